using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

public static class TitleSteps
{
    private static readonly string[] s_onTheWayHome =
    [
        "Agree", "Continue", "Download", "BtnNext", "OK", "FirstStart", "Usual/Start", "BtnSkip", "Choice0", "BtnResultNext",
        "BtnDecide",
    ];

    /// <summary>Skips the logo and waits until the title takes input.</summary>

    public static void ReachTitle(this Journey j)
    {
        j.TapUntil("the title is there", () => SceneManager.currentSceneName == SceneNames.AppTitle, "Logo/Paper");
        j.WaitUntil("the title takes input", () => j.CanTap("ClearCache"));
    }

    /// <summary>From the start to the offer of a game cut short, <paramref name="what"/>, to be played on or given up.</summary>
    public static void ReachResumeOffer(this Journey j, string what)
    {
        j.ReachTitle();
        j.TapUntil(
            $"the {what} is offered again",
            () => SceneManager.currentSceneName == SceneNames.RhythmResume,
            "Continue", "BtnNext", "OK", "FirstStart", "Usual/Start");
    }

    /// <summary>
    /// From the start or the title to the home, agreeing to whatever is asked on the way, skipping a story that plays
    /// by itself, and tapping through the day's login cards.
    /// </summary>
    public static void ReachHome(this Journey j, bool greeted = true)
    {
        j.ReachTitle();
        j.GoOnHome(greeted);
    }

    /// <summary>On from wherever the way home is, as <see cref="ReachHome"/> goes after the title.</summary>
    /// <param name="greeted">Whether to wait until the navigator has greeted the player and the menus are back.</param>
    public static void GoOnHome(this Journey j, bool greeted = true)
    {
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            [.. s_onTheWayHome, "LoginBonusTap"]);
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);

        // The navigator greets the player with the room to herself; the menus and banners come back when she is done.
        // Greeting in another outfit, she asks whether to keep it: the answer that leaves her outfit as it was. A page
        // of the home's help that news brings (a full live meter, say) is read as it comes, before or after her.
        if (greeted)
        {
            j.TapUntil(
                "the navigator has greeted",
                () => !Work.homeData.isStartUpTalk && Work.homeData.homeMode == HomeData.HomeMode.Normal,
                "BtnTalkChoice1", "BtnHelpClose", "BtnHelpNext");
            j.Watch(0.5f);
            if (World.FindFirst<PopupTutorialDescription>() != null)
            {
                j.ReadHelp();
            }
        }
    }

    /// <summary>As far as the first login card of the day.</summary>
    public static UILoginBonus ReachLoginBonus(this Journey j)
    {
        j.ReachTitle();
        j.TapUntil("a login card is up", () => World.FindFirst<UILoginBonus>() != null, s_onTheWayHome);
        return World.FindFirst<UILoginBonus>()!;
    }
}
