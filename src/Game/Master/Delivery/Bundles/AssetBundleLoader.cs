namespace Solvaren.Game.Master;

/// <summary>Opens one cached bundle file without holding up the frame that asks.</summary>
public sealed class AssetBundleLoader(AssetBundleInfo.Data data)
{
    private AssetRequest<Bundle>? m_request;

    public enum ResultCode
    {
        NONE,
        PROGRESS,
        SUCCESS,
        ERROR_OTHER,
        ERROR_CANCEL,
    }

    public float progress => m_request?.Progress ?? 0;

    public uint bundleSize => data.size;

    /// <summary>True once the open has ended; the bundle is null when the file is no bundle.</summary>
    public bool Proceed(out Bundle? bundle)
    {
        m_request ??= Bundle.OpenAsync(AssetBundleManager.GetCacheFilePath(data));
        bundle = m_request.Result;
        return m_request.IsDone;
    }
}
