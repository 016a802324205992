/*
 * Checks when a counting label reaches its last value, what it shows on the way and how often its
 * callback fires, then checks the values that an experience bar counts through. The constructor
 * builds one label with its counter; a test starts a count, advances frames and reads the label
 * and m_ends, which the callback raises. xUnit makes a new instance for each row, so m_ends begins
 * at 0. The experience rows run no frames: they feed each returned value back in until null ends
 * the count.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Rhythm;

public sealed class CountUpTests : EngineFixture
{
    private readonly TextLabel m_label;
    private readonly UICountUPNumberText m_count;
    private int m_ends;

    public CountUpTests()
    {
        m_label = Entity.CreateUi("Count").Add<TextLabel>();
        m_count = m_label.Entity.Add<UICountUPNumberText>();
        Step();
    }

    /// <summary>
    /// The frames taken fit a whole step, rounded up: 25 over 10 frames goes by 3 and needs 9,
    /// while 5 over 10 goes by 1 and needs 5. Seven such steps to int.MaxValue would add up to more
    /// than an int holds, so the last one must stop at the final value instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 10, 9)]
    [InlineData(0, 5, 10, 5)]
    [InlineData(7, 7, 0, 1)]
    [InlineData(0, int.MaxValue, 7, 7)]
    public void A_count_ends_once_on_its_final_value(int first, int last, int frames, int taken)
    {
        m_count.SetParam(first, last, frames, endDelegate: () => m_ends++);
        Assert.Equal($"{first}", m_label.Text);
        StepFixed(taken - 1);
        Assert.Equal(0, m_ends);
        StepFixed();
        Assert.Equal((1, $"{last}"), (m_ends, m_label.Text));
        StepFixed(3);
        Assert.Equal(1, m_ends);
    }

    [Fact]
    public void Showing_a_value_drops_the_running_count_and_its_callback()
    {
        m_count.SetParam(0, 100, 10, endDelegate: () => m_ends++);
        StepFixed(3);
        m_count.Show(1234567, UICountUPNumberText.OPTION.COMMA);
        StepFixed(20);
        Assert.Equal((0, "1,234,567"), (m_ends, m_label.Text));
    }

    [Fact]
    public void A_callback_may_start_the_next_count()
    {
        // The first count ends in the second frame, and its callback replaces it there. The new
        // count must still stand at 10 after that frame, and the old one's ending must not finish
        // it.
        m_count.SetParam(0, 2, 0, endDelegate: () => m_count.SetParam(10, 12, 0, UICountUPNumberText.OPTION.PLUS));
        StepFixed(2);
        Assert.Equal("+10", m_label.Text);
        StepFixed(2);
        Assert.Equal(("+12", true), (m_label.Text, m_count.IsFinished));
    }

    [Fact]
    public void A_count_takes_as_long_at_sixty_frames_a_second_as_at_thirty()
    {
        m_count.SetParam(0, 25, 10, endDelegate: () => m_ends++);
        // Nine frames at 30 a second last 0.3 s, which is 18 frames at 60, so 16 must not be
        // enough.
        Step(16, 1 / 60f);
        Assert.Equal(0, m_ends);
        Step(2, 1 / 60f);
        Assert.Equal((1, "25"), (m_ends, m_label.Text));
    }

    /// <summary>Frames at the rate that counts are made for, one fixed step each.</summary>
    private static void StepFixed(int frames = 1) => Step(frames, 1 / Time.FixedStepRate);
}

public sealed class ExperienceCountTests
{
    /// <summary>
    /// In the first row 40 points go by 4 a frame; 102 is the first value past the full bar at 100,
    /// it is still shown, and the next call returns null.
    /// </summary>
    [Theory]
    [InlineData(90, 130, true, 100, new[] { 94, 98, 102 })]
    [InlineData(90, 99, false, 100, new[] { 91, 92, 93, 94, 95, 96, 97, 98 })]
    [InlineData(90, 100, true, null, new[] { 91, 92, 93, 94, 95, 96, 97, 98, 99, 100 })]
    public void The_level_up_comes_in_the_frame_after_the_bar_was_full(
        int before, int after, bool levelsUp, int? fullAt, int[] shown)
    {
        List<int> frames = [];
        for (int? counted = before; counted is { } value; counted = UISecondResult.CountExpStep(
                 value, before, after, levelsUp, fullAt))
        {
            frames.Add(value);
            Assert.True(frames.Count < 50, "The count never ends.");
        }

        // The loop also records the starting value, which is no step of the count.
        Assert.Equal(shown, frames.Skip(1));
    }
}
