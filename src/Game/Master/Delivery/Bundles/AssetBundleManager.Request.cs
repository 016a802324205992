namespace Solvaren.Game.Master;

public sealed partial class AssetBundleManager
{
    /// <summary>One open of a bundle, shared by everyone who asks for that bundle meanwhile.</summary>
    public sealed class Request(AssetBundleInfo.Data data) : IWaitable, IAsyncOperation
    {
        private readonly List<OwnedCallback<Request>> m_callbacks = [];

        public AssetBundleInfo.Data data { get; } = data;

        public AssetBundleLoader loader { get; } = new(data);

        public AssetBundleLoader.ResultCode result { get; private set; }

        public Bundle? bundle { get; private set; }

        public bool isDone => result != AssetBundleLoader.ResultCode.NONE;

        public float progress => isDone ? 1 : loader.progress;

        public bool KeepWaiting => !isDone;

        internal void Join(EngineObject? owner, LoadCallback? callback) =>
            m_callbacks.Add(new(owner, _ => callback?.Invoke(data, result, bundle)));

        internal void Report(Bundle? opened)
        {
            bundle = opened;
            result = opened == null ? AssetBundleLoader.ResultCode.ERROR_OTHER : AssetBundleLoader.ResultCode.SUCCESS;
            m_callbacks.ForEach(callback => callback.Run(this));
            m_callbacks.Clear();
        }
    }
}
