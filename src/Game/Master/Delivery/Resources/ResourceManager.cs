using System.Diagnostics.CodeAnalysis;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>
/// The one way to load an asset by path: from the cache of loaded assets, then from the bundle bound to the path, then
/// from the built-in resources. A path that is found nowhere gives null. Before the manager exists, only built-in
/// resources load.
/// </summary>
public sealed partial class ResourceManager : SingletonComponent<ResourceManager>, IAsyncOperation
{
    public const int WorkerLimit = 16;

    /// <summary>
    /// Loads from bundles read in the background and finish within each frame's loading budget, so that a screen
    /// that asks for much goes on moving. Off, they load whole in the frame in which their turn comes.
    /// </summary>
    public static bool useLoadAssetAsync { get; set; } = true;

    private readonly Dictionary<(string path, Type type), EngineObject> m_resourceCache = [];
    private readonly List<Request> m_requests = [];
    private readonly List<Request> m_workers = [];
    private readonly List<Request> m_removes = [];
    private AssetBundleManager m_bundleManager = null!;

    /// <summary>Loads are waiting in the queue; running ones do not count.</summary>
    public static bool IsRunningAsyncLoad => Exists() && instance.m_requests.Count > 0;

    public bool isDone => m_requests.Count == 0 && m_workers.Count == 0;

    public float progress => m_workers.Count == 0 ? 0 : m_workers.Average(request => request.progress);

    public static T? Load<T>(string path, bool cache = true, Bundle? bundle = null)
        where T : EngineObject => LoadInternal(path, typeof(T), cache, bundle) as T;

    /// <summary>For an optional asset, whose absence is not reported as a failed look-up.</summary>
    public static T? TryLoad<T>(string path)
        where T : EngineObject
    {
        bool isBound = Exists() && instance.m_bundleManager.TryGetBundleData(path, out _, out _);
        return isBound || BuiltIn.Contains(path) ? Load<T>(path) : null;
    }

    /// <summary>
    /// The callback runs only while the owner is alive, and so never without one. A cached asset is reported before
    /// this returns.
    /// </summary>
    public static Request LoadAsync<T>(
        string path, EngineObject? owner = null, Action<T?>? callback = null, bool cache = true, Bundle? bundle = null)
        where T : EngineObject
    {
        var request = new Request(path, typeof(T), cache, bundle, new(owner, asset => callback?.Invoke(asset as T)));
        if (!Exists() || (cache && TryGetCache(path, typeof(T), out _)))
        {
            request.Finish();
            request.Report();
        }
        else
        {
            instance.m_requests.Add(request);
            instance.Enabled = true;
        }

        return request;
    }

    /// <summary>Loads one named asset of the <see cref="AssetContainer"/> at the path.</summary>
    public static Request LoadAsyncDirect<T>(
        string path, string name, EngineObject? owner = null, Action<T?>? callback = null)
        where T : EngineObject =>
        LoadAsync<AssetContainer>(path, owner, container => callback?.Invoke(container.OrNull()?.Get<T>(name)));

    /// <summary>The downloaded file of a raw movie; empty when it is not in the cache.</summary>
    public static string LoadVideoPath(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        if (Work.bundleInfo.Get(name) is { } data && data.IsCached())
        {
            return AssetBundleManager.GetCacheFilePath(data);
        }

        Log.Warning($"LoadVideoPath not Found:{name}");
        return "";
    }

    /// <summary>A cached asset that has since been unloaded counts as absent.</summary>
    public static bool TryGetCache(string path, Type type, [NotNullWhen(true)] out EngineObject? asset)
    {
        asset = Exists() ? instance.m_resourceCache.GetValueOrDefault((path, type)).OrNull() : null;
        return asset != null;
    }

    public static void CleanCache()
    {
        if (Exists())
        {
            instance.m_resourceCache.Clear();
        }
    }

    /// <summary>Frees an asset now; it can be loaded again. Templates are left alone.</summary>
    public static void UnloadAsset(EngineObject? asset)
    {
        if (asset != null && asset is Asset)
        {
            asset.DestroyNow();
        }
    }

    public static void UnloadUnusedAssets() => Bundle.UnloadUnusedAssets();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bundleManager = Entity.GetOrAdd<AssetBundleManager>();
        Entity.GetOrAdd<DownloadManager>();
        Enabled = false;
        Application.LowMemory += OnLowMemory;
    }

    protected override void OnLateUpdate()
    {
        foreach (Request request in m_workers)
        {
            if (request.Proceed(m_bundleManager))
            {
                m_removes.Add(request);
            }
        }

        m_workers.RemoveAll(request => request.isDone);
        while (m_removes.Count > 0)
        {
            Request finished = m_removes[0];
            m_removes.RemoveAt(0);
            finished.Report();
        }

        StartWaitingRequests();
        Enabled = !isDone;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Application.LowMemory -= OnLowMemory;
        m_resourceCache.Clear();
    }

    /// <summary>Lets go of every cached asset, so that those no screen holds can be freed.</summary>
    private void OnLowMemory()
    {
        Log.Warning("OnLowMemory");
        m_resourceCache.Clear();
        UnloadUnusedAssets();
    }

    private static EngineObject? LoadInternal(string path, Type type, bool cache, Bundle? bundle)
    {
        if (!Exists())
        {
            return BuiltIn.Load(path, type);
        }

        AssetBundleManager bundles = instance.m_bundleManager;
        AssetBundleInfo.Data? bound = null;
        string? name = null;
        bool isBound = bundle == null && bundles.TryGetBundleData(path, out name, out bound);
        if ((cache || isBound) && TryGetCache(path, type, out EngineObject? cached))
        {
            return cached;
        }

        bundle ??= bound == null ? null : bundles.Load(bound);
        EngineObject? asset = bundle == null
            ? BuiltIn.Load(path, type)
            : bundle.Load(name ?? Path.GetFileName(path), type);
        if (cache && asset != null)
        {
            instance.m_resourceCache[(path, type)] = asset;
        }

        return asset;
    }

    /// <summary>
    /// One pass over the queue. A path that is being loaded waits, and then finds the asset cached: every request
    /// that the cache can serve is answered in this pass, however many asked for the same path.
    /// </summary>
    private void StartWaitingRequests()
    {
        var served = new List<Request>();
        for (int i = 0; i < m_requests.Count;)
        {
            Request request = m_requests[i];
            if (request.ServeFromCache())
            {
                served.Add(request);
                m_requests.RemoveAt(i);
            }
            else if (m_workers.Count >= WorkerLimit || m_workers.Exists(running => running.path == request.path))
            {
                i++;
            }
            else
            {
                m_workers.Add(request);
                m_requests.RemoveAt(i);
            }
        }

        served.ForEach(request => request.Report());
    }
}
