using Solvaren.Game.Rhythm;
using static Solvaren.Game.Ui.OptionData;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The lines of the stage behind a live, a music video or auto play, by the quality option of that mode.</summary>
public sealed class PlayResolutionTests
{
    [Theory]
    [InlineData(RhythmBGQuality.Low, 320)]
    [InlineData(RhythmBGQuality.Normal, 480)]
    [InlineData(RhythmBGQuality.High, 640)]
    // A value that no option gives leaves the resolution as it was.
    [InlineData((RhythmBGQuality)3, 0)]
    [InlineData((RhythmBGQuality)(-1), 0)]
    public void EachQualityHasItsLinesAndAnyOtherLeavesThem(RhythmBGQuality quality, int height) =>
        Assert.Equal(height, BaseRhythm.GetRenderHeight(quality));
}
