using Solvaren.Game.Events;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Event;

public sealed class BattleTopTests
{
    /// <summary>Battles wait for level 5 while the event is open; once it has closed, nothing is locked.</summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(4, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(30, 2, false)]
    public void A_producer_below_level_five_waits_while_the_event_is_open(int level, int openState, bool isLocked) =>
        Assert.Equal(isLocked, UIEventQZTopBattle.IsLevelLocked(level, openState));

    [Theory]
    [InlineData("""{"event_battle_data": {"auto_event_point": 250, "battle_win": 12}}""", 250)]
    [InlineData("""{"event_battle_data": {"auto_event_point": 0}}""", 0)]
    [InlineData("""{"event_battle_data": {"battle_win": 12}}""", 0)]
    [InlineData("""{"auto_event_point": 250}""", 0)]
    public void The_points_trained_while_away_are_read_from_the_battle_record(string answer, int points) =>
        Assert.Equal(points, UIEventQZTopBattle.ReadTrainingPoint(CommandResult.FromJson(answer)));
}
