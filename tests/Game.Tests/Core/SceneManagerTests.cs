/*
 * Sends SceneManager from scene to scene and checks order, caching, detours and cancelling. Each
 * test starts in scene A with an empty history; "Kept" is listed as cached and "Clean" as clearing
 * the cache. Load only files a request and says whether it was accepted, so After steps the engine
 * until the switch is done and returns the current scene's root.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Tests.Core;

public sealed class SceneManagerTests : EngineFixture
{
    public SceneManagerTests()
    {
        // The base scene is there already, so the one that the roots ask for can be empty.
        BuiltIn.Provide(SceneAsset.PathOf(SceneNames.Common), new SceneAsset());
        foreach (string name in (string[])["A", "B", "Kept", "Clean"])
        {
            // Each root bears its scene's name, so the tests can tell from the root which scene
            // they are in.
            Entity root = Templates.Author(() => new Entity(name).Add<SceneRoot>().Entity);
            BuiltIn.Provide(SceneAsset.PathOf(name), new SceneAsset { Roots = [root] });
        }

        SceneListSetting.Load(
            () => new SceneListSetting { sceneListOfCached = ["Kept"], sceneListOfClearCache = ["Clean"] });
        // A is loaded before the manager exists, so the manager finds it as its current scene.
        World.LoadScene("A");
        Entity managers = new("Managers");
        managers.Add<SceneManager>();
        // Otherwise the manager would go away with scene A at the first switch.
        managers.KeepAcrossScenes();
        SceneManager.HistoryClear();
    }

    public override void Dispose()
    {
        // Hooks and cache are static and would reach into the next test.
        SceneManager.sceneChangeSnatch = SceneManager.sceneChangeSwap = null;
        SceneManager.ClearSceneCache();
        base.Dispose();
    }

    [Fact]
    public void Requests_run_in_order_and_a_cached_scene_comes_back_as_it_was_left()
    {
        // Refused are the scene already shown, an unknown one and a step back with no history.
        Assert.False(SceneManager.Load("A") || SceneManager.Load("Nowhere") || SceneManager.HistoryBack());
        // Both requests are accepted before a frame passes, so B must be visited on the way for it
        // to be the previous scene.
        Entity kept = After(SceneManager.Load("B") && SceneManager.Load("Kept"));
        Assert.Equal(("Kept", "B"), (kept.Name, SceneManager.prevSceneName));

        // What the scene made at its top level sleeps and wakes with it; what slept already stays asleep.
        Entity room = new("Room");
        Entity stored = new("Stored");
        stored.SetActive(false);
        After(SceneManager.Load("A"));
        Assert.False(kept.ActiveSelf || room.ActiveSelf);
        Assert.Same(kept, After(SceneManager.HistoryBack()));
        Assert.True(kept.ActiveSelf && room.ActiveSelf && !stored.ActiveSelf);

        After(SceneManager.Load("A") && SceneManager.Load("Clean"));
        // The variable still holds its reference; it compares equal to null because the entity was
        // destroyed with the cache.
        Assert.True(kept == null && SceneManager.prevSceneName == "" && World.GetScene("A") == null);
    }

    [Fact]
    public void A_detour_leads_on_to_the_requested_scene()
    {
        SceneManager.sceneChangeSnatch = _ => "Kept";
        Assert.Equal("Kept", After(SceneManager.Load("B")).Name);
        // The hook is removed first, or it would catch the way to B as well.
        SceneManager.sceneChangeSnatch = null;
        Assert.Equal("B", After(SceneManager.PopScene()).Name);
    }

    [Fact]
    public void A_cancelled_switch_and_one_to_a_missing_scene_leave_the_current_one()
    {
        static IEnumerator Cancel()
        {
            yield return null;
            SceneManager.LoadCancel();
        }

        List<string> warnings = [];
        void Warned(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        }

        Log.Written += Warned;
        SceneManager.AddPreprocess(Cancel);
        // The second registration of the same method is turned down with a warning, which is why
        // one removal is enough below.
        SceneManager.AddPreprocess(Cancel);
        Log.Written -= Warned;
        Assert.Equal(["Preprecess already register"], warnings);
        Assert.Equal("A", After(SceneManager.Load("B")).Name);
        Assert.True(SceneManager.RemovePreprocess(Cancel));
        Assert.False(SceneManager.RemovePreprocess(Cancel));

        // The swap happens after the request for B was accepted, so the missing scene only shows
        // up during the switch.
        SceneManager.sceneChangeSwap = _ => "Nowhere";
        Assert.Equal("A", After(SceneManager.Load("B")).Name);
    }

    private static Entity After(bool accepted)
    {
        Assert.True(accepted);
        StepUntil(() => !SceneManager.HasRequest && !SceneManager.isLoading);
        return SceneManager.sceneObject!;
    }
}
