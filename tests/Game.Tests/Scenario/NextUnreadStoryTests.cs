using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Scenario;

public sealed class NextUnreadStoryTests : DataFixture
{
    /// <summary>
    /// Of the unread stories that start by themselves and are not album stories, the next is of type 7, then 5, then
    /// 6, then any other; then the earliest released; then the smallest id. Each row: id:type:timing:status:auto:day.
    /// </summary>
    [Theory]
    [InlineData("1:4:1:3:1:3 2:6:1:3:1:1 3:5:1:3:1:2", 3)]
    [InlineData("1:4:1:3:1:3 2:6:1:3:1:1 3:7:1:3:1:9", 3)]
    [InlineData("1:4:1:3:1:3 2:6:1:3:1:1", 2)]
    [InlineData("4:3:1:3:1:5 5:4:1:3:1:5 2:1:1:3:1:6", 4)]
    [InlineData("1:7:2:3:1:1 2:7:1:3:0:1 3:7:1:4:1:1 4:4:1:3:1:9", 4)]
    [InlineData("1:7:2:3:1:1 2:7:1:2:1:1", 0)]
    public void TheNextUnreadStoryIsTheGamesOwnFirstThenTheEarliest(string stories, int next)
    {
        var rows = stories.Split(' ').Select(row => row.Split(':').Select(int.Parse).ToArray()).ToArray();
        Table("ms_scenario", "[" + string.Join(',', rows.Select(row =>
            $"{{'scenario_id':{row[0]},'story_type':{row[1]},'timing_type':{row[2]}}}")) + "]");
        Import("{'scenario_list':[" + string.Join(',', rows.Select(row =>
            $"{{'scenario_id':{row[0]},'status':{row[3]},'auto_flag':{row[4]},"
            + $"'release_date':'2030-01-{row[5]:D2} 00:00:00'}}")) + "]}");
        Assert.Equal(next, Work.scenario.FindUnread()?.scenarioId ?? 0);
    }
}
