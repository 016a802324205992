using Solvaren.Game.Events;
using Solvaren.Game.Tests.Rhythm;

namespace Solvaren.Game.Tests.Event;

/// <summary>A battle side's combo counter: where its digits stand and which colour they take as the count climbs.</summary>
public sealed class BattleComboTests : EngineFixture
{
    /// <summary>The counts climb one by one; each row is a count and the places of its shown digits, ones first.</summary>
    public static TheoryData<int, float[], int> Counts => new()
    {
        { 2, [0f], 0 },
        { 9, [0f], 0 },
        { 10, [18f, -18f], 0 },
        { 49, [18f, -18f], 0 },
        { 50, [18f, -18f], 1 },
        { 99, [18f, -18f], 1 },
        { 100, [36f, 0f, -36f], 2 },
        { 1000, [54f, 18f, -18f, -54f], 2 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_digits_stand_at_the_places_of_their_count_in_the_colour_of_its_tier(int count, float[] places, int tier)
    {
        var (combo, sets) = ComboCounterTests.Counter<EventQZBattleComboMngr>();
        for (int num = 1; num <= count; num++)
        {
            combo.SetComboNum(num, isVoice: false);
        }

        Assert.True(combo.Entity.ActiveSelf);
        float[] shown = [.. combo.m_digit.Where(digit => digit.Entity.ActiveSelf).Select(digit => digit.RectTransform.AnchoredPosition.X)];
        Assert.Equal(places, shown);
        Assert.All(combo.m_digit.Where(digit => digit.Entity.ActiveSelf), digit => Assert.Contains(digit.Sprite, sets[tier]));
    }

    [Fact]
    public void A_broken_combo_hides_the_counter_and_the_next_two_shows_one_digit_in_the_middle()
    {
        var (combo, _) = ComboCounterTests.Counter<EventQZBattleComboMngr>();
        for (int num = 1; num <= 12; num++)
        {
            combo.SetComboNum(num, isVoice: false);
        }

        combo.SetComboNum(0, isVoice: false);
        Assert.False(combo.Entity.ActiveSelf);
        combo.SetComboNum(1, isVoice: false);
        Assert.False(combo.Entity.ActiveSelf);
        combo.SetComboNum(2, isVoice: false);
        Assert.Equal([0f], combo.m_digit.Where(digit => digit.Entity.ActiveSelf).Select(digit => digit.RectTransform.AnchoredPosition.X));
    }
}
