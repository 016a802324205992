using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>Keeps downloaded bundles open, and knows which bundle serves which asset path.</summary>
public sealed partial class AssetBundleManager : SingletonComponent<AssetBundleManager>, IAsyncOperation
{
    private const int kCacheCapacity = 4096;

    /// <summary>The part of an asset's full name that is not its path: the root and the extension.</summary>
    private static readonly Regex s_rootAndExtension = new(@"^.*/resources/|\..*$", RegexOptions.Singleline);

    private readonly List<Request> m_bundleRequest = [];
    private readonly LRUCache<string, BundleCache> m_bundleCache = new(kCacheCapacity);
    private readonly Dictionary<string, AssetBundleInfo.Data> m_filePathMap = [];
    private readonly Dictionary<string, AssetBundleInfo.Data> m_fileNameMap = [];

    public delegate void LoadCallback(AssetBundleInfo.Data data, AssetBundleLoader.ResultCode result, Bundle? bundle);

    /// <summary>Opens started since the queue was last empty.</summary>
    public int RequestCount { get; private set; }

    /// <summary>Opens finished since the queue was last empty.</summary>
    public int LoadingCount { get; private set; }

    public bool hasLoadRequest => m_bundleRequest.Count > 0;

    public bool hasDownloadRequest => m_bundleRequest.Exists(request => !request.data.IsCached());

    public bool isDone => LoadingCount == RequestCount;

    public float progress => isDone ? 1 : (float)LoadingCount / RequestCount;

    /// <summary>A bundle that is open already, or cannot be opened, is reported before this returns.</summary>
    public Request LoadAsync(AssetBundleInfo.Data data, EngineObject? owner = null, LoadCallback? callback = null) =>
        EntryRequest(data, owner, callback);

    public Request EntryRequest(AssetBundleInfo.Data data, EngineObject? owner = null, LoadCallback? callback = null)
    {
        if (m_bundleRequest.Find(pending => pending.data.name == data.name) is { } running)
        {
            running.Join(owner, callback);
            return running;
        }

        var request = new Request(data);
        request.Join(owner, callback);
        if (data.name.Length == 0 || data.typeBinaryData || !data.IsCached())
        {
            request.Report(null);
        }
        else if (GetBundle(data) is { } open)
        {
            request.Report(open);
        }
        else
        {
            m_bundleRequest.Add(request);
            RequestCount++;
            Enabled = true;
        }

        return request;
    }

    public Bundle? Load(AssetBundleInfo.Data data) =>
        GetBundle(data) ?? (data.IsCached() ? Keep(data, Bundle.Open(GetCacheFilePath(data))) : null);

    public Bundle? GetBundle(string name) => m_bundleCache.Get(name)?.bundle;

    public Bundle? GetBundle(AssetBundleInfo.Data data) => GetBundle(data.name);

    public bool ContainsBundleCache(string name) => m_bundleCache.ContainsKey(name);

    public bool ContainsBundleCache(AssetBundleInfo.Data data) => ContainsBundleCache(data.name);

    public void UnloadBundle() => m_bundleCache.Clear();

    public void UnloadBundle(string name) => m_bundleCache.Remove(name);

    public void UnloadBundle(AssetBundleInfo.Data? data)
    {
        if (data != null)
        {
            UnloadBundle(data.name);
        }
    }

    /// <summary>Closes the bundle and deletes its download; true when there was one.</summary>
    public bool RemoveBundleCache(AssetBundleInfo.Data data)
    {
        UnloadBundle(data);
        return RemoveCacheFile(data);
    }

    /// <summary>Closes every bundle whose file has gone; true when there was one.</summary>
    public bool VerifyBundleCache()
    {
        string[] stale = [.. m_bundleCache.Where(node => !node.Value.data.IsCached()).Select(node => node.Key)];
        foreach (string name in stale)
        {
            Log.Warning($"[RemoveAssetBundle]{name}");
            UnloadBundle(name);
        }

        return stale.Length > 0;
    }

    /// <summary>Forgets the pending opens without calling back.</summary>
    public void ClearLoadList() => m_bundleRequest.Clear();

    /// <summary>From now on the bundle serves its assets' paths, and their file names in any folder.</summary>
    public void BindAssetBundle(AssetBundleInfo.Data? data, Bundle? bundle)
    {
        if (data == null || bundle == null || data.typeResidentAsset || data.typeSceneAsset || data.typeBinaryData)
        {
            return;
        }

        foreach (string asset in bundle.AssetNames)
        {
            m_filePathMap[s_rootAndExtension.Replace(asset, "")] = data;
            string fileKey = Path.GetFileNameWithoutExtension(asset);
            if (m_fileNameMap.GetValueOrDefault(fileKey) is { } earlier && earlier.name != data.name)
            {
                Log.Warning($"Duplicate name exits = {fileKey},{earlier.name},{data.name}");
            }

            m_fileNameMap[fileKey] = data;
        }
    }

    public void UnBindAssetBundle()
    {
        m_filePathMap.Clear();
        m_fileNameMap.Clear();
    }

    public bool TryGetBundleData(
        string path, [NotNullWhen(true)] out string? name, [NotNullWhen(true)] out AssetBundleInfo.Data? data)
    {
        path = path.Replace('\\', '/');
        string key = path.ToLowerInvariant();
        data = m_filePathMap.GetValueOrDefault(key) ?? m_fileNameMap.GetValueOrDefault(Path.GetFileName(key));
        name = data == null ? null : Path.GetFileName(path);
        return data != null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        foreach (Request request in m_bundleRequest.ToArray())
        {
            if (request.loader.Proceed(out Bundle? bundle) && m_bundleRequest.Remove(request))
            {
                LoadingCount++;
                request.Report(Keep(request.data, bundle));
            }
        }

        if (!hasLoadRequest)
        {
            Enabled = false;
            RequestCount = 0;
            LoadingCount = 0;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnBindAssetBundle();
        UnloadBundle();
    }

    /// <summary>Takes the outcome of an open into the cache, and returns the bundle to use.</summary>
    private Bundle? Keep(AssetBundleInfo.Data data, Bundle? opened)
    {
        if (GetBundle(data) is { } earlier)
        {
            // Someone opened it synchronously while this open was running.
            opened?.Unload();
            return earlier;
        }

        if (opened != null)
        {
            m_bundleCache.Add(data.name, new BundleCache(data, opened));
        }
        else if (!ExistsCacheFile(data, computeHash: true))
        {
            // A damaged file of the right length would otherwise count as downloaded for ever.
            RemoveCacheFile(data);
        }

        return opened;
    }

    private sealed record BundleCache(AssetBundleInfo.Data data, Bundle bundle) : ICacheNodeValue
    {
        public bool isResident => data.typeResidentAsset;

        /// <summary>What was loaded from the bundle stays alive.</summary>
        public void Dispose() => bundle.Unload();
    }
}
