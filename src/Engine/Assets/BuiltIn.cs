namespace Solvaren.Engine.Assets;

/// <summary>The resources that come with the program, by path without extension. Paths ignore case.</summary>
public static class BuiltIn
{
    private static readonly Dictionary<string, List<Bundle>> s_byPath = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, EngineObject> s_provided = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<Bundle> s_bundles = [];

    public static IEnumerable<string> Paths => s_byPath.Keys;

    internal static IEnumerable<Bundle> Bundles => s_bundles;

    /// <summary>Makes the bundles of a folder the built-in resources, in place of any before.</summary>
    /// <exception cref="StoredDataException">One of them is damaged.</exception>
    public static void Mount(string folder)
    {
        Unmount();
        foreach (string file in Directory.GetFiles(folder, "*" + BundleFormat.Extension).Order(StringComparer.Ordinal))
        {
            var bundle = new Bundle(file);
            s_bundles.Add(bundle);
            foreach (string path in bundle.Paths)
            {
                s_byPath.TryAdd(path, []);
                s_byPath[path].Add(bundle);
            }
        }
    }

    public static void Unmount()
    {
        s_bundles.ForEach(bundle => bundle.Unload());
        s_bundles.Clear();
        s_byPath.Clear();
    }

    /// <summary>Makes an object in memory a built-in resource, such as one of the engine's own shaders.</summary>
    public static T Provide<T>(string path, T resource)
        where T : EngineObject
    {
        lock (s_provided)
        {
            s_provided[path] = resource;
        }

        if (resource is Asset asset)
        {
            asset.SharedPath = path;
        }

        return resource;
    }

    public static bool Contains(string path) => s_byPath.ContainsKey(path) || FindProvided(path) != null;

    /// <summary>Null, and a failed look-up in the log, if there is no such thing.</summary>
    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    public static EngineObject? Load(string path, Type type)
    {
        EngineObject? loaded = TryLoad(path, type);
        if (loaded == null)
        {
            Log.Missing(type.Name, path);
        }

        return loaded;
    }

    /// <summary>What one bundle holds is read in the background; anything else loads at the start of a frame.</summary>
    public static AssetRequest<EngineObject> LoadAsync(string path, Type type) =>
        FindProvided(path) == null && s_byPath.GetValueOrDefault(path) is [Bundle only]
            ? only.LoadAsync(path, type, loaded => loaded.OrNull() ?? Load(path, type))
            : new(() => Load(path, type));

    /// <summary>For what may well be absent: nothing is logged.</summary>
    public static T? TryLoad<T>(string path)
        where T : EngineObject => (T?)TryLoad(path, typeof(T));

    public static EngineObject? TryLoad(string path, Type type)
    {
        if (FindProvided(path) is EngineObject provided)
        {
            return provided is Asset asset ? asset.As(type) : type.IsInstanceOfType(provided) ? provided : null;
        }

        return s_byPath.GetValueOrDefault(path)?
            .Select(bundle => bundle.Load(path, type))
            .FirstOrDefault(loaded => loaded != null);
    }

    private static EngineObject? FindProvided(string path)
    {
        lock (s_provided)
        {
            return s_provided.GetValueOrDefault(path).OrNull();
        }
    }
}
