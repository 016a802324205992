using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Event;

public sealed class BattleTopTests : DataFixture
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

    /// <summary>
    /// The page tells of the missions that its answer received: not one received before it, nor one without an info
    /// type, and in the order of the player's list.
    /// </summary>
    [Fact]
    public void The_missions_told_of_are_those_that_the_answer_received_and_that_have_an_info_type()
    {
        Table("ms_mission", """
            [{'mission_id':1,'info_type':1},{'mission_id':2,'info_type':1},{'mission_id':3,'info_type':0},
             {'mission_id':4,'info_type':2}]
            """);
        Import("{'mission_list':[{'mission_id':4,'status':2},{'mission_id':1,'status':4},{'mission_id':2,'status':3},{'mission_id':3,'status':2}]}");
        List<int> received = EventQZBattleReport.ReceivedMissions();
        Import("{'mission_list':[{'mission_id':2,'status':4},{'mission_id':3,'status':4},{'mission_id':4,'status':4}]}");

        Assert.Equal([1], received);
        Assert.Equal([4, 2], UIEventQZTopBattle.GetClearMission(received));
    }
}
