/*
 * Reads the command line and the saved keys, starts the game server and keeps the process alive
 * until it is told to stop. Main ends with 0 after a stop signal, 1 when the server cannot start
 * and 2 when the arguments are not usable or help is asked for. ReadKeys turns its failures into
 * ServerStartException, so that Main reports them in the same way as a failed start.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Solvaren.Server;

/// <summary>Runs the server on its own, for a game that is started with <c>--server</c>.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: dotnet run --project src/Server -- [--content-dir FOLDER] [--data-dir FOLDER] [--port NUMBER]
                                                  [--public-url URL]
        Start the game once first: it builds the content and writes the cipher keys to settings.json in its data folder.
        --public-url is the address that games are told to use, when they reach the server through a relay.
        """;

    private static int Main(string[] args)
    {
        var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
        string content = arguments["content-dir"] ?? DefaultFolders.Content;
        string data = arguments["data-dir"] ?? DefaultFolders.Data;
        // Parsing as ushort limits the port to 0 to 65535: 70000 or a word prints the usage, while
        // a missing port becomes 0, which takes any free one.
        if (args.Contains("--help") || !ushort.TryParse(arguments["port"] ?? "0", out ushort port))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            var options = new ServerOptions(content, data, ReadKeys(data))
            {
                Port = port,
                PublicAddress = arguments["public-url"],
            };
            using var server = GameServer.Start(options);
            Console.WriteLine($"Listening. Start the game with --server {options.PublicAddress ?? server.Address}");
            WaitForSignal();
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(Usage);
            return 1;
        }
    }

    private static ApiKeys ReadKeys(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "settings.json");
        try
        {
            // A key that is missing or null fails here as a JsonException instead of reaching the
            // server as null. Web defaults also match the property names without regard to case.
            var format = new JsonSerializerOptions(JsonSerializerDefaults.Web)
            {
                RespectRequiredConstructorParameters = true,
                RespectNullableAnnotations = true,
                AllowTrailingCommas = true,
                ReadCommentHandling = JsonCommentHandling.Skip,
            };
            return JsonSerializer.Deserialize<ApiKeys>(File.ReadAllText(path), format) ?? throw new JsonException();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ServerStartException($"The cipher keys cannot be read from {path}: {error.Message}", error);
        }
    }

    private static void WaitForSignal()
    {
        using var stop = new ManualResetEventSlim();
        void OnSignal(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process from ending at once, so Main can
            // return and dispose of the server.
            signal.Cancel = true;
            stop.Set();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        stop.Wait();
    }
}
