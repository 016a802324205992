namespace Solvaren.Game.Master;

public sealed partial class ResourceManager
{
    /// <summary>A queued load, on which a routine can wait.</summary>
    public sealed class Request : IWaitable, IAsyncOperation, IDisposable
    {
        private readonly Type m_type;
        private readonly bool m_cache;
        private readonly Bundle? m_bundle;
        private OwnedCallback<EngineObject?> m_callback;
        private AssetBundleManager.Request? m_bundleReq;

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

        public float progress => m_bundleReq?.progress ?? 1;

        public bool KeepWaiting => !isDone;

        /// <summary>Gives up the callback and the asset.</summary>
        public void Dispose()
        {
            m_callback = default;
            asset = null;
        }

        /// <summary>Waits for the bundle to open, then loads; true when finished.</summary>
        internal bool Proceed(AssetBundleManager bundles)
        {
            if (m_bundle == null && m_bundleReq == null && bundles.TryGetBundleData(path, out _, out var data))
            {
                m_bundleReq = bundles.LoadAsync(data);
            }

            if (m_bundleReq is { isDone: false })
            {
                return false;
            }

            Finish();
            return true;
        }

        internal void Finish()
        {
            asset = LoadInternal(path, m_type, m_cache, m_bundle);
            isDone = true;
        }

        internal void Report() => m_callback.Run(asset);
    }
}
