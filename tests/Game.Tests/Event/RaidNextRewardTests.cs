using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Event;

/// <summary>The first raid top's next reward: the points still wanted for the first point goal above the total.</summary>
public sealed class RaidNextRewardTests : DataFixture
{
    // Goals in the sheet's order: 1000, 2000, then 1500 (last by its order, so never the next one after 1000),
    // and a goal of another category.
    private const string Missions = """
        [{'mission_id':1,'mission_sheet_id':40,'category':5001,'kind':1000,'order_no':1,'reward_id':9},
         {'mission_id':2,'mission_sheet_id':40,'category':5001,'kind':2000,'order_no':2,'reward_id':9},
         {'mission_id':3,'mission_sheet_id':40,'category':5001,'kind':1500,'order_no':3,'reward_id':9},
         {'mission_id':4,'mission_sheet_id':40,'category':1,'kind':1200,'order_no':0,'reward_id':9}]
        """;

    [Theory]
    [InlineData(1500, 2, "500")]
    [InlineData(500, 2, "500")]
    [InlineData(1000, 2, "1000")]
    [InlineData(1200, 2, "800")]
    [InlineData(1500, 3, "-")]
    [InlineData(1500, 4, "-")]
    [InlineData(2000, 2, "-")]
    public void The_next_goal_above_the_total_tells_what_is_left_unless_it_is_already_won(
        int total, int goalStatus, string left)
    {
        Table("ms_event", """
            [{'event_id':5,'kind':2,'mission_sheet_id':40,
              'start_time':'2030-01-01 00:00:00','end_time':'2030-01-08 00:00:00'}]
            """);
        Table("ms_mission", Missions);
        Table("ms_reward", "[{'reward_id':9,'reward':[{'kind':3,'id':7,'num':5}]}]");
        Import($"{{'mission_list':[{{'mission_id':2,'mission_sheet_id':40,'status':{goalStatus}}}]}}");
        Work.raidData.eventId = 5;
        Work.raidData.eventPointTotal = total;
        var text = new Entity("Next").Add<TextLabel>();

        new RaidTopCommon { m_rewardNextNum = text }.UpdateNextReward();

        Assert.Equal(Lang.Format(Lang.Unit.Point, left), text.Text);
    }
}
