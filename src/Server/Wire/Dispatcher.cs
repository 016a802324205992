using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Solvaren.Server.Commands;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Wire;

/// <summary>
/// Runs each command in one transaction that is committed before it is answered. Commands that only read run beside
/// all others, and write nothing. Those of one player take turns, while other players' run beside them; those that
/// sign in, which may touch any account, run alone.
/// </summary>
internal sealed class Dispatcher(
    GameTables tables, Database database, TimeProvider clock, int registrationProofBits, Random dice)
{
    // What a command without a session says of the device that sent it.
    private const string DeviceKey = "device_id";

    private readonly Accounts m_accounts = new(database);
    private readonly AnswerLog m_answers = new(database);
    private readonly Random m_dice = dice == Random.Shared ? dice : new TakingTurns(dice);

    // Shared by the commands of sessions, held alone by the others.
    private readonly ReaderWriterLockSlim m_turns = new();
    private readonly ConcurrentDictionary<int, Lock> m_players = new();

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
        var request = new Request(name, command, envelope, arguments, requestId, origin, sender);
        if (!command.Writes)
        {
            return database.InTransaction(writes: false, () => Write(command.Handler(NewCall(request, Session(request)))));
        }

        return command.NeedsSession ? ExecuteBeside(request) : ExecuteAlone(request);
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

    /// <summary>
    /// A command of one player's session, beside those of other players: it reads the last commit, and what it writes
    /// is committed with theirs.
    /// </summary>
    private byte[] ExecuteBeside(Request request)
    {
        m_turns.EnterReadLock();
        try
        {
            int userId = database.InTransaction(writes: false, () => Session(request));
            lock (m_players.GetOrAdd(userId, _ => new()))
            {
                var (outcome, writes) = database.HoldingWrites(() => Carry(request, userId));
                if (outcome.Earlier is { } earlier)
                {
                    return earlier;
                }

                database.CommitTogether(() =>
                {
                    long changesBefore = database.Changes;
                    database.Replay(writes);
                    Keep(outcome, changesBefore);
                });
                return outcome.Answer;
            }
        }
        catch (Exception error) when (error is ReadAfterHeldWrite or SqliteException)
        {
            // One that reads what it wrote, or that what another player wrote meanwhile made fail (such as a secret
            // that both chose), is run again alone.
            if (error is SqliteException)
            {
                m_answers.Forget();
            }
        }
        finally
        {
            m_turns.ExitReadLock();
        }

        return ExecuteAlone(request);
    }

    /// <summary>A command that no other runs beside: one that signs in, or one that could not run beside others.</summary>
    private byte[] ExecuteAlone(Request request)
    {
        m_turns.EnterWriteLock();
        try
        {
            return database.InTransaction(writes: true, () =>
            {
                int userId = Session(request);
                long changesBefore = database.Changes;
                var outcome = Carry(request, userId);
                if (outcome.Earlier is { } earlier)
                {
                    return earlier;
                }

                Keep(outcome, changesBefore);
                return outcome.Answer;
            });
        }
        catch (SqliteException)
        {
            m_answers.Forget();
            throw;
        }
        finally
        {
            m_turns.ExitWriteLock();
        }
    }

    /// <summary>The answer given before to the same request, or the answer now with the player as it leaves her.</summary>
    private Outcome Carry(Request request, int userId)
    {
        if (request.Command.NeedsDevice && DeviceOf(request, userId) == null)
        {
            throw ApiException.BadRequest("A new account or a take-over must name the device that asks for it.");
        }

        string key = $"{OwnerOf(request, userId)} {request.Name} {request.RequestId}";
        string body = request.Arguments.RawText;
        if (m_answers.Find(key, body) is { } earlier)
        {
            return new(earlier, [], Kept: null);
        }

        var call = NewCall(request, userId);
        byte[] answer = Write(request.Command.Handler(call));
        call.SavePlayer();
        string? device = DeviceOf(request, userId);
        if (request.Command.SignsIn && device != null)
        {
            m_answers.ForgetDevice(device);
        }

        return new(null, answer, AnswerLog.Prepare(userId, device, key, body, answer, call.Now));
    }

    /// <summary>
    /// Whose a kept answer is: the player whose session sent the request, or without a session the device that says
    /// it sent it, so that nobody else's request gets it however it names its id.
    /// </summary>
    private static string OwnerOf(Request request, int userId) => DeviceOf(request, userId) ?? $"{userId}";

    private static string? DeviceOf(Request request, int userId) =>
        userId == 0 && request.Arguments.Has(DeviceKey) ? $"device {request.Arguments.Text(DeviceKey, 1, 256)}" : null;

    /// <summary>Keeps the answer of a command that changed anything, for the request sent again.</summary>
    private void Keep(Outcome outcome, long changesBefore)
    {
        if (database.Changes != changesBefore && outcome.Kept is { } kept)
        {
            m_answers.Add(kept);
        }
    }

    private Call NewCall(Request request, int userId) =>
        new(request.Arguments, tables, m_accounts, GetNow(), request.Origin, userId, request.Sender)
        {
            RequestId = request.RequestId,
            RegistrationProofBits = registrationProofBits,
            Random = m_dice,
            NewAccountStage = NewAccountStage,
            ReplaysLives = ReplaysLives,
            TakesHandFiredSkills = TakesHandFiredSkills,
        };

    private static byte[] Write(Answer answer) => JsonSerializer.SerializeToUtf8Bytes(answer.ToBody(), Answer.Format);

    // The game never drops a session id, so commands that need none must not look at a stale one.
    private int Session(Request request) => request.Command.NeedsSession ? Authenticate(request.Envelope) : 0;

    private int Authenticate(Arguments envelope) =>
        (envelope.Has("ssid") ? m_accounts.FindUser(Credential.Session, envelope.Text("ssid")) : null)
        ?? throw ApiException.Unauthorized("The session has ended. Please sign in again.");

    // Whole seconds, as on the wire, so that the game works out the same stamina as the server.
    private DateTimeOffset GetNow() => DateTimeOffset.FromUnixTimeSeconds(clock.GetUtcNow().ToUnixTimeSeconds());
}

/// <param name="Origin">The server's own address.</param>
/// <param name="Sender">The address of the device that sent the request.</param>
internal sealed record Request(
    string Name, Command Command, Arguments Envelope, Arguments Arguments, string RequestId, string Origin, string Sender);

/// <summary>What a command that writes came to.</summary>
/// <param name="Earlier">The answer to the same request before, which is given again and nothing done.</param>
/// <param name="Kept">The answer as it is kept, should the command have changed anything.</param>
internal sealed record Outcome(byte[]? Earlier, byte[] Answer, KeptAnswer? Kept);
