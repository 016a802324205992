using Solvaren.Game.Core;
using Solvaren.Game.Home;

namespace Solvaren.Journeys;

public static class TitleSteps
{
    /// <summary>Skips the logo and waits until the title takes input.</summary>
    public static void ReachTitle(this Journey j)
    {
        j.TapUntil("the title is there", () => SceneManager.currentSceneName == SceneNames.AppTitle, "Logo/Paper");
        j.WaitUntil("the title takes input", () => j.CanTap("ClearCache"));
    }

    /// <summary>
    /// From the start or the title to the home, agreeing to whatever is asked on the way, and skipping a story that
    /// plays by itself.
    /// </summary>
    public static void ReachHome(this Journey j)
    {
        j.ReachTitle();
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "Agree", "Continue", "Download", "BtnNext", "OK", "FirstStart", "Usual/Start", "BtnSkip", "Choice0", "BtnResultNext");
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
    }
}
