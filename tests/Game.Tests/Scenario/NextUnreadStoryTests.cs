using System.Globalization;
using Solvaren.Game.Data;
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

    /// <summary>An unread story released in the last thirty minutes is new; a read one never is.</summary>
    [Theory]
    [InlineData(3, 29, true)]
    [InlineData(3, 30, true)]
    [InlineData(3, 31, false)]
    [InlineData(4, 10, false)]
    public void AStoryIsNewForHalfAnHourAfterItsRelease(int status, int minutes, bool isNotice)
    {
        Work.serverSyncTime = new DateTime(2030, 1, 2, 12, 0, 0);
        string released = Work.serverSyncTime.AddMinutes(-minutes).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Import($"{{'scenario_list':[{{'scenario_id':1,'status':{status},'release_date':'{released}'}}]}}");
        Assert.Equal(isNotice, Work.scenario.GetData(1)!.isNotice);
    }

    /// <summary>Offering a story marks it 1 unless it is already offered; withdrawing it locks it again.</summary>
    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(2, true, true, false)]
    [InlineData(2, false, false, false)]
    [InlineData(3, false, false, true)]
    public void AnOfferedStoryIsOfferedOnce(int status, bool offer, bool isSelected, bool isUnread)
    {
        Import($"{{'scenario_list':[{{'scenario_id':1,'status':{status}}}]}}");
        ScenarioSaveData.Data story = Work.scenario.GetData(1)!;
        story.isSelected = offer;
        Assert.Equal((isSelected, isUnread), (story.isSelected, story.isUnread));
    }

    [Fact]
    public void ReadingAStoryWithoutAnEntryAddsOneReadNoTimes()
    {
        Work.scenario.AddCount(9);
        Assert.Equal((false, 0, LockLevel.Open), (Work.scenario.GetData(9)!.isUnread, Work.scenario.GetCount(9),
            Work.scenario.GetData(9)!.lockLevel));
    }

    /// <summary>
    /// A list of the stories that a choice offers reads each story's progress and its two marks, updates a story it
    /// holds in place and adds a new one at the end; a record without a story id is passed over.
    /// </summary>
    [Fact]
    public void AChoicesStoriesAreReadWithTheirLeaderAndSecretMarks()
    {
        var choices = new ScenarioChoiceList();
        choices.Import(CommandResult.FromJson("""
            {"scenario_choice_list": [{"scenario_id": 4, "status": 1, "leader_flag": true},
                                      {"status": 2, "question_flag": true},
                                      {"scenario_id": 9, "status": 3, "question_flag": 1, "release_date": "2030-01-02 00:00:00"}]}
            """).GetChildren(ScenarioChoiceList.kAnswerKey));
        ScenarioChoiceList.Data leader = choices.GetData(4)!;
        choices.Import(CommandResult.FromJson("""{"list": [{"scenario_id": 4, "question_flag": true}, {"scenario_id": 2}]}""")
            .GetChildren("list"));

        Assert.Equal([4, 9, 2], choices.Select(story => story.scenarioId));
        Assert.Same(leader, choices.GetData(4));
        Assert.Equal((true, true, true, false), (leader.isSelected, leader.isLeader, leader.isSecret, leader.isUnread));
        ScenarioChoiceList.Data secret = choices.GetData(9)!;
        Assert.Equal((false, true, true), (secret.isLeader, secret.isSecret, secret.isUnread));
        Assert.Equal(new DateTime(2030, 1, 2), secret.releaseTime);
        Assert.Equal((false, false), (choices.GetData(2)!.isLeader, choices.GetData(2)!.isSecret));
    }
}
