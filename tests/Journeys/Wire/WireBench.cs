using System.Text;
using System.Text.Json.Nodes;
using Solvaren.Desktop.Services;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Rules.Accounts;
using Solvaren.Server.Commands;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Journeys;

/// <summary>
/// The real server's dispatcher on the sample content, spoken to by the game's own commands and envelope, with a note
/// of what each side reads of the other. The game's state lives in this process.
/// </summary>
public sealed class WireBench : IDisposable
{
    private const string Origin = "http://127.0.0.1:1";

    private readonly string m_root = Directory.CreateTempSubdirectory("solvaren-wire-").FullName;
    private readonly Database m_database;
    private readonly Dispatcher m_dispatcher;
    private readonly Dictionary<string, Agreement> m_agreements = [];
    private readonly List<string> m_logged = [];
    private readonly StoppedClock m_clock = new();

    public WireBench()
    {
        Application.DataPath = Path.Combine(m_root, "game");
        BuildSettings.Current = BuildSettings.Current with { SaveKey = new string('s', 32) };

        // The program's own device, which makes its id at the first start, as the commands that name it send it.
        DesktopServices.Install();
        Log.Written += Record;
        m_database = Database.Open(Path.Combine(m_root, "server"));
        Tables = new GameTables(BuiltContent.Folder.Root);
        m_dispatcher = new Dispatcher(Tables, m_database, m_clock, RegistrationProof.Bits, new Random(26));
    }

    /// <summary>The server's tables, from which a step takes what the game reads from its own scenes.</summary>
    internal GameTables Tables { get; }

    public IEnumerable<Agreement> Agreements => m_agreements.Values;

    /// <summary>Called with each request before it is answered cleanly, to spoil exchanges of it first.</summary>
    public Action<ApiCommand>? Spoiler { get; set; }

    /// <summary>What the game logged as an error or an exception, and the failures of the server.</summary>
    public IReadOnlyList<string> Logged => m_logged;

    public void Dispose()
    {
        Log.Written -= Record;
        m_database.Dispose();
        HXClientConfig.SessionID = "";
        Directory.Delete(m_root, recursive: true);
    }

    /// <summary>
    /// Sends a request that a command function of the game has made, imports the game state as the queue does, and
    /// hands the result to the reader that the game's screen uses.
    /// </summary>
    /// <param name="isRefused">Whether the server is to refuse it, as the rules forbid it.</param>
    public CommandResult Send(ApiCommand request, Action<CommandResult> read, bool isRefused = false)
    {
        Spoiler?.Invoke(request);
        var asked = new HashSet<string>();
        byte[] body = CarryOut(request, asked);
        var answer = new HXCommandResult(AnswerValue.ParseObject(Encoding.UTF8.GetString(body)));
        var result = answer.GetResult() ?? [];
        Assert.True(
            answer.ResultCode == HXResultCodes.OK && result.ContainsKey("error") == isRefused,
            $"{request.commandName} answered: {Encoding.UTF8.GetString(body)}");

        var reads = new AnswerReads();
        var gameState = answer.GetGameState() ?? [];
        Work.Import(new CommandResult(gameState, reads));
        read(new CommandResult(result, reads));
        HXClientConfig.SessionID = Work.sessionID ?? "";

        var agreement = AgreementOf(request.commandName);
        agreement.AddAnswer("gameState", gameState, reads);
        agreement.AddAnswer("result", result, reads);
        agreement.AddArguments(request.parameters, asked);
        return new CommandResult(result);
    }

    /// <summary>
    /// What the server answers to the request as it stands, with the game's present session: the server carries it
    /// out, unless it has kept its answer to the request already.
    /// </summary>
    /// <param name="asked">Gets the arguments that the server read.</param>
    public byte[] CarryOut(ApiCommand request, HashSet<string>? asked = null)
    {
        string message = request.CreateCommand().CreateRequestMessage(request.parameters);
        return ApiEndpoint.Respond(
            () => m_dispatcher.Execute(Arguments.Parse(Encoding.UTF8.GetBytes(message), asked ?? []), Origin),
            m_logged.Add);
    }

    /// <summary>
    /// What the server holds of every player, less the sessions and the count of sign-ins, which each sign-in renews.
    /// </summary>
    public List<string> Accounts() => m_database.InTransaction<List<string>>(writes: false, () =>
    [
        .. m_database.Query<long, string>(
                """
                SELECT user_id, state FROM (
                    SELECT user_id, '' AS name, state FROM players
                    UNION ALL SELECT user_id, name, json_object(name, json(value)) FROM player_parts)
                ORDER BY user_id, name
                """)
            .SelectMany(player => Leaves($"player {player.Item1}", JsonNode.Parse(player.Item2)))
            .Where(leaf => !leaf.Contains(".SignIns =", StringComparison.Ordinal)),
        .. m_database.Query<long, long>(
                "SELECT kind, user_id FROM credentials WHERE kind <> ?1 ORDER BY kind, user_id", (int)Credential.Session)
            .Select(credential => $"credential {credential.Item1} of {credential.Item2}"),
        .. m_database.Query<long, long>("SELECT user_id, followed_id FROM follows ORDER BY user_id, followed_id")
            .Select(follow => $"{follow.Item1} follows {follow.Item2}"),
        .. m_database.Query<long, long>("SELECT music_id * 1000000 + user_id, score FROM best_scores ORDER BY 1")
            .Select(best => $"best {best.Item1}: {best.Item2}"),
    ]);

    private static IEnumerable<string> Leaves(string path, JsonNode? node) => node switch
    {
        JsonObject fields => fields.SelectMany(field => Leaves($"{path}.{field.Key}", field.Value)),
        JsonArray items => items.SelectMany((item, index) => Leaves($"{path}[{index}]", item)),
        _ => [$"{path} = {node?.ToJsonString() ?? "null"}"],
    };

    /// <summary>The commands that the server offers and no request has been sent for.</summary>
    public IEnumerable<string> Unsent() => CommandTable.Names.Except(m_agreements.Keys).Order();

    /// <summary>The arguments that the server says it has no use for, by command.</summary>
    public static IReadOnlySet<string> UnreadBy(string command) => CommandTable.Unread(command).ToHashSet();

    private Agreement AgreementOf(string command)
    {
        if (!m_agreements.TryGetValue(command, out var agreement))
        {
            agreement = new Agreement(command);
            m_agreements[command] = agreement;
        }

        return agreement;
    }

    private void Record(LogLevel level, string message)
    {
        if (level is LogLevel.Exception or LogLevel.Error)
        {
            m_logged.Add(message);
        }
    }

    /// <summary>Moves the server's clock on; it stands still otherwise.</summary>
    public void Wait(TimeSpan time) => m_clock.Now += time;

    /// <summary>Keeps the answers alike from one run to the next.</summary>
    private sealed class StoppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
