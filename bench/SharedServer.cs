using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Solvaren.Rules.Accounts;
using Solvaren.Server;
using Solvaren.Tests;

namespace Solvaren.Bench;

/// <summary>
/// The server as players share it: forged requests, a crowd of players, and kills in the middle of their lives. Only
/// 127.0.0.1 is spoken to. Given an address and a data folder, it measures that server instead of its own.
/// </summary>
internal static class SharedServer
{
    private const int Accounts = 3000;
    private const int Players = 50;

    /// <summary>A crowd four times as large, each of whom waits behind the others for longer.</summary>
    private const int Crowd = 200;

    /// <summary>The rate that fifty players must be answered at back to back, at which their wait is measured.</summary>
    private const int RequestsPerSecond = 2000;
    private const int LoadSeconds = 30;
    private const int Kills = 6;

    /// <summary>A rank-D score on the first song's easy chart, which a forged report claims.</summary>
    private const int FairScore = 100_000;

    private static readonly ApiKeys s_keys = new(new('r', 32), new('v', 16), new('R', 32), new('V', 16));

    private static HttpClient s_http = new();

    /// <param name="target">Empty for a server of its own, or its address and data folder.</param>
    public static void UnderLoad(string[] target)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256, UseProxy = false });
        s_http = http;
        string data = target is [_, var folder] ? folder : Directory.CreateTempSubdirectory("solvaren-bench-").FullName;
        ApiKeys keys = target is [_, _] ? ReadKeys(data) : s_keys;
        Process? own = null;
        string address;
        Queue<string> tokens;
        if (target is not [_, _])
        {
            // The crowd of accounts comes first, without the cost of a new account.
            using (var seeding = Start(data, proofBits: 0))
            {
                tokens = Seed(seeding.Address, keys, proofBits: 0);
            }

            // Then the server that fifty players share runs as such a server runs: as a program of its own, with the
            // runtime settings of that program, apart from the players' devices.
            File.WriteAllText(Path.Combine(data, "settings.json"), JsonSerializer.Serialize(keys, JsonSerializerOptions.Web));
            int port = FindFreePort();
            own = StartProcess(BenchProgram, data, port);
            address = $"http://127.0.0.1:{port}";
        }
        else
        {
            tokens = Seed(target[0], keys, RegistrationProof.Bits);
            address = target[0];
        }

        ServerClient Player()
        {
            var client = new ServerClient(http, address, keys) { Token = tokens.Dequeue() };
            client.SignIn();
            return client;
        }

        int accepted = Attack(Player, () => new ServerClient(http, address, keys), data);
        Figures.AtMost("server.attacks_accepted", accepted, "", 0);

        // With the fifty sending back to back, a request waits behind the other forty-nine (at 2,000 a second, 25 ms
        // on the mean), so the wait is measured apart: at 2,000 a second, each of the fifty sending every 25 ms.
        TimeSpan processorBefore = ProcessorTimeOf(own);
        (double perSecond, _) = Load(Player, Players, interval: null);
        Figures.AtLeast("server.requests_per_second", perSecond, "1/s", RequestsPerSecond);
        if (own != null)
        {
            // What other work on the machine does not swell: the server's processor time for each request answered.
            double each = (ProcessorTimeOf(own) - processorBefore).TotalMilliseconds / (perSecond * LoadSeconds);
            Figures.Beside("server.processor_per_request", each, "ms");
        }

        (double offered, double p99) = Load(Player, Players, TimeSpan.FromSeconds(Players / (double)RequestsPerSecond));
        Console.WriteLine($"server: {offered:0} requests a second answered while {RequestsPerSecond:N0} were sent");
        Figures.AtMost("server.p99", p99, "ms", 50);

        // Two hundred back to back: each request waits behind the other 199, 100 ms on the mean at 2,000 a second.
        (double crowded, double crowdP99) = Load(Player, Crowd, interval: null);
        Console.WriteLine($"server: {crowded:0} requests a second answered to {Crowd} back to back");
        Figures.AtMost("server.p99_of_200", crowdP99, "ms", 200);
        if (own != null)
        {
            // Killed as a machine that fails stops it, with its write-ahead log as it stood; then started again on
            // what the heaviest run left, its crowd of accounts and every player's kept answers, until it listens.
            own.Kill();
            own.WaitForExit();
            own.Dispose();
            string file = Path.Combine(data, "server.db");
            Console.WriteLine($"server: the file {new FileInfo(file).Length / 1e6:0.0} MB and its log "
                + $"{(File.Exists(file + "-wal") ? new FileInfo(file + "-wal").Length : 0) / 1e6:0.0} MB when killed");
            Process? restarted = null;
            double restart = Figures.SecondsOf(() => restarted = StartProcess(BenchProgram, data, FindFreePort()));
            Figures.AtMost("server.restart", restart, "s", 1);
            restarted!.Kill();
            restarted.WaitForExit();
            restarted.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>This program, which serves as <see cref="FastServer"/> does.</summary>
    private static string BenchProgram => typeof(FastServer).Assembly.Location;

    /// <summary>Kills the server again and again as players play, and counts the lives lost or paid twice.</summary>
    /// <param name="program">The server's program, by default the one built here.</param>
    public static void KilledUnderLoad(string[] program)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.Timeout = TimeSpan.FromSeconds(5);
        string dll = program is [var given] ? given : BenchProgram;
        string data = Directory.CreateTempSubdirectory("solvaren-bench-").FullName;
        string settings = JsonSerializer.Serialize(s_keys, JsonSerializerOptions.Web);
        File.WriteAllText(Path.Combine(data, "settings.json"), settings);
        int port = FindFreePort();
        string address = $"http://127.0.0.1:{port}";
        var server = StartProcess(dll, data, port);

        // As many as one address may make in a minute.
        var clients = Enumerable.Range(0, 10).Select(_ => new ServerClient(http, address, s_keys)).ToList();
        clients.ForEach(client => client.Register());
        var guestRow = clients[0].Call("rhythm.GetGuestList")["guest_list"]![0]!;
        int guest = (int)guestRow["user_id"]!;
        using var stop = new CancellationTokenSource();
        int[] finished = new int[clients.Count];
        var players = clients.Select((client, i) => Task.Run(() =>
        {
            while (!stop.IsCancelled())
            {
                var page = Persist(client, "mypage.GetMyPage");
                var ready = Persist(client, "rhythm.ReadyRhythm", ServerClient.Ready(guest));
                PlayedReport.WaitOutTheSong();
                Persist(client, "rhythm.FinishRhythm", PlayedReport.Of(client, page, ready["rhythm_game_data"]!, guestRow));
                finished[i]++;
            }
        })).ToArray();

        // A restarted server is played on again within a fraction of a second, so each kill finds lives in the middle.
        var random = new Random(7);
        for (int kill = 0; kill < Kills; kill++)
        {
            Thread.Sleep(1000 + random.Next(1000));
            server.Kill();
            server.WaitForExit();
            server.Dispose();
            server = StartProcess(dll, data, port);
        }

        Thread.Sleep(1000);
        stop.Cancel();
        Task.WaitAll(players);
        int lost = 0, doubled = 0;
        for (int i = 0; i < clients.Count; i++)
        {
            var state = clients[i].Call("mypage.GetMyPage");
            int plays = (int)state["music_list"]![0]!["setting_list"]![0]!["play_cnt"]!;
            lost += Math.Max(finished[i] - plays, 0);
            doubled += Math.Max(plays - finished[i], 0);
        }

        server.Kill();
        server.Dispose();
        Console.WriteLine($"server.kills {Kills}, lives {finished.Sum()}");
        Figures.AtMost("server.kill_lost", lost, "", 0);
        Figures.AtMost("server.kill_doubled", doubled, "", 0);
        Directory.Delete(data, recursive: true);
    }

    private static bool IsCancelled(this CancellationTokenSource source) => source.IsCancellationRequested;

    /// <summary>Sends a request until it is answered, with the same id, as the game does after a time-out.</summary>
    private static JsonObject Persist(ServerClient client, string command, object? arguments = null)
    {
        var id = Guid.NewGuid();
        while (true)
        {
            try
            {
                return client.Call(command, arguments, id);
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
            {
                Thread.Sleep(50);
            }
        }
    }

    /// <summary>
    /// How the server's own program runs: its collector, and the threads that it starts with for commands that wait.
    /// This program's own settings are the game's, which the server does not run with.
    /// </summary>
    private static string ServerSettings =>
        Path.ChangeExtension(typeof(GameServer).Assembly.Location, ".runtimeconfig.json");

    /// <param name="dll">This program, which serves on its fast clock, or a server's own program.</param>
    private static Process StartProcess(string dll, string data, int port)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        string[] arguments = dll == BenchProgram
            ? ["exec", "--runtimeconfig", ServerSettings, dll, "serve", data, $"{port}"]
            : [dll, "--content-dir", BuiltContent.Folder.Root, "--data-dir", data, "--port", $"{port}"];
        Array.ForEach(arguments, start.ArgumentList.Add);
        var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line && !line.StartsWith("Listening", StringComparison.Ordinal))
        {
        }

        return process;
    }

    private static GameServer Start(string data, int proofBits) =>
        GameServer.Start(new ServerOptions(BuiltContent.Folder.Root, data, s_keys)
        {
            RegistrationProofBits = proofBits,
            LogError = _ => { },
        });

    private static ApiKeys ReadKeys(string data) =>
        JsonSerializer.Deserialize<ApiKeys>(
            File.ReadAllText(Path.Combine(data, "settings.json")), JsonSerializerOptions.Web)!;

    /// <returns>The accounts' tokens.</returns>
    private static Queue<string> Seed(string address, ApiKeys keys, int proofBits)
    {
        var tokens = new string[Accounts];
        Parallel.For(0, Accounts, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            tokens[i] = new ServerClient(s_http, address, keys).NewAccount(proofBits));
        return new Queue<string>(tokens);
    }

    /// <summary>Each forged or hostile request, and whether it was refused.</summary>
    /// <returns>How many were not.</returns>
    /// <param name="player">Signs one of the accounts in.</param>
    /// <param name="newClient">A device without an account.</param>
    private static int Attack(Func<ServerClient> player, Func<ServerClient> newClient, string data)
    {
        var results = new List<(string Name, bool Refused)>();
        ServerClient Player() => player();

        var cheat = Player();
        bool Refuses(object report)
        {
            cheat.Call("rhythm.ReadyRhythm", ServerClient.Ready(guest: 0));
            bool refused = ServerClient.IsRefusal(cheat.Send("rhythm.FinishRhythm", report));
            cheat.Send("rhythm.TerminateRhythm");
            return refused;
        }

        results.Add(("score 999,999,999 with combo 2^31-1", Refuses(cheat.Finish(999_999_999, 7, int.MaxValue, 5))));
        results.Add(("score 0 with rank 11", Refuses(cheat.Finish(0, 11, 0, 1))));
        results.Add(("combo longer than the chart", Refuses(cheat.Finish(FairScore, 1, 99, 5))));
        var page = cheat.Call("mypage.GetMyPage");
        var terms = cheat.Call("rhythm.ReadyRhythm", ServerClient.Ready(guest: 0))["rhythm_game_data"]!;
        var forged = PlayedReport.Of(cheat, page, terms, guest: null, claim: 3_100_000);
        results.Add(("a played log that claims 3.1 million", ServerClient.IsRefusal(cheat.Send("rhythm.FinishRhythm", forged))));
        cheat.Send("rhythm.TerminateRhythm");
        terms = cheat.Call("rhythm.ReadyRhythm", ServerClient.Ready(guest: 0))["rhythm_game_data"]!;
        var lateLog = PlayedReport.Of(cheat, page, terms, guest: null, late: 0.2f);
        results.Add(("every part Perfect at the late edge of the Bad window",
            ServerClient.IsRefusal(cheat.Send("rhythm.FinishRhythm", lateLog))));
        cheat.Send("rhythm.TerminateRhythm");

        string token = new('C', 40);
        var (owner, thief, mover, second) = (Player(), Player(), Player(), Player());
        owner.Call("transit.RegisterToken", new { transit_token = token });
        results.Add(("registering another account's token", ServerClient.IsRefusal(
            thief.Send("transit.RegisterToken", new { transit_token = token }))));
        object TakeOver(ServerClient device) => new
        {
            transit_token = token,
            player_id = device.PlayerId,
            account_sharing = false,
            device_id = device.DeviceId,
        };
        results.Add(("taking over one's own account",
            ServerClient.IsRefusal(owner.Send("transit.TransitToken", TakeOver(owner)))));
        mover.Send("transit.TransitToken", TakeOver(mover));
        results.Add(("taking over twice with one token",
            ServerClient.IsRefusal(second.Send("transit.TransitToken", TakeOver(second)))));
        results.Add(("a token of any 16 characters", ServerClient.IsRefusal(
            Player().Send("transit.RegisterToken", new { transit_token = "0123456789abcdef" }))));

        var (resender, busy) = (Player(), Player());
        var ready = Guid.NewGuid();
        string started = resender.Send("rhythm.ReadyRhythm", ServerClient.Ready(guest: 0), ready).ToJsonString();
        for (int i = 0; i < 300; i++)
        {
            busy.Call("user.SetPushStatus", new { send_flag = i % 2 + 1 });
        }

        results.Add(("a late resend charging again", started
            == resender.Send("rhythm.ReadyRhythm", ServerClient.Ready(guest: 0), ready).ToJsonString()));

        var stranger = newClient();
        stranger.Host = "elsewhere.example";
        string api = (string)stranger.Call("account.GetServerURL")["server_url"]!["api"]!;
        results.Add(("a Host header in the addresses", !api.Contains("elsewhere", StringComparison.Ordinal)));

        int made = Enumerable.Range(0, 30).Count(_ => !ServerClient.IsRefusal(newClient().Send("account.Regist")));
        results.Add(("30 accounts without their cost", made == 0));
        var registration = Guid.NewGuid();
        var registering = newClient();
        var paid = new { proof = RegistrationProof.Find(registration.ToString()), device_id = registering.DeviceId };
        registering.Call("account.Regist", paid, registration);
        results.Add(("a second account for one cost", ServerClient.IsRefusal(
            newClient().Send("account.Regist", paid, Guid.NewGuid()))));
        var unnamed = Guid.NewGuid();
        results.Add(("a new account that names no device", ServerClient.IsRefusal(newClient().Send(
            "account.Regist", new { proof = RegistrationProof.Find(unnamed.ToString()) }, unnamed))));

        string file = Path.Combine(data, "server.db");
        results.Add(("the file readable by others", OperatingSystem.IsWindows()
            || (File.GetUnixFileMode(file) & (UnixFileMode.GroupRead | UnixFileMode.OtherRead)) == 0));

        using (var database = new SqliteConnection($"Data Source={file};Pooling=False;Mode=ReadOnly"))
        {
            database.Open();
            using var version = database.CreateCommand();
            version.CommandText = "PRAGMA data_version";
            long before = (long)version.ExecuteScalar()!;
            busy.Call("mypage.GetMyPage");
            busy.Call("rhythm.GetGuestList");
            results.Add(("reads that write", before == (long)version.ExecuteScalar()!));
        }

        foreach (var (name, refused) in results)
        {
            Console.WriteLine($"attack: {name,-42} {(refused ? "refused" : "ACCEPTED")}");
        }

        return results.Count(result => !result.Refused);
    }

    /// <summary>Players at home, choosing a guest, looking at the ranking and playing, as fast as they can.</summary>
    /// <summary>
    /// Fifty players, each playing lives over and over: back to back, or each sending a request every
    /// <paramref name="interval"/>. A request's wait runs from the moment it was due, so that a late one counts its
    /// lateness too.
    /// </summary>
    private static (double PerSecond, double P99) Load(Func<ServerClient> player, int players, TimeSpan? interval)
    {
        var clients = Enumerable.Range(0, players).Select(_ => player()).ToList();
        clients.ForEach(client => client.Latencies.Clear());
        ServerClient.ClearMeans();
        long start = Stopwatch.GetTimestamp();
        long end = start + (LoadSeconds * Stopwatch.Frequency);
        var ranking = new { music_id = 1, status = 0, list_type = 0, offset = 0, limit = 20 };
        var waits = clients.Select(_ => new List<double>()).ToList();
        var threads = clients.Select((client, index) => new Thread(() =>
        {
            // The players' requests fall due evenly over the interval.
            long step = interval is { } every ? (long)(every.TotalSeconds * Stopwatch.Frequency) : 0;
            long due = start + (step * index / players);
            JsonNode Send(string command, object? arguments = null)
            {
                long now = Stopwatch.GetTimestamp();
                if (due > now)
                {
                    Thread.Sleep(TimeSpan.FromSeconds((due - now) / (double)Stopwatch.Frequency));
                }

                long from = interval is null ? Stopwatch.GetTimestamp() : due;
                JsonNode answer = client.Send(command, arguments);
                waits[index].Add(Stopwatch.GetElapsedTime(from).TotalMilliseconds);
                due += step;
                return answer;
            }

            for (int round = 0; Stopwatch.GetTimestamp() < end; round++)
            {
                var page = Send("mypage.GetMyPage")["gameState"]!;
                var guests = Send("rhythm.GetGuestList")["result"]!["guest_list"]!.AsArray();
                Send("ranking.GetMusicRanking", ranking);
                var guestRow = guests.Count > 0 ? guests[0] : null;
                int guest = guestRow is null ? 0 : (int)guestRow["user_id"]!;
                var ready = Send("rhythm.ReadyRhythm", ServerClient.Ready(guest));
                PlayedReport.WaitOutTheSong();
                Send("rhythm.FinishRhythm", PlayedReport.Of(client, page, ready["result"]!["rhythm_game_data"]!, guestRow));
                Send("user.SetPushStatus", new { send_flag = round % 2 });
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;

        Console.WriteLine(interval is null ? "server: back to back" : $"server: a request every {interval.Value.TotalMilliseconds:0} ms each");
        foreach (var (command, count, mean) in ServerClient.Means())
        {
            Console.WriteLine($"request: {command,-32} {count,6} {mean,9:0.0} ms");
        }

        double[] all = [.. waits.SelectMany(wait => wait).Order()];
        return (all.Length / seconds, all[(int)(all.Length * 0.99)]);
    }

    private static TimeSpan ProcessorTimeOf(Process? process)
    {
        process?.Refresh();
        return process?.TotalProcessorTime ?? TimeSpan.Zero;
    }

    private static int FindFreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
