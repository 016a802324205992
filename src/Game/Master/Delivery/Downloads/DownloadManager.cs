using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>
/// Downloads files one at a time. A failure stops the queue until the player is asked, and that sends the same request
/// again: requesters hear only of success.
/// </summary>
public sealed partial class DownloadManager : SingletonComponent<DownloadManager>, IAsyncOperation
{
    public const int WorkerLimit = 1;

    private readonly Queue<Request> m_requests = [];
    private readonly List<Request> m_workers = [];
    private bool m_isAsking;

    /// <summary>Milliseconds without a byte, counted from the send, after which a transfer has failed.</summary>
    public static int Timeout { get; set; } = HXClientConfig.Timeout;

    public static bool IsRunningDownload => Exists() && !instance.isDone;

    public static Request? currentRequest => Exists() ? instance.m_workers.FirstOrDefault() : null;

    public static Request[]? workingRequests => Exists() ? [.. instance.m_workers] : null;

    /// <summary>Keeps the screen awake while the manager works (true) and lets it sleep again (false).</summary>
    public static event Action<EngineObject, bool>? keepAwakeCallback;

    /// <summary>
    /// Asks the player about a failed download, with the message to show and what sends it again once the player has
    /// answered. Without a listener the queue stays stopped.
    /// </summary>
    public static event Action<string, Action>? failedCallback;

    public bool isDone => m_workers.Count == 0 && m_requests.Count == 0;

    public float progress => m_workers.Count == 0 ? 0 : m_workers.Average(request => request.progress);

    /// <summary>
    /// Queues a download into a file or, without a path, into memory. Null without an owner or a manager. A download
    /// into the bundle cache succeeds only with the size and hash that the catalogue lists.
    /// </summary>
    public static Request? DownloadRequest(
        string url, string? path, object? tags, EngineObject? owner, Action<RequestResult>? callback = null)
    {
        if (owner == null)
        {
            Log.Warning("request Argment error");
            return null;
        }

        if (!Exists())
        {
            Log.Warning("instance not exits.");
            return null;
        }

        var request = new Request(url, path, tags, new(owner, callback));
        instance.m_requests.Enqueue(request);
        instance.Enabled = true;
        return request;
    }

    /// <summary>Queues a bundle's download into the cache; the entry comes back as the result's tags.</summary>
    public static Request? DownloadRequest(
        AssetBundleInfo.Data data, EngineObject? owner, Action<RequestResult>? callback = null) =>
        DownloadRequest(data.GetURL(), AssetBundleManager.GetCacheFilePath(data), data, owner, callback);

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }

    protected override void OnEnable() => keepAwakeCallback?.Invoke(this, true);

    protected override void OnDisable() => keepAwakeCallback?.Invoke(this, false);

    protected override void OnLateUpdate()
    {
        if (m_isAsking)
        {
            return;
        }

        foreach (Request request in m_workers.ToArray())
        {
            if (request.Proceed())
            {
                continue;
            }

            if (request.responseCode != Request.kSuccess)
            {
                OfferResend(request);
                return;
            }

            m_workers.Remove(request);
            request.DoCallback();
        }

        while (m_workers.Count < WorkerLimit && m_requests.TryDequeue(out Request? next))
        {
            next.Send();
            m_workers.Add(next);
        }

        Enabled = !isDone;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_workers.ForEach(request => request.Dispose());
    }

    private void OfferResend(Request request)
    {
        Enabled = false;
        m_isAsking = true;
        failedCallback?.Invoke(Lang.Format(Lang.Error.NetErrorCode, request.responseCode), () =>
        {
            m_isAsking = false;
            request.Send();
            Enabled = true;
        });
    }

    /// <summary>The data is the body of a download into memory.</summary>
    public sealed record RequestResult(string url, string? path, object? tags, long code, byte[]? data);
}
