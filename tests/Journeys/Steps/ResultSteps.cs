using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

public static class ResultSteps
{
    /// <summary>Waits until the first result screen has shown everything and can be left.</summary>
    public static void WatchScore(this Journey j)
    {
        var result = j.WaitFor<UIFirstResult>();
        j.WaitUntil("the score is shown", () => result.step == UIFirstResult.STEP.WAIT);
        j.ReadHelp();
    }

    /// <summary>From a cleared live through both result screens and all their popups to the home.</summary>
    public static void ReadResults(this Journey j)
    {
        j.WatchScore();
        j.ReturnHome();
    }

    public static void ReturnHome(this Journey j)
    {
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "OK", "BtnNext");
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
    }
}
