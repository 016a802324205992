namespace Solvaren.Engine.Scenes;

/// <summary>The loaded scenes, and searches over them. Searches give results in creation order.</summary>
public static class World
{
    private static readonly List<Entity> s_entities = [];
    private static readonly List<Scene> s_scenes = [];
    private static Scene? s_activeScene;
    private static bool s_holdsDestroyed;

    /// <summary>Raised after a scene's creation and enable steps, before its start steps.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static IReadOnlyList<Scene> Scenes => s_scenes;

    /// <summary>Where new roots go: the scene that was chosen, or else the oldest one.</summary>
    public static Scene ActiveScene
    {
        get => s_activeScene ?? (s_scenes.Count > 0 ? s_scenes[0] : KeptScene);
        set => s_activeScene = value.IsLoaded ? value : s_activeScene;
    }

    /// <summary>Every entity of every scene, inactive ones too.</summary>
    public static IEnumerable<Entity> Entities
    {
        get
        {
            for (int i = 0; i < s_entities.Count; i++)
            {
                if (!s_entities[i].IsDying && !s_entities[i].IsTemplate)
                {
                    yield return s_entities[i];
                }
            }
        }
    }

    /// <summary>Holds what is kept across scenes; it is never unloaded.</summary>
    internal static Scene KeptScene { get; } = new("Kept");

    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        s_scenes.Add(scene);
        return scene;
    }

    public static Scene? GetScene(string name) => s_scenes.FindLast(scene => scene.Name == name);

    /// <summary>Whether a scene of that name is built in or lies in an open bundle.</summary>
    public static bool CanLoadScene(string name) => BuiltIn.Contains(SceneAsset.PathOf(name)) || BundleOf(name) != null;

    /// <summary>Adds a scene to those loaded, running its creation and enable steps. Null if there is none.</summary>
    public static Scene? LoadScene(string name) => Open(name, FindSceneAsset(name));

    public static SceneLoad LoadSceneAsync(string name) => new(name);

    /// <summary>Destroys the scene's entities at once.</summary>
    public static void UnloadScene(Scene scene)
    {
        if (!s_scenes.Remove(scene))
        {
            return;
        }

        scene.IsLoaded = false;
        s_activeScene = s_activeScene == scene ? null : s_activeScene;
        DestroyRoots(scene);
    }

    /// <summary>The first active entity with that name, or whose path ends so; "/" in front means a root.</summary>
    public static Entity? Find(string nameOrPath, bool includeInactive = false)
    {
        foreach (Entity entity in s_entities)
        {
            if ((includeInactive || entity.ActiveInHierarchy) && EndsWithPath(entity.Transform, nameOrPath))
            {
                return entity;
            }
        }

        return null;
    }

    public static Entity? FindWithTag(string tag) => Active.FirstOrDefault(entity => entity.Tag == tag);

    public static Entity[] FindAllWithTag(string tag) => [.. Active.Where(entity => entity.Tag == tag)];

    /// <summary>Also finds components that are disabled or have not had their creation step yet.</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (Entity entity in s_entities)
        {
            if ((includeInactive ? !entity.IsDying : entity.ActiveInHierarchy) && entity.Get<T>() is T found)
            {
                return found;
            }
        }

        return null;
    }

    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (Entity entity in includeInactive ? Entities : Active)
        {
            entity.GetAll(found);
        }

        return [.. found];
    }

    private static IEnumerable<Entity> Active => Entities.Where(entity => entity.ActiveInHierarchy);

    internal static SceneAsset? FindSceneAsset(string name) =>
        BundleOf(name)?.Load<SceneAsset>(name) ?? BuiltIn.TryLoad<SceneAsset>(SceneAsset.PathOf(name));

    internal static Scene? Open(string name, SceneAsset? asset)
    {
        if (asset == null)
        {
            Log.Missing("scene", name);
            return null;
        }

        Scene scene = CreateScene(name);
        Copier copier = Copier.CopyTrees(asset.Roots);
        List<Component> components = [];
        foreach (Entity root in asset.Roots.Select(copier.CopyOf))
        {
            root.MoveTo(scene);
            root.UpdateActivity(components);
        }

        Component.SynchroniseAll(components);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal static void Register(Entity entity) => s_entities.Add(entity);

    internal static void NoteDestroyed() => s_holdsDestroyed = true;

    internal static void NotifyAll(Hook hook)
    {
        foreach (Entity entity in Active.ToArray())
        {
            entity.Notify(hook);
        }
    }

    internal static void Clear()
    {
        while (s_scenes.Count > 0)
        {
            UnloadScene(s_scenes[^1]);
        }

        DestroyRoots(KeptScene);
        ForgetDestroyed();
    }

    private static Bundle? BundleOf(string sceneName) =>
        Bundle.Opened.FirstOrDefault(bundle => bundle.Contains<SceneAsset>(sceneName));

    private static void DestroyRoots(Scene scene)
    {
        foreach (Entity root in scene.GetRoots())
        {
            root.DestroyNow();
        }
    }

    internal static void ForgetDestroyed()
    {
        if (s_holdsDestroyed)
        {
            s_holdsDestroyed = false;
            s_entities.RemoveAll(static entity => entity.IsDestroyed);
        }
    }

    private static bool EndsWithPath(Transform? node, ReadOnlySpan<char> path)
    {
        if (node == null)
        {
            return path.IsEmpty;
        }

        int slash = path.LastIndexOf('/');
        return path[(slash + 1)..].SequenceEqual(node.Name) && (slash < 0 || EndsWithPath(node.Parent, path[..slash]));
    }
}
