/*
 * Covers the parts of the timing adjustment: the recommended step, the readout of the five trials,
 * the clock text and the line with the measured value. The recommendation is a static calculation
 * on an array of tap offsets. The other tests put a component on a new entity, assign its label
 * fields by hand, call its setter and read the label's text back.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

public sealed class TimingTests
{
    private const float NoTap = RhythmTimingAdjustDebugTapResult.kNoTap;

    /// <summary>
    /// Only real taps enter the mean, which is divided by 0.02 and negated: 0.1 and 0.2 average
    /// 0.15, or 7.5 steps, and give -8. In these rows a half goes to the even step (2.5 to 2, 7.5
    /// to 8), and without a tap the result is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.06f, 0.06f, 0.06f, 0.06f, NoTap }, -3)]
    [InlineData(new[] { -0.03f, -0.02f, -0.03f, -0.02f, NoTap }, 1)]
    [InlineData(new[] { 0.05f, NoTap, NoTap, NoTap, NoTap }, -2)]
    [InlineData(new[] { -0.05f, NoTap, NoTap, NoTap, NoTap }, 2)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f, NoTap }, -25)]
    [InlineData(new[] { 0.1f, NoTap, 0.2f, NoTap, NoTap }, -8)]
    [InlineData(new[] { NoTap, NoTap, NoTap, NoTap, NoTap }, 0)]
    public void TheRecommendationUndoesTheMeanOffsetOfTheTapsThatCame(float[] offsets, int expected) =>
        Assert.Equal(expected, RhythmTimingAdjustSeq.Recommend(offsets));

    /// <summary>
    /// Trial 5 is one past the last label, so its null matches no index and all five labels must
    /// stay empty.
    /// </summary>
    [Theory]
    [InlineData(4, NoTap, 4, "-")]
    [InlineData(0, -0.125f, 0, "-0.13")]
    [InlineData(1, 0.004f, 1, "0.00")]
    [InlineData(2, 1234.5f, 2, "1,234.50")]
    [InlineData(5, 0.1f, null, "")]
    public void TheReadoutShowsEachTrialInHundredths(int trial, float offset, int? changed, string text)
    {
        var readout = Entity.CreateUi("Readout").Add<RhythmTimingAdjustDebugTapResult>();
        readout.m_tapResultText = [.. Enumerable.Range(0, 5).Select(i => Entity.CreateUi($"{i}").Add<TextLabel>())];

        readout.SetTapResult(trial, offset);

        Assert.Equal(
            Enumerable.Range(0, 5).Select(i => i == changed ? text : ""),
            readout.m_tapResultText.Select(label => label.Text));
    }

    [Fact]
    public void TheClockShowsTheTracksPositionInFewDigits()
    {
        var view = Entity.CreateUi("Clock").Add<RhythmTimingAdjustDebugView>();
        view.m_debugText = Entity.CreateUi("Text").Add<TextLabel>();

        view.SetDebugText(5.51234567f);

        Assert.Equal("musicTime\n  5.512346", view.m_debugText.Text);
    }

    /// <summary>The developer's line over the end gives the measured value in decimal; without its text it does nothing.</summary>
    [Theory]
    [InlineData(-3, "タイミング調整の結果 = -3")]
    [InlineData(12, "タイミング調整の結果 = 12")]
    public void TheMeasuredValueIsWrittenInDecimal(int value, string text)
    {
        var line = new Entity("Measured").Add<RhythmTimingAdjustFinishPopup>();
        line.SetTimingAdjust(value);
        line.m_timingAdjust = new Entity("Text").Add<TextLabel>();
        line.SetTimingAdjust(value);
        Assert.Equal(text, line.m_timingAdjust.Text);
    }
}
