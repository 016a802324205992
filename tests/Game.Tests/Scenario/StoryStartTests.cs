using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Scenario;

public sealed class StoryStartTests : DataFixture
{
    /// <summary>
    /// The seed is the story id, the hour, ten times month plus day and the tens of minutes, and 1000 for each report
    /// of the same story in a row; so it holds for ten minutes of a day.
    /// </summary>
    [Theory]
    [InlineData(5, "2030-01-05 10:00:00", 0, 75)]
    [InlineData(5, "2030-01-05 10:09:59", 0, 75)]
    [InlineData(5, "2030-01-05 10:10:00", 0, 76)]
    [InlineData(5, "2030-12-31 23:59:00", 0, 463)]
    [InlineData(5, "2030-01-05 10:00:00", 2, 2075)]
    [InlineData(40, "2030-03-01 00:00:00", 0, 80)]
    public void AStoryIsSeededFromItsIdAndTheTenMinutesOfTheDay(int story, string clock, int reports, int seed)
    {
        var data = Work.playScenario;

        // The reports in a row are counted for the whole run; another story's report starts them again.
        data.SetSendScenarioId(-1);
        for (int report = 0; report < reports; report++)
        {
            data.SetSendScenarioId(story);
        }

        Work.serverSyncTime = DateTime.Parse(clock, System.Globalization.CultureInfo.InvariantCulture);
        data.scenarioId = story;
        int drawn = data.GetRandom(0, 1_000_000);
        Rand.Seed(seed);
        Assert.Equal(Rand.Range(0, 1_000_001), drawn);
    }

    /// <summary>
    /// Starts of one story in a row count up, and from the fourth it keeps crashing; another story starts the count
    /// again; a story that is not reported (in the tutorial, without a session) never does. "+" is a start that
    /// answers true.
    /// </summary>
    [Theory]
    [InlineData("7 7 7 7 7", true, "...++")]
    [InlineData("7 7 7 8 7 7 7 7", true, ".......+")]
    [InlineData("7 7 7 7 7", false, ".....")]
    public void AStoryStartedTooOftenInARowKeepsCrashing(string starts, bool isReported, string crashes)
    {
        var data = Work.playScenario;
        data.ClearCrashBrocker();
        Work.sessionID = isReported ? "session" : null;
        Work.tutorialStep = isReported ? CSDEF.TUTORIAL.TUTORIAL_STEP_END : 0;
        try
        {
            string answers = string.Concat(
                starts.Split(' ').Select(id => data.CheckCrashBrocker(int.Parse(id)) ? '+' : '.'));
            Assert.Equal(crashes, answers);
        }
        finally
        {
            (Work.sessionID, Work.tutorialStep) = (null, 0);
        }
    }

    /// <summary>A script keeps only the story's own release bits, written as a whole number under their one name.</summary>
    [Theory]
    [InlineData("$GAMEDATA_SAVE", "268435457", true, 1)]
    [InlineData("$GAMEDATA_SAVE", "12", true, 12)]
    [InlineData("$GAMEDATA_SAVE", "twelve", false, 3)]
    [InlineData("$GAMEDATA_SAVE_5", "12", false, 3)]
    [InlineData("$other", "12", false, 3)]
    public void AScriptWritesOnlyTheStorysOwnReleaseBits(string name, string value, bool isTaken, int releaseInfo)
    {
        var data = Work.playScenario;
        data.releaseInfo = 3;
        Assert.Equal((isTaken, releaseInfo), (data.SetGameData(name, value), data.releaseInfo));
    }
}
