using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Ui.OptionData;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The bars of the unit chosen for a live: full at the song's border, the song's rates on each type.</summary>
public sealed class DeckGaugeTests
{
    [Theory]
    [InlineData(50000, 1f, RhythmDeckBorder.DXS, 7936)]
    [InlineData(50000, 1f, RhythmDeckBorder.S, 2631)]
    [InlineData(50000, 2f, RhythmDeckBorder.S, 1315)]
    [InlineData(0, 1f, RhythmDeckBorder.DXS, 0)]
    public void TheBarsAreFullAtTheBorderOverItsLevelsFactorAndTheOptionsDivisor(
        int border, float coefficient, RhythmDeckBorder option, int maximum) =>
        Assert.Equal(maximum, UISelectDeck.GaugeMaximum(border, coefficient, option));

    /// <summary>A rate below 0 leaves its type as it is; a rated value is truncated.</summary>
    [Theory]
    [InlineData(1.2f, -1f, 0.5f, 1200, 1001, 499)]
    [InlineData(0.33f, 0f, -1f, 330, 0, 999)]
    public void EachTypeTakesTheSongsRateUnlessItIsBelowNothing(
        float vocalRate, float danceRate, float powerRate, int vocal, int dance, int power) =>
        Assert.Equal(
            new TypedPoints(vocal, dance, power),
            new TypedPoints(1000, 1001, 999).ByRates(vocalRate, danceRate, powerRate));

    /// <summary>A song shows the stage show's mark or the 2D one, and neither where a rate of 0 or more badges it.</summary>
    [Theory]
    [InlineData(false, -1, -1, -1, true, false)]
    [InlineData(true, -1, -1, -1, false, true)]
    [InlineData(false, -1, 0, -1, false, false)]
    [InlineData(true, 120, -1, -1, false, false)]
    public void ASongsMarkIsItsStageOrItsFlatPictureUnlessItIsRated(
        bool is2DOnly, int vocal, int dance, int power, bool normal, bool flat)
    {
        var song = new MusicData.Data(1);
        song.Import(CommandResult.FromJson(
            $"{{\"music_id\":1,\"vocal_rate\":{vocal},\"dance_rate\":{dance},\"power_rate\":{power}}}"));
        Assert.Equal((normal, flat), UISelectDeck.SongBadges(is2DOnly, song));
        Assert.Equal((!is2DOnly, is2DOnly), UISelectDeck.SongBadges(is2DOnly, null));
    }
}
