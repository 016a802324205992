using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>Answers that come spoilt, late or not at all: a popup, and a way on to the home.</summary>
public sealed class MisanswerJourneys : JourneyTests
{
    /// <summary>
    /// How long a late answer is waited for, in real milliseconds, before the game gives up on it: it holds for every
    /// command, so it is long enough for any answer of the local server on a busy machine.
    /// </summary>
    internal const int Patience = 6000;

    [Theory]
    [InlineData("account.SignIn", Misanswer.Garbled, "title")]
    [InlineData("mypage.GetStartUpData", Misanswer.Late, "title")]
    [InlineData("rhythm.GetMusicList", Misanswer.Dropped, "selection")]
    [InlineData("rhythm.ReadyRhythm", Misanswer.Cut, "selection")]
    [InlineData("rhythm.FinishRhythm", Misanswer.Late, "results")]
    [InlineData("rhythm.FinishRhythm", Misanswer.Garbled, "results")]
    [InlineData("scenario.FinishScenario", Misanswer.Garbled, "title")]
    [InlineData("scenario.FinishScenario", Misanswer.Late, "title")]
    public void ASpoiltAnswerShowsAPopupAndLeadsHome(string command, Misanswer misanswer, string place)
    {
        using var server = new WatchedServer(DataFolder + "-server");
        server.MisanswerOnce(command, misanswer);
        Play(MeetAMisanswer, server.Admit(DataFolder) with { Argument = place });
    }

    private static void MeetAMisanswer(Journey j)
    {
        j.ReachTitle();
        HXClientConfig.Timeout = Patience;
        bool hasComplained = false;
        j.BeforeFrame += () => hasComplained |= FaultJourneys.IsComplaining();
        switch (j.Options.Argument)
        {
            case "title":
                j.ReachHome();
                break;
            case "selection":
                FaultJourneys.StumbleInTheSelection(j);
                break;
            case "results":
                j.ReachHome();
                ResultJourneys.ClearLiveOnTo(j, SceneNames.HomeMain, "the home is there");
                break;
        }

        Assert.True(hasComplained, "No popup told of the fault.");
        Assert.Equal(SceneNames.HomeMain, SceneManager.currentSceneName);
    }
}
