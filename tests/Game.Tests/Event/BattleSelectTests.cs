/*
 * Checks the plain arithmetic behind the battle selection screens through static methods, with no
 * screen built: a wrapped list index, a background number and a stamina comparison.
 */
using Solvaren.Game.Events;

namespace Solvaren.Game.Tests.Event;

public sealed class BattleSelectTests
{
    /// <summary>
    /// A step of -1 from 0 lands on 4 of 5, and an empty list gives 0 although it has no entry.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 5, 4)]
    [InlineData(4, 1, 5, 0)]
    [InlineData(2, 1, 5, 3)]
    [InlineData(0, -1, 1, 0)]
    [InlineData(3, 1, 0, 0)]
    public void The_unit_arrows_wrap_round_the_list(int index, int diff, int count, int expected) =>
        Assert.Equal(expected, UIEventQZBattleSelectDeck.Wrap(index, diff, count));

    /// <summary>
    /// Ranks 0 and 2 share background 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void A_rivals_rank_class_picks_her_background(int rivalRank, int background) =>
        Assert.Equal(background, UIEventQZBattleSelectEnemyItem.BackgroundOf(rivalRank));

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void A_battle_needs_one_stamina_and_an_sp_battle_three(int stamina, bool sp, bool affordable) =>
        Assert.Equal(affordable, UIEventQZBattleSelectConfirm.CanAfford(stamina, sp));
}
