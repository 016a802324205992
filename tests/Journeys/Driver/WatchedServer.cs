using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Solvaren.Desktop.Hosting;
using Solvaren.Server;

namespace Solvaren.Journeys;

/// <summary>
/// The real server behind a relay that lists what the game asks for and can make a command fail once.
/// </summary>
/// <remarks>The server carries every command out; only what the game gets back is spoilt.</remarks>
public sealed class WatchedServer : IDisposable
{
    private const string SettingsFile = "settings.json";

    private readonly string m_settingsFile;
    private readonly GameServer m_server;
    private readonly HttpListener m_relay = new();
    private readonly HttpClient m_client = new();
    private readonly ConcurrentDictionary<string, HttpStatusCode> m_faults = new();
    private readonly ConcurrentDictionary<string, Misanswer> m_misanswers = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> m_holds = new();
    private readonly CancellationTokenSource m_closing = new();
    private readonly ConcurrentQueue<(string Name, byte[] Body)> m_requests = new();
    private readonly MovableClock m_clock = new();
    private readonly ConcurrentBag<string> m_admitted = [];

    // Where each admitted game's clock was when last read, and the machine's then.
    private readonly ConcurrentDictionary<string, (DateTimeOffset Reached, DateTimeOffset Seen)> m_games = new();
    private TaskCompletionSource? m_held;

    /// <param name="tutorialStage">As <see cref="JourneyOptions.TutorialStage"/>.</param>
    public WatchedServer(string dataFolder, int tutorialStage = JourneyOptions.PastTheTutorial)
    {
        using var data = new DataFolder(dataFolder);
        m_settingsFile = data.PathOf(SettingsFile);
        Settings settings = data.Settings;
        var keys = new ApiKeys(settings.RequestKey, settings.RequestIV, settings.ResponseKey, settings.ResponseIV);
        string relay = $"http://127.0.0.1:{FindFreePort()}";
        m_server = GameServer.Start(
            new ServerOptions(BuiltContent.Folder.Root, dataFolder, keys)
            {
                PublicAddress = relay,
                Clock = m_clock,
                NewAccountStage = tutorialStage,
            });
        m_relay.Prefixes.Add(relay + "/");
        m_relay.Start();
        _ = ListenAsync();
    }

    /// <summary>Gives a new data folder this server's keys, and tells how to play from it.</summary>
    public JourneyOptions Admit(string dataFolder)
    {
        File.Copy(m_settingsFile, Path.Combine(Directory.CreateDirectory(dataFolder).FullName, SettingsFile));
        m_admitted.Add(dataFolder);
        return new JourneyOptions { DataFolder = dataFolder, Server = m_relay.Prefixes.Single() };
    }

    /// <summary>
    /// The server still carries the command out, but the game gets this status in place of the answer.
    /// </summary>
    public void FailOnce(string command, HttpStatusCode status) => m_faults[command] = status;

    /// <summary>Moves the server's clock on, as if that much time had passed.</summary>
    public void Wait(TimeSpan time) => m_clock.Offset += time;

    /// <summary>Sets the server's clock to that moment, from which it runs on.</summary>
    /// <remarks>What the other producers do follows from the clock; a test that needs them to have done something
    /// in particular plays at a moment when they have.</remarks>
    public void SetClock(DateTimeOffset moment) => m_clock.Offset = moment - TimeProvider.System.GetUtcNow();

    /// <summary>
    /// The server carries the command out once more, and the game never gets its answer: the task ends when the
    /// server has answered, which is the moment to kill the game inside the request.
    /// </summary>
    public Task HoldOnce(string command)
    {
        var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        m_holds[command] = answered;
        return answered.Task;
    }

    /// <summary>The game gets the command's answer spoilt in this way, once.</summary>
    public void MisanswerOnce(string command, Misanswer misanswer) => m_misanswers[command] = misanswer;

    /// <summary>The commands and file names asked for since the last call, in order.</summary>
    public List<(string Name, byte[] Body)> TakeRequests()
    {
        List<(string, byte[])> taken = [.. m_requests];
        m_requests.Clear();
        return taken;
    }

    public void Dispose()
    {
        m_closing.Cancel();
        m_relay.Close();
        m_client.Dispose();
        m_server.Dispose();
    }

    private static int FindFreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    // Ends with an exception that nobody looks at, when the relay is closed.
    private async Task ListenAsync()
    {
        while (true)
        {
            _ = RelayAsync(await m_relay.GetContextAsync().ConfigureAwait(false));
        }
    }

    /// <summary>
    /// A game on the stepped clock runs ahead of the machine's, and the server's clock goes on with it: by as much as
    /// the game's clock has run ahead since it was last read.
    /// </summary>
    private void KeepUpWithTheGames()
    {
        foreach (string folder in m_admitted)
        {
            if (SteppedServerClock.Read(folder) is not { } reached)
            {
                continue;
            }

            DateTimeOffset seen = TimeProvider.System.GetUtcNow();
            if (m_games.TryGetValue(folder, out var last))
            {
                m_clock.GoOn((reached - last.Reached) - (seen - last.Seen));
            }

            m_games[folder] = (reached, seen);
        }
    }

    private async Task RelayAsync(HttpListenerContext context)
    {
        HttpListenerRequest request = context.Request;
        using var body = new MemoryStream();
        await request.InputStream.CopyToAsync(body);
        string name = request.QueryString["_cmd"] ?? Path.GetFileName(request.Url!.AbsolutePath);
        m_requests.Enqueue((name, body.ToArray()));
        KeepUpWithTheGames();
        Interlocked.Exchange(ref m_held, null)?.TrySetResult();

        using var message =
            new HttpRequestMessage(new HttpMethod(request.HttpMethod), m_server.Address + request.RawUrl);
        message.Headers.Host = request.UserHostName; // so that the addresses in answers lead here too
        message.Content = new ByteArrayContent(body.ToArray());
        using HttpResponseMessage answer = await m_client.SendAsync(message);
        byte[] answerBody = await answer.Content.ReadAsByteArrayAsync();
        if (m_holds.TryRemove(name, out TaskCompletionSource? held))
        {
            held.SetResult();
            await Task.Delay(Timeout.Infinite, m_closing.Token).ContinueWith(_ => { }, TaskScheduler.Default);
            return;
        }

        using HttpListenerResponse response = context.Response;

        // The listener closes the connection after an answer without saying so, and a request that the game sends
        // on it meanwhile is lost; said aloud, the game opens a new one.
        response.KeepAlive = false;
        response.StatusCode = (int)(m_faults.TryRemove(name, out HttpStatusCode fault) ? fault : answer.StatusCode);
        response.ContentType = answer.Content.Headers.ContentType?.ToString();
        switch (m_misanswers.TryRemove(name, out Misanswer misanswer) ? misanswer : (Misanswer?)null)
        {
            case Misanswer.Dropped:
                response.Abort();
                return;
            case Misanswer.Garbled:
                answerBody = [.. answerBody.Select(value => (byte)(value ^ 0x5A))];
                break;
            case Misanswer.Cut:
                answerBody = answerBody[..(answerBody.Length / 2 - 1)];
                break;
            case Misanswer.Late:
                // Held until the game has given up and asked again, or anything else.
                var later = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                m_held = later;
                await later.Task;
                break;
        }

        try
        {
            await response.OutputStream.WriteAsync(answerBody);
        }
        catch (HttpListenerException) when (misanswer == Misanswer.Late)
        {
            // Nobody listens to it any more.
        }
    }
}

/// <summary>The machine's clock, with time that a test has let pass.</summary>
internal sealed class MovableClock : TimeProvider
{
    private readonly Lock m_moving = new();
    private TimeSpan m_lead;

    /// <summary>Where the test has moved the clock.</summary>
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset + m_lead;

    /// <summary>Goes on by as much as a game's clock has run ahead of the machine's, wherever the test moved it.</summary>
    public void GoOn(TimeSpan ahead)
    {
        lock (m_moving)
        {
            m_lead += ahead > TimeSpan.Zero ? ahead : TimeSpan.Zero;
        }
    }
}

/// <summary>What can become of an answer on its way.</summary>
public enum Misanswer
{
    /// <summary>Every byte altered, the length kept.</summary>
    Garbled,

    /// <summary>It breaks off halfway.</summary>
    Cut,

    /// <summary>The connection closes without it.</summary>
    Dropped,

    /// <summary>It comes only after the game has asked again.</summary>
    Late,
}
