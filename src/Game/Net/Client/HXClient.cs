using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Game.Net;

/// <summary>
/// The transport of the web API. A body is JSON under AES-256-CBC with a fixed vector and zero padding; requests and
/// answers have keys of their own. Every failure reaches the callback as a status, never as an exception.
/// </summary>
public static class HXClient
{
    public static byte[] Encrypt(string text)
    {
        byte[] bytes = HXClientConfig.Encoding.GetBytes(text);
        if (!HXClientConfig.UseEncription)
        {
            return bytes;
        }

        using Aes aes = CreateCipher(HXClientConfig.RequestKey);
        return aes.EncryptCbc(bytes, Encoding.UTF8.GetBytes(HXClientConfig.RequestIV), PaddingMode.Zeros);
    }

    /// <summary>The text may end in the padding's zero characters.</summary>
    public static string Decrypt(byte[] bytes)
    {
        if (HXClientConfig.UseEncription)
        {
            using Aes aes = CreateCipher(HXClientConfig.ResponseKey);
            bytes = aes.DecryptCbc(bytes, Encoding.UTF8.GetBytes(HXClientConfig.ResponseIV), PaddingMode.None);
        }

        return HXClientConfig.Encoding.GetString(bytes);
    }

    /// <summary>
    /// Posts the text and polls on the host. Returns null when it failed at once and has called back.
    /// </summary>
    internal static HXRequestState? RequestAsyncEngine(
        string endpoint, string json, HXRequestAsyncCallback callBack, Component host)
    {
        HttpRequest request;
        try
        {
            request = Send(endpoint, Encrypt(json));
        }
        catch (Exception error)
        {
            callBack((int)HXResultCodes.BAD_REQUEST, null, error);
            return null;
        }

        var state = new HXRequestState(request, callBack);
        host.StartRoutine(yWebRequest(state));
        return state;
    }

    private static HttpRequest Send(string endpoint, byte[] body)
    {
        var request = new HttpRequest(endpoint)
        {
            Body = body,
            Timeout = TimeSpan.FromMilliseconds(HXClientConfig.Timeout),
        };
        request.Headers["User-Agent"] = HXClientConfig.UserAgent;
        request.Headers["Content-Type"] =
            HXClientConfig.UseEncription ? "application/octet-stream" : "application/json; charset=utf-8";
        return request.Send();
    }

    private static IEnumerator yWebRequest(HXRequestState state)
    {
        do
        {
            yield return null;
        }
        while (state.RequestEngine is { IsDone: false });

        using (state)
        {
            if (state.RequestEngine is { } request)
            {
                Report(request, state.CallBack);
            }
        }
    }

    private static void Report(HttpRequest request, HXRequestAsyncCallback callBack) =>
        Report(request.Url, request.StatusCode, request.Error, request.ResponseBody, callBack);

    /// <summary>
    /// Tells the callback how an exchange ended: the protocol's status, with the answer's text only when the status
    /// is <see cref="HXResultCodes.OK"/> and the body decodes.
    /// </summary>
    /// <param name="statusCode">The HTTP status, or 0 when no whole answer came.</param>
    /// <param name="error">Why no whole answer came.</param>
    internal static void Report(
        string url, int statusCode, string? error, byte[] body, HXRequestAsyncCallback callBack)
    {
        int status = StatusOf(statusCode, error);
        if (error != null)
        {
            Log.Warning($"No answer to {CommandOf(url)}: {error}");
        }

        string? text = null;
        try
        {
            text = status == (int)HXResultCodes.OK ? Decrypt(body) : null;
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException)
        {
            callBack((int)HXResultCodes.BAD_REQUEST, null, failure);
            return;
        }

        callBack(status, text, null);
    }

    // No whole answer, or an error status that the protocol does not know, counts as a time-out.
    private static int StatusOf(int statusCode, string? error) => statusCode switch
    {
        100 or 101 or (> 200 and <= 206) or (>= 300 and <= 307) or (>= 400 and <= 417) or 426 or (>= 500 and <= 505) =>
            statusCode,
        < 400 when error == null => (int)HXResultCodes.OK,
        _ => (int)HXResultCodes.TIMEOUT,
    };

    // The command's name only: the address carries nothing secret, but its query is nobody's business.
    private static string CommandOf(string url) =>
        HttpRequest.IsWebAddress(url, out Uri? address) && address.Query.Contains("_cmd=")
            ? address.Query[(address.Query.IndexOf("_cmd=", StringComparison.Ordinal) + 5)..].Split('&')[0]
            : "a request";

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
