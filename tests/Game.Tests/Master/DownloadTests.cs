/*
 * Tests the download request and the queue above it against a small HTTP server on the loopback
 * address. AnswerAsync accepts one connection and sends one scripted answer, so a test starts one
 * for each web request it expects, then steps the engine until the request or queue is done. The
 * first tests drive a Request by hand; the later ones go through DownloadManager, which needs a
 * ResourceManager in place. The time-out and the failure callback are static, so the tests that
 * change them restore them in a finally block.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Solvaren.Game.Master;

namespace Solvaren.Game.Tests.Master;

public sealed class DownloadTests : MasterFixture
{
    private const string Body = "0123456789";

    /// <summary>
    /// Port 0 lets the system pick a free port; the real number is known once the listener has
    /// started, which is why Url is worked out on each use.
    /// </summary>
    private readonly TcpListener m_server = new(IPAddress.Loopback, 0);

    /// <summary>
    /// The listing describes Body exactly, so any other content fails on its length or its hash.
    /// </summary>
    private readonly AssetBundleInfo.Data m_listing = new()
    {
        hash = Convert.ToHexString(SHA1.HashData(Encoding.ASCII.GetBytes(Body))),
        size = (uint)Body.Length,
    };

    public DownloadTests() => m_server.Start();

    private string Url => $"http://{m_server.LocalEndpoint}/file";

    public override void Dispose()
    {
        m_server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// An error status, or a body shorter than announced, ends as 408. A transfer that is complete
    /// but differs from the listing ends as 417: five bytes instead of ten, or ten with the last
    /// digit changed.
    /// </summary>
    [Theory]
    [InlineData(404, 0, "", 408)]
    [InlineData(503, 0, "", 408)]
    [InlineData(200, 10, "01234", 408)]
    [InlineData(200, 5, "01234", 417)]
    [InlineData(200, 10, "0123456780", 417)]
    public void AMissingCutOrAlteredFileIsRefusedAndCanBeSentAgain(int status, int announced, string body, int code)
    {
        string path = AssetBundleManager.GetCacheFilePath(m_listing);
        using var request = new DownloadManager.Request(Url, path, m_listing, default);

        Transfer(request, status, announced, body);
        Assert.Equal(code, request.responseCode);
        Assert.False(File.Exists(path));

        // The same request object is sent again, so the failed try must leave nothing behind that
        // spoils the next one. The single file in the cache folder shows that no partial copy
        // remains.
        Transfer(request, 200, Body.Length, Body);
        Assert.Equal(Body, File.ReadAllText(path));
        Assert.Single(AssetBundleManager.GetCacheDirFiles());
    }

    [Fact]
    public void AFileThatStopsComingForTheTimeOutEndsAsTimedOut()
    {
        int timeout = DownloadManager.Timeout;
        DownloadManager.Timeout = 100;
        try
        {
            using var request = new DownloadManager.Request(Url, null, null, default);
            // Five of the ten announced bytes arrive and the connection then stays open, so it is
            // the silence that ends the request and not a closed connection.
            _ = AnswerAsync(200, 10, "01234", holdOpen: true);
            request.Send();
            StepUntil(() => !request.Proceed());

            Assert.Equal(408, request.responseCode);
        }
        finally
        {
            DownloadManager.Timeout = timeout;
        }
    }

    [Fact]
    public void TheQueueRunsOneAtATimeIntoMemoryOrFiles()
    {
        var owner = new Entity("Loaders");
        owner.Add<ResourceManager>();
        string source = Path.Combine(DataFolder, "source");
        string copy = Path.Combine(DataFolder, "copy");
        File.WriteAllText(source, Body);
        List<DownloadManager.RequestResult> results = [];

        // One answer is enough, because the second request reads a file address and never reaches
        // the server.
        _ = AnswerAsync(200, Body.Length, Body);
        DownloadManager.DownloadRequest(Url, null, "web", owner, results.Add);
        DownloadManager.DownloadRequest(new Uri(source).AbsoluteUri, copy, "local", owner, results.Add);
        // Both requests are queued by now, yet after one step a single one may be at work.
        Step();
        Assert.Single(DownloadManager.workingRequests!);
        StepUntil(() => !DownloadManager.IsRunningDownload);

        // Without a target path the bytes come back in the result; with one they go to the file
        // and data is null.
        Assert.Equal([("web", 10), ("local", null)], results.Select(result => ($"{result.tags}", result.data?.Length)));
        Assert.Equal(Body, File.ReadAllText(copy));
    }

    [Fact]
    public void AFailedDownloadWaitsForThePlayersAnswerAndThenGoesAgain()
    {
        var owner = new Entity("Loaders");
        owner.Add<ResourceManager>();
        List<DownloadManager.RequestResult> results = [];
        Action? sendAgain = null;
        // Keeps the retry action instead of running it, so the test decides when the player
        // answers.
        void Ask(string message, Action again) => sendAgain = again;
        DownloadManager.failedCallback += Ask;
        try
        {
            _ = AnswerAsync(404, 0, "");
            DownloadManager.DownloadRequest(Url, null, "web", owner, results.Add);
            StepUntil(() => sendAgain != null);
            // Further frames without an answer must neither report a result nor let the queue
            // count as finished.
            Step(5);
            Assert.Empty(results);
            Assert.True(DownloadManager.IsRunningDownload);

            // The first answer was used up by the failed try, so a new one must be waiting before
            // the retry connects.
            _ = AnswerAsync(200, Body.Length, Body);
            sendAgain!();
            StepUntil(() => !DownloadManager.IsRunningDownload);
            Assert.Equal([("web", 10)], results.Select(result => ($"{result.tags}", result.data?.Length)));
        }
        finally
        {
            DownloadManager.failedCallback -= Ask;
        }
    }

    [Fact]
    public void ARequestWithoutAnOwnerOrAQueueIsRefusedWithAWarning()
    {
        // The entity has no ResourceManager yet, which gives the first warning. Once it is added,
        // the missing owner gives the second.
        var owner = new Entity("Loaders");
        Assert.Null(DownloadManager.DownloadRequest(Url, null, null, owner));
        owner.Add<ResourceManager>();
        Assert.Null(DownloadManager.DownloadRequest(Url, null, null, null));

        Assert.Equal(
            [(LogLevel.Warning, "instance not exits."), (LogLevel.Warning, "request Argment error")],
            Logged);
        Assert.False(DownloadManager.IsRunningDownload);
    }

    private void Transfer(DownloadManager.Request request, int status, int announced, string body)
    {
        _ = AnswerAsync(status, announced, body);
        request.Send();
        StepUntil(() => !request.Proceed());
    }

    /// <param name="holdOpen">Keeps the connection open, sending nothing more, until the server is disposed.</param>
    private Task AnswerAsync(int status, int announced, string body, bool holdOpen = false) => Task.Run(async () =>
    {
        using TcpClient client = await m_server.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        // Reads up to the blank line that ends the request's headers; the answer goes out only
        // after that.
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        // The announced length is independent of the body, which is how a cut transfer is staged.
        string answer = $"HTTP/1.1 {status} X\r\nContent-Length: {announced}\r\nConnection: close\r\n\r\n{body}";
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
        // ReadLineAsync waits while the client is silent and gives null once it hangs up, so this
        // loop holds the connection without sending.
        while (holdOpen && client.Connected && await reader.ReadLineAsync() != null)
        {
        }
    });
}
