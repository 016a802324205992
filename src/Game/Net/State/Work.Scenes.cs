/*
 * Picks the scene that really loads when one is requested, from the state that Work holds.
 * SceneChangeSwap can redirect only requests for the home or the song selection, through the chain
 * in FindDetour; for some other scenes it just updates flags that later home requests read.
 * OnSceneChanged does the follow-up work.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using static Solvaren.Game.Core.CSDEF.TUTORIAL;

namespace Solvaren.Game.Net;

// How the state steers scene changes, so that no screen has to know about downloads, tutorials or resumes.
public static partial class Work
{
    /// <summary>
    /// The scene to go to while the requested one stays on the history; the state never takes a request over this
    /// way, so it gives the request back.
    /// </summary>
    public static string SceneChangeSnatch(string sceneName) => sceneName;

    /// <summary>The scene to load in place of the requested one.</summary>
    public static string SceneChangeSwap(string sceneName)
    {
        switch (sceneName)
        {
            case SceneNames.HomeEntrance or SceneNames.HomeMain or SceneNames.RhythmSelectMusic:
                return FindDetour(sceneName) ?? sceneName;
            // Going into a live drops its resume mark, or the next request for the home would be
            // sent to the resume question again.
            case SceneNames.RhythmMain or SceneNames.RhythmAutoPlay:
                hasRhythmGameSuspended = false;
                homeData.refresh = true;
                break;
            case SceneNames.RhythmRozororuv:
                hasRozororuvSuspended = false;
                homeData.refresh = true;
                break;
            case SceneNames.EventBattleMain:
                hasEventBattleSuspended = false;
                homeData.refresh = true;
                break;
            case SceneNames.AppTitle:
                // Makes the next request for the home or song selection go to the download scene
                // first.
                hasUpdateResources = true;
                // The |= keeps a refresh that is already due when nobody is signed in.
                homeData.refresh |= isAuth;
                break;
            case SceneNames.StartUp:
                hasUpdateResources = true;
                break;
        }

        return sceneName;
    }

    public static void OnSceneChanged(string sceneName)
    {
        if (sceneName == SceneNames.AppTitle)
        {
            homeData.refresh = true;
        }

        if (!requireAuth)
        {
            LocalDataSave();
        }
    }

    /// <summary>
    /// The order is the priority, and ?? stops at the first scene found. That matters because the
    /// resume and story steps also write state, which must not happen for a detour not taken.
    /// </summary>
    private static string? FindDetour(string requested) =>
        hasUpdateResources
            ? SceneNames.DataDownload
            : FindTutorialScene() ?? FindResumeScene() ?? FindStoryScene(requested) ?? FindNewsScene();

    /// <summary>
    /// Compares the stage without its flag bits, so 3000004 counts as 3000000. Null lets the later
    /// checks run.
    /// </summary>
    private static string? FindTutorialScene() => GetTutorialStep() switch
    {
        TUTORIAL_STEP_NAME_ENTRY => SceneNames.TutorialCharaSelect,
        TUTORIAL_STEP_ACTOR_SELECT => SceneNames.RhythmTutorial,
        TUTORIAL_STEP_FIRST_COMMUNITY or TUTORIAL_STEP_FIRST_MISSION
            or TUTORIAL_STEP_FIRST_PRESENT or TUTORIAL_STEP_GET_DRESSED => SceneNames.HomeMain,
        _ => null,
    };

    private static string? FindResumeScene()
    {
        if (hasRhythmGameSuspended)
        {
            return SceneNames.RhythmResume;
        }

        if (hasRozororuvSuspended)
        {
            s_suspended.isRozororuvAsked = true;
            return SceneNames.RhythmResume;
        }

        // The server's mark alone is not enough; isResume must hold too.
        if (hasEventBattleSuspended && EventQZBattleIngame.isResume)
        {
            s_suspended.isBattleAsked = true;
            return SceneNames.RhythmResume;
        }

        return null;
    }

    private static string? FindStoryScene(string requested)
    {
        if (scenario.ExistSelected())
        {
            // Keeps the scene first asked for as the story's next scene.
            playScenario.nextSceneName = requested;
            return SceneNames.ScenarioSelect;
        }

        if (scenario.FindUnread() is { } unread)
        {
            playScenario.scenarioId = unread.scenarioId;
            playScenario.nextSceneName = requested;
            return SceneNames.ScenarioMain;
        }

        return null;
    }

    private static string? FindNewsScene() =>
        homeData.loginBonus.hasLoginReward || homeData.isMoveInfo ? SceneNames.HomeEntrance : null;
}
