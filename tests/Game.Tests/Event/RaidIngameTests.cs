/*
 * Checks the arithmetic of a raid attack on plain values, without a scene: who stands and strikes
 * where, how a card's hits combine, and when fever changes. The rules come from
 * RaidIngameController by static import; Card builds the attack data for the level and points
 * test.
 */
using Solvaren.Game.Events;
using static Solvaren.Game.Events.RaidIngameController;

namespace Solvaren.Game.Tests.Event;

public sealed class RaidIngameTests
{
    [Fact]
    public void The_leader_stands_first_and_attacks_first_and_the_guest_stands_second_and_attacks_last()
    {
        // By pos: the guest has 0 and the unit's leader 1.
        Assert.Equal([1, 0, 2, 3, 4, 5], Enumerable.Range(0, 6).Select(SlotOf));
        // The index is the turn and the value the slot, so turn 1 goes to slot 5 and turn 5 to
        // slot 1, where the guest stands.
        Assert.Equal([0, 5, 2, 3, 4, 1], Enumerable.Range(0, 6).Select(AttackSlot));
    }

    /// <summary>
    /// The highest effect number wins: 0, 1 and 10 give 10, which is special but not critical, so
    /// the critical hit no longer shows. An empty list gives level 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 10 }, 10, false, true)]
    [InlineData(new[] { 11, 0 }, 11, true, true)]
    [InlineData(new[] { 1 }, 1, true, false)]
    [InlineData(new int[0], 0, false, false)]
    public void A_cards_level_is_its_strongest_hit_and_tells_criticals_from_the_special_bonus(
        int[] effects, int level, bool isCritical, bool isSpecial)
    {
        var card = Card(effects.Select(effect => (100, effect)).ToArray());
        Assert.Equal(level, LevelOf(card));
        Assert.Equal(isCritical, IsCritical(level));
        Assert.Equal(isSpecial, IsSpecial(level));
        Assert.Equal(100 * effects.Length, PointsOf(card));
    }

    /// <summary>
    /// Null stands for no change, as from 0.85 to 0.9. Landing exactly on 0.8 is not yet a crossing
    /// and gives false.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.85f, true)]
    [InlineData(0f, 0.85f, true)]
    [InlineData(0.7f, 0.8f, false)]
    [InlineData(0.85f, 0.9f, null)]
    [InlineData(0.8f, 0.81f, true)]
    [InlineData(0.9f, 0.5f, false)]
    public void Fever_starts_only_by_crossing_eighty_percent_upward(float previous, float current, bool? change) =>
        Assert.Equal(change, FeverChange(previous, current, 0.8f));

    private static RaidData.FesAttackCard Card(params (int Tension, int Effect)[] hits)
    {
        var card = new RaidData.FesAttackCard();
        card.attack_result.AddRange(hits.Select(hit => new RaidData.FesAttackCardData
        {
            add_tension = hit.Tension,
            effect_type = hit.Effect,
        }));
        return card;
    }
}
