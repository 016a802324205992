/*
 * Checks which mission the event's box names next and how it words the points still to go. Serve
 * fills the mission table and the player's statuses, Find picks a mission for the sheet from them,
 * and PointText turns that mission and a point total into the text. Status 2 is the one that
 * leaves a mission open here; 3 and 4 rule it out.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Event;

public sealed class EventNextMissionTests : DataFixture
{
    private const int Sheet = 40;

    // Mission 1 to 4 are the sheet's point missions, goals 3000, 1200, 500 and 600; 5 is of another sheet, 6 of
    // another category and 7 is told of by no result.
    private const string Missions = """
        [{'mission_id':1,'mission_sheet_id':40,'category':5001,'kind':3000,'info_type':1,'name':'Far','reward_id':9},
         {'mission_id':2,'mission_sheet_id':40,'category':5001,'kind':1200,'info_type':1,'name':'Near','reward_id':9},
         {'mission_id':3,'mission_sheet_id':40,'category':5001,'kind':500,'info_type':1,'name':'Done','reward_id':9},
         {'mission_id':4,'mission_sheet_id':40,'category':5001,'kind':600,'info_type':2,'name':'Paid','reward_id':9},
         {'mission_id':5,'mission_sheet_id':41,'category':5001,'kind':700,'info_type':1,'name':'Other sheet'},
         {'mission_id':6,'mission_sheet_id':40,'category':1,'kind':800,'info_type':1,'name':'Other category'},
         {'mission_id':7,'mission_sheet_id':40,'category':5001,'kind':900,'info_type':0,'name':'Untold'}]
        """;

    /// <summary>
    /// In the first row missions 1 and 2 are open with goals 3000 and 1200, so Near wins and 1200 -
    /// 1000 leaves 200. The distance is not held at 0: with 1300 points the same mission reads
    /// -100.
    /// </summary>
    [Theory]
    [InlineData("2,2,3,4,2,2,2", 1000, "Near", 200)]
    [InlineData("2,3,3,4,2,2,2", 1000, "Far", 2000)]
    [InlineData("2,2,3,4,2,2,2", 1300, "Near", -100)]
    [InlineData("2,2,2,2,2,2,2", 0, "Done", 500)]
    public void The_next_mission_is_the_open_point_mission_of_the_lowest_goal(
        string statuses, int totalPoints, string name, int toGo)
    {
        Serve(statuses);

        var next = EventNextMission.Find(Sheet);

        Assert.Equal(name, next?.name);
        Assert.Equal(Lang.Format(Lang.Unit.Point, toGo), EventNextMission.PointText(next, totalPoints));
    }

    [Fact]
    public void Without_an_open_point_mission_the_box_reads_none_in_grey()
    {
        // Missions 5 to 7 stay at status 2, so the null result rests on their sheet, category and
        // info type being refused.
        Serve("3,4,3,4,2,2,2");

        var next = EventNextMission.Find(Sheet);

        Assert.Null(next);
        string text = EventNextMission.PointText(next, 1000);
        Assert.Contains(Lang.Format(Lang.Unit.Point, Lang.Get(Lang.Unit.None)), text);
        Assert.StartsWith("<color=", text);
    }

    /// <summary>
    /// Statuses go by position, the first to mission 1. Each entry claims sheet 40, even mission 5,
    /// which the table puts on sheet 41; Find must go by the table to leave it out.
    /// </summary>
    private static void Serve(string statuses)
    {
        Table("ms_mission", Missions);
        var entries = statuses.Split(',')
            .Select((status, index) => $"{{'mission_id':{index + 1},'mission_sheet_id':40,'status':{status}}}");
        Import($"{{'mission_list':[{string.Join(',', entries)}]}}");
    }
}
