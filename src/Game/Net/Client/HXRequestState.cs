namespace Solvaren.Game.Net;

/// <summary>Reports how an exchange ended. The text is there only for status 200.</summary>
public delegate void HXRequestAsyncCallback(int responseCode, string? responseJson, Exception? ex);

/// <summary>One exchange in flight. Disposing it drops the connection, and nothing is reported.</summary>
public sealed class HXRequestState(HttpRequest request, HXRequestAsyncCallback callBack) : IDisposable
{
    public HttpRequest? RequestEngine { get; private set; } = request;

    public HXRequestAsyncCallback CallBack { get; } = callBack;

    public void Dispose()
    {
        RequestEngine?.Abort();
        RequestEngine = null;
    }
}
