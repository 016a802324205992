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
}
