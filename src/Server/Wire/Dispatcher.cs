using System.Text.Json;
using Solvaren.Server.Commands;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Wire;

/// <summary>Runs commands one at a time, each in one transaction that is committed before it is answered.</summary>
internal sealed class Dispatcher(GameTables tables, Database database, TimeProvider clock)
{
    private readonly Accounts m_accounts = new(database);
    private readonly AnswerLog m_answers = new(database);

    public byte[] Execute(Arguments envelope, string origin)
    {
        string name = envelope.Text("command_name", 1, 100);
        var command = CommandTable.Find(name) ?? throw ApiException.Failure(501, $"This server does not offer {name}.");
        var arguments = envelope.Child("params");
        string requestId = arguments.Text("request_id", 36, 36);

        return database.InTransaction(() =>
        {
            // The game never drops a session id, so commands that need none must not look at a stale one.
            int userId = command.NeedsSession ? Authenticate(envelope) : 0;
            string request = $"{userId} {name} {requestId}";
            if (m_answers.Find(request) is { } earlier)
            {
                return earlier;
            }

            var call = new Call(arguments, tables, m_accounts, GetNow(), origin, userId);
            byte[] answer = JsonSerializer.SerializeToUtf8Bytes(command.Handler(call).ToBody(), Answer.Format);
            call.SavePlayer();
            m_answers.Add(request, answer);
            return answer;
        });
    }

    private int Authenticate(Arguments envelope) =>
        (envelope.Has("ssid") ? m_accounts.FindUser(Credential.Session, envelope.Text("ssid")) : null)
        ?? throw ApiException.Unauthorized("The session has ended. Please sign in again.");

    // Whole seconds, as on the wire, so that the game works out the same stamina as the server.
    private DateTimeOffset GetNow() => DateTimeOffset.FromUnixTimeSeconds(clock.GetUtcNow().ToUnixTimeSeconds());
}
