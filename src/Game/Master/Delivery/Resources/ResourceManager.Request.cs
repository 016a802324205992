namespace Solvaren.Game.Master;

public sealed partial class ResourceManager
{
    /// <summary>A queued load, on which a routine can wait.</summary>
    public sealed class Request : IWaitable, IAsyncOperation, IDisposable
    {
        private readonly Type m_type;
        private readonly Bundle? m_bundle;
        private bool m_cache;
        private OwnedCallback<EngineObject?> m_callback;
        private AssetBundleManager.Request? m_bundleReq;
        private AssetRequest<EngineObject>? m_asyncs;

        internal Request(string path, Type type, bool cache, Bundle? bundle, OwnedCallback<EngineObject?> callback)
        {
            this.path = path;
            m_type = type;
            m_cache = cache;
            m_bundle = bundle;
            m_callback = callback;
        }

        public string path { get; }

        public EngineObject? asset { get; private set; }

        public bool isDone { get; private set; }

        public float progress => m_asyncs?.Progress ?? m_bundleReq?.progress ?? 1;

        public bool KeepWaiting => !isDone;

        /// <summary>Gives up the callback and the asset.</summary>
        public void Dispose()
        {
            m_callback = default;
            asset = null;
        }

        /// <summary>
        /// Waits for the bundle to open, then for the asset, which is read in the background and built within the
        /// frame's loading budget; true when finished.
        /// </summary>
        internal bool Proceed(AssetBundleManager bundles)
        {
            if (isDone || m_asyncs != null)
            {
                return isDone || Arrive();
            }

            if (ServeFromCache())
            {
                return true;
            }

            bool isBound = bundles.TryGetBundleData(path, out string? name, out var data);
            if (m_bundle == null && m_bundleReq == null && isBound)
            {
                m_bundleReq = bundles.LoadAsync(data!);
            }

            if (m_bundleReq is { isDone: false })
            {
                return false;
            }

            // A bound path is served from the cache whether or not this request uses it.
            if (isBound && m_bundle == null && TryGetCache(path, m_type, out EngineObject? cached))
            {
                return Serve(cached);
            }

            Bundle? bundle = m_bundle ?? (isBound ? bundles.Load(data!) : null);
            if (bundle != null && !useLoadAssetAsync)
            {
                Finish();
                return true;
            }

            m_asyncs = bundle == null
                ? BuiltIn.LoadAsync(path, m_type)
                : bundle.LoadAsync(m_bundle == null ? name! : Path.GetFileName(path), m_type);
            return Arrive();
        }

        /// <summary>Finishes at once when the asset is already cached; true if so.</summary>
        internal bool ServeFromCache() => m_cache && TryGetCache(path, m_type, out EngineObject? cached) && Serve(cached);

        internal void Finish()
        {
            asset = LoadInternal(path, m_type, m_cache, m_bundle);
            isDone = true;
        }

        internal void Report() => m_callback.Run(asset);

        private bool Serve(EngineObject cached)
        {
            asset = cached;
            m_cache = false;
            isDone = true;
            return true;
        }

        private bool Arrive()
        {
            if (m_asyncs is not { IsDone: true } done)
            {
                return false;
            }

            asset = done.Result;
            if (m_cache && asset != null && !TryGetCache(path, m_type, out _) && Exists())
            {
                instance.m_resourceCache[(path, m_type)] = asset;
            }

            isDone = true;
            return true;
        }
    }
}
