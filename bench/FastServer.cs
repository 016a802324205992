using System.Text.Json;
using Solvaren.Server;
using Solvaren.Tests;

namespace Solvaren.Bench;

/// <summary>
/// The server that the load groups measure, as a program of its own, on a clock that runs many times as fast as the
/// machine's: the server takes no live sooner after its ready than its song lasts, and a player of the benchmark plays
/// far more lives than a person could. A song of 100 s passes in 5 ms, and a day in a little over four seconds.
/// </summary>
internal static class FastServer
{
    public const double Rate = 20_000;

    public static void Serve(string data, string port)
    {
        var keys = JsonSerializer.Deserialize<ApiKeys>(
            File.ReadAllText(Path.Combine(data, "settings.json")), JsonSerializerOptions.Web)!;
        using var server = GameServer.Start(new ServerOptions(BuiltContent.Folder.Root, data, keys)
        {
            Port = int.Parse(port, System.Globalization.CultureInfo.InvariantCulture),
            Clock = new FastClock(File.GetLastWriteTimeUtc(Path.Combine(data, "settings.json"))),
            LogError = _ => { },
        });
        Console.WriteLine($"Listening on {server.Address}");
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>How long a song of so many seconds takes on the fast clock.</summary>
    public static TimeSpan Song(float seconds) => TimeSpan.FromSeconds(seconds / Rate);

    /// <summary>Runs fast from a moment that every start of the server on one data folder shares, so that a restart
    /// goes on where the last one was.</summary>
    private sealed class FastClock(DateTime epoch) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() =>
            epoch + TimeSpan.FromTicks((long)((System.GetUtcNow() - epoch).Ticks * Rate));
    }
}
