using System.Diagnostics.CodeAnalysis;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Solvaren.Engine.Platform;

/// <summary>
/// One HTTP exchange: a POST if it has a body, else a GET. Its outcome appears all at once, on the main thread.
/// Certificates get the system's ordinary validation unless <see cref="CertificateCheck"/> is set.
/// </summary>
public sealed class HttpRequest(string url) : IWaitable
{
    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        SslOptions = { RemoteCertificateValidationCallback = IsCertificateAccepted },
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource m_cancellation = new();
    private long m_receivedBytes;
    private long m_announcedBytes;
    private bool m_aborted;

    /// <summary>Decides on server certificates in place of the system, on any thread.</summary>
    public static RemoteCertificateValidationCallback? CertificateCheck { get; set; }

    public string Url { get; } = url;

    public byte[]? Body { get; set; }

    /// <summary>Takes the answer as it arrives, on another thread, in place of <see cref="ResponseBody"/>.</summary>
    public Stream? Destination { get; set; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>How long the server may stay silent, counted from the send and again from each chunk.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>The HTTP status, or 0 if no whole answer came.</summary>
    public int StatusCode { get; private set; }

    public byte[] ResponseBody { get; private set; } = [];

    /// <summary>Why no whole answer came; null if one did, whatever its status.</summary>
    public string? Error { get; private set; }

    public bool TimedOut { get; private set; }

    public long ReceivedBytes => Interlocked.Read(ref m_receivedBytes);

    /// <summary>The length that the server announced; 0 until it has, or if it does not.</summary>
    public long AnnouncedBytes => Interlocked.Read(ref m_announcedBytes);

    public static bool IsWebAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    public HttpRequest Send(Action<HttpRequest>? done = null)
    {
        MainThread.RunInBackground(ExchangeAsync, outcome =>
        {
            if (!m_aborted)
            {
                (StatusCode, ResponseBody, Error, TimedOut) = outcome;
                IsDone = true;
                done?.Invoke(this);
            }
        });
        return this;
    }

    /// <summary>Ends the request without calling back.</summary>
    public void Abort()
    {
        if (!IsDone)
        {
            m_aborted = true;
            IsDone = true;
            Error = "Aborted";
            m_cancellation.Cancel();
        }
    }

    private static bool IsCertificateAccepted(
        object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        CertificateCheck?.Invoke(sender, certificate, chain, errors) ?? errors == SslPolicyErrors.None;

    private async Task<Outcome> ExchangeAsync()
    {
        if (!IsWebAddress(Url, out Uri? address))
        {
            return new Outcome(0, [], "Not an http(s) address");
        }

        try
        {
            m_cancellation.CancelAfter(Timeout);
            using HttpRequestMessage message = CreateMessage(address);
            using HttpResponseMessage response =
                await s_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, m_cancellation.Token);
            return new Outcome((int)response.StatusCode, await ReadBodyAsync(response), null);
        }
        catch (OperationCanceledException)
        {
            return new Outcome(0, [], "Timed out", TimedOut: true);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or ObjectDisposedException)
        {
            return new Outcome(0, [], exception.Message);
        }
    }

    private HttpRequestMessage CreateMessage(Uri address)
    {
        var message = new HttpRequestMessage(Body is null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = Body is null ? null : new ByteArrayContent(Body),
        };
        foreach ((string name, string value) in Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private async Task<byte[]> ReadBodyAsync(HttpResponseMessage response)
    {
        await using Stream stream = await response.Content.ReadAsStreamAsync(m_cancellation.Token);
        Interlocked.Exchange(ref m_announcedBytes, response.Content.Headers.ContentLength ?? 0);
        using var body = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        while (await stream.ReadAsync(chunk, m_cancellation.Token) is > 0 and int count)
        {
            (Destination ?? body).Write(chunk, 0, count);
            Interlocked.Add(ref m_receivedBytes, count);
            m_cancellation.CancelAfter(Timeout);
        }

        return body.ToArray();
    }

    private readonly record struct Outcome(int Status, byte[] Body, string? Error, bool TimedOut = false);
}
