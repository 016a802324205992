namespace Solvaren.Engine.Ui;

/// <summary>
/// Where a request ended up, and what it got there. The body is null for an address that is not http(s).
/// </summary>
internal sealed record Fetched(Uri Address, byte[]? Body);

/// <summary>Downloads pages and their pictures. Follows redirects itself, to notice one that leaves the web.</summary>
internal sealed class PageFetcher(string userAgent) : IDisposable
{
    private const int MaxRedirects = 8;
    private const int MaxBytes = 8 << 20;

    private readonly HttpClient m_client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(15),
        MaxResponseContentBufferSize = MaxBytes,
    };

    public static bool IsWeb(Uri address) => address.Scheme is "http" or "https";

    public async Task<Fetched> FetchAsync(Uri address)
    {
        for (int hop = 0; hop <= MaxRedirects; hop++)
        {
            if (!IsWeb(address))
            {
                return new Fetched(address, null);
            }

            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Headers.TryAddWithoutValidation("User-Agent", userAgent);
            using var response = await m_client.SendAsync(request).ConfigureAwait(false);
            if ((int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } next)
            {
                address = new Uri(address, next);
                continue;
            }

            response.EnsureSuccessStatusCode();
            return new Fetched(address, await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
        }

        throw new HttpRequestException("The page redirects too often.");
    }

    public void Dispose() => m_client.Dispose();
}
