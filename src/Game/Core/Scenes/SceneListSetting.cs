namespace Solvaren.Game.Core;

/// <summary>Which scenes the scene manager treats specially.</summary>
public sealed class SceneListSetting : Asset
{
    public const string kPath = "Settings/SceneListSettings";

    /// <summary>Kept loaded but inactive when left.</summary>
    [Stored, SceneName] public List<string> sceneListOfCached = [];

    /// <summary>Entering one drops the cached scenes, the cached templates and the history.</summary>
    [Stored, SceneName] public List<string> sceneListOfClearCache = [];

    [Stored, SceneName] public List<string> sceneListOfDontCancel = [];

    [Stored, SceneName] public List<string> sceneListOfDontSnatch = [];

    private static Func<SceneListSetting?> s_loader = () => BuiltIn.Load<SceneListSetting>(kPath);
    private static SceneListSetting? s_instance;

    public static SceneListSetting instance => s_instance == null ? Load() : s_instance;

    /// <summary>Loads the asset again, through the given loader or else the last one given.</summary>
    public static SceneListSetting Load(Func<SceneListSetting?>? loader = null)
    {
        s_loader = loader ?? s_loader;
        return s_instance = s_loader() ?? throw new InvalidOperationException($"The asset \"{kPath}\" is missing.");
    }

    public static bool Cached(string sceneName) => instance.sceneListOfCached.Contains(sceneName);

    public static bool ClearCache(string sceneName) => instance.sceneListOfClearCache.Contains(sceneName);

    public static bool DontCancel(string sceneName) => instance.sceneListOfDontCancel.Contains(sceneName);

    public static bool DontSnatch(string sceneName) => instance.sceneListOfDontSnatch.Contains(sceneName);
}
