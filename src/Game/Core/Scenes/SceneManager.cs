using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Core;

/// <summary>
/// Keeps one game scene at a time on top of the base scene. Requests are queued and carried out one by one after a
/// frame's updates; the game state may redirect them. The history serves "back", the stack returns from a detour.
/// </summary>
public sealed partial class SceneManager : SingletonComponent<SceneManager>
{
    private static readonly Queue<(string Name, bool History)> s_request = new();
    private static readonly Stack<string> s_history = new();
    private static readonly Stack<string> s_stack = new();
    private static Func<string, bool> s_bundleLoader = _ => false;
    private static Func<IEnumerable<string>> s_bundleScenes = () => [];
    private static Entity? s_sceneObj;
    private static string? s_loadingSceneName;

    public delegate string SceneNameChanger(string sceneName);

    /// <summary>Raised when a switch drops the caches.</summary>
    public static event Action? cleanCacheCallback;

    public static event Action<string>? sceneLoadingCallback;

    /// <summary>Raised when a switch has ended, also when it was cancelled.</summary>
    public static event Action<string>? sceneChangedCallback;

    /// <summary>Raised as a switch leaves the current scene, for the caches of assets and sounds.</summary>
    public static event Action? sceneLeavingCallback;

    /// <summary>Raised when scenes have been unloaded, for the assets that nothing uses any more.</summary>
    public static event Action? unloadUnusedCallback;

    /// <summary>A switch waits while this holds, so that a request under way answers into the scene that sent it.</summary>
    public static Func<bool>? waitForRequests { get; set; }

    /// <summary>The first redirect: a detour, from which <see cref="PopScene"/> leads to the requested scene.</summary>
    public static SceneNameChanger? sceneChangeSnatch { get; set; }

    /// <summary>The second redirect: a plain replacement.</summary>
    public static SceneNameChanger? sceneChangeSwap { get; set; }

    public static Entity? sceneObject => s_sceneObj.OrNull();

    public static Transform? sceneRoot => s_sceneObj.OrNull()?.Transform;

    public static string currentSceneName => s_sceneObj.OrNull()?.Name ?? "";

    public static string prevSceneName => s_history.TryPeek(out string? name) ? name : "";

    public static string nextSceneName => s_stack.TryPeek(out string? name) ? name : "";

    public static bool HasStack => s_stack.Count > 0;

    public static bool HasRequest => s_request.Count > 0;

    public static bool isLoading => s_loadingSceneName != null;

    /// <summary>Whether the scene left has gone and the one asked for is not there yet: no scene is on show.</summary>
    public static bool isBetweenScenes { get; private set; }

    /// <summary>Asks for a scene. Refused for the current scene and for one that does not exist.</summary>
    public static bool Load(string? sceneName)
    {
        if (!CanSwitchTo(sceneName))
        {
            return false;
        }

        s_stack.Clear();
        return Request(sceneName, history: true);
    }

    /// <summary>Asks for a scene from which <see cref="PopScene"/> returns to the current one.</summary>
    public static bool PushScene(string? sceneName)
    {
        if (!CanSwitchTo(sceneName))
        {
            return false;
        }

        s_stack.Push(currentSceneName);
        return Request(sceneName, history: false);
    }

    public static bool PopScene() => s_stack.TryPop(out string? name) && Request(name, history: false);

    public static bool HistoryBack()
    {
        if (!s_history.TryPop(out string? name))
        {
            return false;
        }

        s_stack.Clear();
        return Request(name, history: false);
    }

    public static void HistoryClear() => s_history.Clear();

    /// <summary>Whether the scene is built in or in a bundle. Such a bundle gets loaded.</summary>
    public static bool ContainsScene(string sceneName) => World.CanLoadScene(sceneName) || s_bundleLoader(sceneName);

    /// <summary>The exact name of the scene so named in any letter case, without loading it; null for none.</summary>
    public static string? FindSceneName(string name) => BuiltIn.Paths
        .Where(path => path.StartsWith(SceneAsset.PathOf(""), StringComparison.OrdinalIgnoreCase))
        .Select(Path.GetFileName)
        .Concat(s_bundleScenes())
        .FirstOrDefault(scene => name.Equals(scene, StringComparison.OrdinalIgnoreCase));

    /// <summary>How a scene from a bundle is loaded, and which scenes the bundles hold.</summary>
    public static void SetBundleLoader(Func<string, bool> loader, Func<IEnumerable<string>> scenes)
    {
        s_bundleLoader = loader;
        s_bundleScenes = scenes;
    }

    public static string SnachSceneName(string sceneName) => sceneChangeSnatch?.Invoke(sceneName) ?? sceneName;

    public static string SwapSceneName(string sceneName) => sceneChangeSwap?.Invoke(sceneName) ?? sceneName;

    /// <summary>Adds a scene beside the current one, outside the queue.</summary>
    public static bool LoadSceneAdditive(string sceneName) =>
        ContainsScene(sceneName) && World.LoadScene(sceneName) != null;

    public static SceneLoad? LoadSceneAdditiveAsync(string sceneName) =>
        ContainsScene(sceneName) ? World.LoadSceneAsync(sceneName) : null;

    /// <summary>Removes a scene before the next frame. Null when it is not loaded.</summary>
    public static IWaitable? UnloadSceneAsync(string sceneName)
    {
        if (World.GetScene(sceneName) is not { } scene)
        {
            return null;
        }

        MainThread.Post(() => World.UnloadScene(scene));
        return WaitFor.While(() => scene.IsLoaded);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = HasRequest;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        cleanCacheCallback = null;
        sceneLoadingCallback = null;
        sceneChangedCallback = null;
        sceneLeavingCallback = null;
        unloadUnusedCallback = null;
    }

    protected override void OnLateUpdate()
    {
        if (!isLoading && s_request.TryDequeue(out var request))
        {
            StartRoutine(ySwitch(Redirect(request.Name), request.History));
            Enabled = HasRequest;
        }
    }

    private static bool CanSwitchTo([NotNullWhen(true)] string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && sceneName != currentSceneName && ContainsScene(sceneName);

    private static bool Request(string sceneName, bool history)
    {
        s_request.Enqueue((sceneName, history));
        instance.OrNull()?.Enabled = true;
        return true;
    }

    private static string Redirect(string requested)
    {
        string detour = SceneListSetting.DontSnatch(requested) ? requested : SnachSceneName(requested);
        if (detour.Length == 0 || detour == requested)
        {
            return SwapSceneName(requested);
        }

        s_stack.Push(requested);
        return SwapSceneName(detour);
    }
}
