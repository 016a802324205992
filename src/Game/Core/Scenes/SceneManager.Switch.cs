using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Core;

// One switch from start to end, and the cache of scenes that stay loaded.
public sealed partial class SceneManager
{
    private static readonly Dictionary<string, CachedScene> s_sceneCache = [];
    private static readonly List<Func<IEnumerator>> s_preprocessors = [];
    private static int s_iPreprocess = -1;
    private static Routine? s_workingRoutine;
    private static bool s_cancel;

    /// <summary>Adds a routine that runs, and is waited for, before every switch.</summary>
    public static void AddPreprocess(Func<IEnumerator> factory)
    {
        if (s_preprocessors.Contains(factory))
        {
            Log.Warning("Preprecess already register");
        }
        else
        {
            s_preprocessors.Add(factory);
        }
    }

    public static bool RemovePreprocess(Func<IEnumerator> factory)
    {
        int index = s_preprocessors.IndexOf(factory);
        if (index < 0)
        {
            return false;
        }

        s_preprocessors.RemoveAt(index);
        if (index == s_iPreprocess)
        {
            instance.OrNull()?.StopRoutine(s_workingRoutine);
        }

        if (index <= s_iPreprocess)
        {
            s_iPreprocess--;
        }

        return true;
    }

    /// <summary>Gives up the switch under way, if it is still running its preprocessors.</summary>
    public static void LoadCancel() =>
        s_cancel |= s_loadingSceneName != null && !SceneListSetting.DontCancel(s_loadingSceneName);

    public static void SetCurrentScene(Entity sceneObj)
    {
        if (s_sceneObj != null && s_sceneObj != sceneObj)
        {
            if (SceneListSetting.Cached(s_sceneObj.Name) && !SceneListSetting.ClearCache(sceneObj.Name))
            {
                PutInCache(s_sceneObj);
            }
            else
            {
                s_sceneObj.GetAllInChildren<Camera>().ForEach(camera => camera.Enabled = false);
                s_sceneObj.Destroy();
            }
        }

        s_sceneObj = sceneObj;
    }

    public static void ClearSceneCache()
    {
        foreach ((string name, CachedScene cached) in s_sceneCache)
        {
            cached.Root.Destroy();
            UnloadSceneAsync(name);
        }

        s_sceneCache.Clear();
    }

    private static void Activate(string sceneName) =>
        World.ActiveScene = World.GetScene(sceneName) ?? World.ActiveScene;

    /// <summary>
    /// Puts the scene to sleep: its root and whatever it made at its top level (a room, an idol's parts), so that
    /// none of it is drawn or runs under the next scene. What was asleep already stays so when it comes back.
    /// </summary>
    private static void PutInCache(Entity root)
    {
        if (s_sceneCache.TryGetValue(root.Name, out CachedScene cached) && cached.Root == root)
        {
            return;
        }

        Entity[] asleep = [.. root.Scene?.GetRoots().Where(entity => entity.ActiveSelf) ?? [root]];
        foreach (Entity entity in asleep)
        {
            entity.SetActive(false);
        }

        s_sceneCache[root.Name] = new CachedScene(root, asleep);
    }

    private static void WakeFromCache(CachedScene cached)
    {
        foreach (Entity entity in cached.Asleep)
        {
            entity.OrNull()?.SetActive(true);
        }

        SetCurrentScene(cached.Root);
    }

    private IEnumerator ySwitch(string sceneName, bool history)
    {
        s_loadingSceneName = sceneName;
        while (waitForRequests?.Invoke() == true)
        {
            yield return null;
        }

        s_cancel = false;
        sceneLoadingCallback?.Invoke(sceneName);
        yield return yPreprocess();

        // A redirect may name a scene that does not exist; the current one then stays.
        if (!s_cancel && (s_sceneCache.ContainsKey(sceneName) || RequireScene(sceneName)))
        {
            yield return yLeave(sceneName, history);
            isBetweenScenes = true;
            yield return yEnter(sceneName);
            isBetweenScenes = false;
        }

        s_loadingSceneName = null;
        sceneChangedCallback?.Invoke(sceneName);
    }

    private static bool RequireScene(string sceneName)
    {
        // Asked twice, because a scene's bundle may be listed and still fail to open.
        bool exists = ContainsScene(sceneName) && World.CanLoadScene(sceneName);
        if (!exists)
        {
            Log.Missing("scene", sceneName);
        }

        return exists;
    }

    private IEnumerator yPreprocess()
    {
        for (s_iPreprocess = 0; s_iPreprocess < s_preprocessors.Count && !s_cancel; s_iPreprocess++)
        {
            yield return s_workingRoutine = StartRoutine(s_preprocessors[s_iPreprocess]());
        }

        s_workingRoutine = null;
        s_iPreprocess = -1;
    }

    private static IEnumerator yLeave(string target, bool history)
    {
        sceneLeavingCallback?.Invoke();

        string previous = World.ActiveScene.Name;
        if (history && currentSceneName != target)
        {
            s_history.Push(previous);
        }

        if (SceneListSetting.ClearCache(target))
        {
            yield return yClearCaches();
        }

        yield return null;
        Activate(SceneNames.Common);
        if (previous == SceneNames.Common || s_sceneCache.ContainsKey(previous))
        {
            yield break;
        }

        if (s_sceneObj != null && SceneListSetting.Cached(s_sceneObj.Name))
        {
            PutInCache(s_sceneObj);
        }
        else
        {
            yield return UnloadSceneAsync(previous);
            unloadUnusedCallback?.Invoke();
        }
    }

    private static IEnumerator yClearCaches()
    {
        cleanCacheCallback?.Invoke();
        ClearSceneCache();
        s_sceneObj.OrNull()?.Destroy();
        s_sceneObj = null;
        s_history.Clear();
        yield return null;
        unloadUnusedCallback?.Invoke();

        // Better now, behind the loading icon, than in the middle of a song.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private static IEnumerator yEnter(string target)
    {
        if (s_sceneCache.Remove(target, out CachedScene cached))
        {
            WakeFromCache(cached);
        }
        else
        {
            yield return LoadSceneAdditiveAsync(target);
        }

        Activate(target);
    }

    /// <summary>A scene kept loaded while another is shown: its root, and the top-level entities put to sleep with it.</summary>
    private readonly record struct CachedScene(Entity Root, Entity[] Asleep);
}
