using System.Text.Json;
using Solvaren.Server.Commands;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Wire;

/// <summary>
/// Runs each command in one transaction that is committed before it is answered. Commands that write take turns;
/// those that only read run beside them, and write nothing.
/// </summary>
internal sealed class Dispatcher(
    GameTables tables, Database database, TimeProvider clock, int registrationProofBits, Random dice)
{
    private readonly Accounts m_accounts = new(database);
    private readonly AnswerLog m_answers = new(database);

    /// <summary>As <see cref="ServerOptions.NewAccountStage"/>.</summary>
    public int NewAccountStage { get; init; }

    /// <summary>As <see cref="ServerOptions.ReplaysLives"/>.</summary>
    public bool ReplaysLives { get; init; } = true;

    /// <summary>As <see cref="ServerOptions.TakesHandFiredSkills"/>.</summary>
    public bool TakesHandFiredSkills { get; init; }

    /// <param name="origin">The server's own address.</param>
    /// <param name="sender">The address of the device that sent the request.</param>
    public byte[] Execute(Arguments envelope, string origin, string sender = "")
    {
        string name = envelope.Text("command_name", 1, 100);
        var command = CommandTable.Find(name) ?? throw ApiException.Failure(501, CommandTable.WhyUnoffered(name));
        var arguments = envelope.Child("params");
        string requestId = arguments.Text("request_id", 36, 36);

        return database.InTransaction(command.Writes, () =>
        {
            // The game never drops a session id, so commands that need none must not look at a stale one.
            int userId = command.NeedsSession ? Authenticate(envelope) : 0;
            var now = GetNow();
            var call = new Call(arguments, tables, m_accounts, now, origin, userId, sender)
            {
                RequestId = requestId,
                RegistrationProofBits = registrationProofBits,
                Random = dice,
                NewAccountStage = NewAccountStage,
                ReplaysLives = ReplaysLives,
                TakesHandFiredSkills = TakesHandFiredSkills,
            };
            if (!command.Writes)
            {
                return Write(command.Handler(call));
            }

            string request = $"{userId} {name} {requestId}";
            if (m_answers.Find(request) is { } earlier)
            {
                return earlier;
            }

            long changesBefore = database.Changes;
            byte[] answer = Write(command.Handler(call));
            call.SavePlayer();
            if (database.Changes != changesBefore)
            {
                m_answers.Add(userId, request, answer, now);
            }

            return answer;
        });
    }

    /// <summary>Fills what a file of the first format lacks.</summary>
    public void Upgrade()
    {
        if (database.WasUpgraded)
        {
            database.InTransaction(writes: true, () =>
            {
                m_accounts.Reindex();
                return 0;
            });
        }
    }

    private static byte[] Write(Answer answer) => JsonSerializer.SerializeToUtf8Bytes(answer.ToBody(), Answer.Format);

    private int Authenticate(Arguments envelope) =>
        (envelope.Has("ssid") ? m_accounts.FindUser(Credential.Session, envelope.Text("ssid")) : null)
        ?? throw ApiException.Unauthorized("The session has ended. Please sign in again.");

    // Whole seconds, as on the wire, so that the game works out the same stamina as the server.
    private DateTimeOffset GetNow() => DateTimeOffset.FromUnixTimeSeconds(clock.GetUtcNow().ToUnixTimeSeconds());
}
