using Microsoft.Win32.SafeHandles;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Assets;

/// <summary>
/// An open file of stored objects. Each is read on first use and stays the same object until it is destroyed.
/// Names ignore case.
/// </summary>
public sealed class Bundle
{
    /// <summary>What every name in <see cref="AssetNames"/> starts with.</summary>
    public const string NamePrefix = "assets/bundles/resources/";

    private static readonly List<Bundle> s_opened = [];

    private readonly FileStream m_file;
    private readonly List<BundleEntry> m_entries;
    private readonly ILookup<string, BundleEntry> m_byName;

    /// <exception cref="StoredDataException">The file is not a whole bundle.</exception>
    internal Bundle(string file)
    {
        Name = Path.GetFileNameWithoutExtension(file);
        m_file = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0);
        try
        {
            m_entries = BundleFormat.ReadIndex(m_file);
        }
        catch (StoredDataException)
        {
            m_file.Dispose();
            throw;
        }

        m_byName = m_entries
            .SelectMany(entry => new[] { entry.Path, entry.FileName, FullNameOf(entry) }
                .Distinct()
                .Select(name => (Name: name, Entry: entry)))
            .ToLookup(pair => pair.Name, pair => pair.Entry, StringComparer.OrdinalIgnoreCase);
    }

    public static IReadOnlyList<Bundle> Opened => s_opened;

    public string Name { get; }

    /// <summary>Lower-case full paths with an extension, each under <see cref="NamePrefix"/>.</summary>
    public string[] AssetNames => [.. m_entries.Select(FullNameOf)];

    /// <summary>The names of the scenes that can be loaded while this is open.</summary>
    public string[] SceneNames =>
        [.. m_entries.Where(entry => entry.Extension == nameof(SceneAsset)).Select(entry => entry.FileName)];

    internal IEnumerable<string> Paths => m_entries.Select(entry => entry.Path);

    /// <summary>Null, with the reason in the log, if the file is absent or not a whole bundle.</summary>
    public static Bundle? Open(string file)
    {
        try
        {
            s_opened.Add(new Bundle(file));
            return s_opened[^1];
        }
        catch (Exception exception) when (exception is StoredDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open {file}: {exception.Message}");
            return null;
        }
    }

    public static AssetRequest<Bundle> OpenAsync(string file) => new(() => Open(file));

    /// <summary>Lets go of every loaded object, built-in ones too, that nothing else refers to.</summary>
    public static void UnloadUnusedAssets()
    {
        foreach (Bundle bundle in s_opened.Concat(BuiltIn.Bundles))
        {
            bundle.m_entries.ForEach(entry => entry.Release());
        }
    }

    public bool Contains(string name) => m_byName.Contains(name);

    public bool Contains<T>(string name) => m_byName[name].Any(entry => entry.Is(typeof(T)));

    /// <param name="name">A bare file name, a path, or one of <see cref="AssetNames"/>.</param>
    public T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <summary>
    /// Null if it is absent, damaged or of another type. A template can be asked for as a component of its root.
    /// </summary>
    public EngineObject? Load(string name, Type type) => m_byName[name]
        .OrderByDescending(entry => entry.Is(type))
        .Select(entry => Load(entry, type))
        .FirstOrDefault(loaded => loaded != null);

    /// <summary>
    /// Reads and checks the bytes in the background and builds the object within a frame's loading budget. Pictures
    /// are then decoded in the background before they are first drawn.
    /// </summary>
    public AssetRequest<EngineObject> LoadAsync(string name, Type type) => LoadAsync(name, type, loaded => loaded);

    internal AssetRequest<EngineObject> LoadAsync(string name, Type type, Func<EngineObject?, EngineObject?> then)
    {
        BundleEntry? entry = m_byName[name].OrderByDescending(candidate => candidate.Is(type)).FirstOrDefault();
        if (entry == null || entry.Loaded != null || !m_file.CanRead)
        {
            return new(() => then(Load(name, type)));
        }

        // Another item of the name may hold what was asked for, such as a component of a template.
        bool hasOthers = m_byName[name].Skip(1).Any();
        SafeFileHandle file = m_file.SafeFileHandle;
        return new(() => ReadAhead(entry, file), read => then(DecodeAhead(read is byte[] data && m_file.CanRead
            ? Load(entry, type, () => entry.Load(data)).OrNull() ?? (hasOthers ? Load(name, type) : null)
            : Load(name, type))));
    }

    public T[] LoadAll<T>()
        where T : EngineObject => [.. m_entries.Select(entry => Load(entry, typeof(T))).OfType<T>()];

    /// <summary>Closes the file. What was loaded from it lives on, unless told otherwise.</summary>
    public void Unload(bool destroyLoaded = false)
    {
        s_opened.Remove(this);
        m_file.Dispose();
        if (destroyLoaded)
        {
            m_entries.ForEach(entry => entry.Loaded.OrNull()?.DestroyNow());
        }
    }

    private static string FullNameOf(BundleEntry entry) =>
        $"{NamePrefix}{entry.Path}.{entry.Extension}".ToLowerInvariant();

    /// <summary>Null when it cannot be read here; loading it on the main thread then says why.</summary>
    private static byte[]? ReadAhead(BundleEntry entry, SafeFileHandle file)
    {
        try
        {
            return entry.Read(file);
        }
        catch (Exception exception) when (exception is StoredDataException or IOException or ObjectDisposedException)
        {
            return null;
        }
    }

    private static EngineObject? DecodeAhead(EngineObject? loaded)
    {
        (loaded as Texture ?? (loaded as Sprite)?.Texture).OrNull()?.DecodeAhead();
        return loaded;
    }

    private EngineObject? Load(BundleEntry entry, Type type) =>
        !m_file.CanRead ? null : Load(entry, type, () => entry.Load(m_file));

    private EngineObject? Load(BundleEntry entry, Type type, Func<EngineObject> load)
    {
        try
        {
            return load() switch
            {
                Asset asset => asset.As(type),
                Entity entity when type.IsAssignableTo(typeof(Component)) => entity.Get(type),
                EngineObject other => type.IsInstanceOfType(other) ? other : null,
            };
        }
        catch (Exception exception) when (exception is StoredDataException or IOException)
        {
            Log.Error($"Cannot load '{entry.Path}' from {Name}: {exception.Message}");
            return null;
        }
    }
}
