using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The sequence's own rules around the play: the centre's line at the result, the review, the cheers.</summary>
public sealed class RozororuvSequenceTests
{
    [Theory]
    [InlineData(1, "RCHR01_569")]
    [InlineData(7, "RCHR07_571")]
    [InlineData(8, "RCHR08_568")]
    [InlineData(10, "RCHR10_568")]
    [InlineData(14, "RCHR14_567")]
    [InlineData(15, "RCHR15_567")]
    [InlineData(16, null)]
    [InlineData(0, null)]
    public void TheCentreSaysHerOwnLineAtTheResult(int centre, string? label) =>
        Assert.Equal(label, RhythmRozororuvSeq.GetResultVoice(centre));

    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(1, 6, true)]
    [InlineData(5, 6, false)]
    [InlineData(3, 4, false)]
    public void AGradeThatPassesTheFourthAsksForAReview(int before, int after, bool isReview) =>
        Assert.Equal(isReview, RhythmRozororuvSeq.IsReview(before, after));

    [Theory]
    [InlineData(95.2f, 100f, false)]
    [InlineData(95.3f, 100f, true)]
    [InlineData(99.9f, 100f, true)]
    public void TheCrowdCheersFromTheLastFourSecondsAndAHalfOfTheChart(float time, float finish, bool isCheering) =>
        Assert.Equal(isCheering, RhythmRozororuvSeq.IsFinishKansei(time, finish));

    /// <summary>
    /// The centre calls the incoming idol by her own line for that idol; she answers with her first answer and says her
    /// own line for a change of member as she comes on.
    /// </summary>
    [Fact]
    public void TheIncomingIdolSaysHerOwnLinesAtAChangeOfMember()
    {
        var voices = new RhythmFeverVoiceDefine
        {
            m_character =
            [
                new() { seme = [501, 502, 503], uke = [511, 512], changeCharacter = 521 },
                new() { seme = [601, 602, 603], uke = [611, 612], changeCharacter = 621 },
                new() { seme = [701, 702, 703], uke = [711, 712], changeCharacter = 721 },
            ],
        };

        Assert.Equal(("RCHR01_503", "RCHR03_711", "RCHR03_721"), RhythmRozororuvSeq.GetChangeVoices(voices, 1, 3));
        Assert.Equal(("RCHR03_702", "RCHR02_611", "RCHR02_621"), RhythmRozororuvSeq.GetChangeVoices(voices, 3, 2));
        Assert.Null(RhythmRozororuvSeq.GetChangeVoices(voices, 1, 4));
    }
}
