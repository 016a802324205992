using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Solvaren.Game.Net;
using Solvaren.Server;
using Solvaren.Server.Commands;
using Solvaren.Server.Wire;
using Xunit.Abstractions;

namespace Solvaren.Journeys;

/// <summary>
/// The career of <see cref="AgreementTests"/> once for each kind of bad answer, with every request answered badly
/// first: the server carries it out, the spoilt exchange goes through the game's own transport and queue, and the
/// career goes on as the queue decides (the same request again, or a fresh sign-in and the state read anew) until the
/// request is answered cleanly. The game must take nothing from a bad answer, log no error, and leave the accounts on
/// the server as the clean career leaves them.
/// </summary>
public sealed class FaultSweepTests(ITestOutputHelper output)
{
    private static readonly ApiKeys s_keys =
        new(new string('q', 32), new string('v', 16), new string('a', 32), new string('w', 16));

    /// <summary>Each kind, with how it spoils the server's enciphered answer and what the queue must do about it.</summary>
    private static readonly WireFault[] s_faults =
    [
        new("garbled", CommandManager.Recovery.StartOver, [body => Ok([.. body.Select(value => (byte)(value ^ 0x5A))])]),
        new("cut", CommandManager.Recovery.StartOver,
        [
            body => Ok(body[..(body.Length / 2 - 1)]),
            // Whole cipher blocks decode, to the first half of the text.
            body => Ok(body[..(body.Length / 32 * 16)]),
        ]),
        new("dropped", CommandManager.Recovery.Resend, [_ => new(0, "The connection was closed", [])]),
        new("late", CommandManager.Recovery.Resend, [_ => new(0, "Timed out", [])]),
        new("401", CommandManager.Recovery.SignInAgain, [body => new(401, null, body)]),
        new("500", CommandManager.Recovery.StartOver, [body => new(500, null, body)]),
        new("503", CommandManager.Recovery.Maintenance, [body => new(503, null, body)]),
    ];

    private const string Clean = "clean";

    [Fact]
    public async Task Every_command_survives_every_bad_answer_with_nothing_lost_or_given_twice()
    {
        // Each career plays in a process of its own and needs nothing of another, so all play side by side.
        CareerResult[] careers = await Task.WhenAll(s_faults.Select(fault => fault.Name).Prepend(Clean).Select(
            kind => Task.Factory.StartNew(
                () => Run(kind), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
        CareerResult cleanCareer = careers[0];
        List<string> clean = cleanCareer.Accounts;
        var rows = new List<(string Kind, int Tried, int Survived, int Lost)>();
        var faults = new List<string>();
        foreach ((WireFault fault, CareerResult career) in s_faults.Zip(careers.Skip(1)))
        {
            string[] lost = [.. clean.Except(career.Accounts), .. career.Accounts.Except(clean).Select(row => $"more: {row}")];
            rows.Add((fault.Name, career.Tried, career.Tried - career.Faults.Count, lost.Length));
            faults.AddRange(career.Faults.Select(each => $"{fault.Name}: {each}"));
            faults.AddRange(lost.Select(row => $"{fault.Name}: the account differs: {row}"));
        }

        output.WriteLine($"{cleanCareer.Requests} requests of {cleanCareer.Commands} commands, each answered badly first");
        output.WriteLine($"{"Fault",-10}{"Tried",8}{"Survived",10}{"Data lost",11}");
        foreach (var (kind, tried, survived, lost) in rows)
        {
            output.WriteLine($"{kind,-10}{tried,8}{survived,10}{lost,11}");
        }

        output.WriteLine(
            $"{"total",-10}{rows.Sum(row => row.Tried),8}{rows.Sum(row => row.Survived),10}{rows.Sum(row => row.Lost),11}");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }

    /// <summary>
    /// Plays the career in this process, with each request first answered in the named way (or cleanly), and writes
    /// down what came of it.
    /// </summary>
    internal static void PlayAlone(string kind, string resultFile)
    {
        WireFault? fault = kind == Clean ? null : s_faults.Single(each => each.Name == kind);
        var bench = new WireBench();
        using var career = new AgreementTests(bench);
        var sweep = new Sweep(bench, fault);
        bench.Spoiler = sweep.Spoil;
        HXClientConfig.UseEncription = true;
        (HXClientConfig.ResponseKey, HXClientConfig.ResponseIV) = (s_keys.ResponseKey, s_keys.ResponseIV);
        career.PlayACareer();
        if (bench.Logged.Count > 0)
        {
            sweep.Faults.Add($"logged: {string.Join('\n', bench.Logged)}");
        }

        File.WriteAllText(resultFile, JsonSerializer.Serialize(new CareerResult(
            bench.Accounts(), sweep.Requests.Count, sweep.Requests.Distinct().Count(), sweep.Tried, sweep.Faults)));
    }

    /// <summary>The career in a process of its own, since the game's state is static.</summary>
    private static CareerResult Run(string kind)
    {
        _ = BuiltContent.Folder;
        string resultFile = Path.GetTempFileName();
        try
        {
            using Process career = Process.Start(new ProcessStartInfo(
                "dotnet", [typeof(FaultSweepTests).Assembly.Location, "--career", kind, resultFile])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            Task<string> printed = career.StandardOutput.ReadToEndAsync();
            Task<string> errors = career.StandardError.ReadToEndAsync();
            career.WaitForExit();
            Assert.True(career.ExitCode == 0, $"The {kind} career failed:\n{errors.Result}\n{printed.Result}");
            return JsonSerializer.Deserialize<CareerResult>(File.ReadAllText(resultFile))!;
        }
        finally
        {
            File.Delete(resultFile);
        }
    }

    private static Delivery Ok(byte[] body) => new(200, null, body);

    /// <param name="Accounts">What the server holds of every player at the end.</param>
    /// <param name="Requests">The requests that the career sent, besides those of fresh starts.</param>
    /// <param name="Commands">Their commands.</param>
    /// <param name="Tried">The bad answers given.</param>
    /// <param name="Faults">What the game did wrong with them.</param>
    private sealed record CareerResult(
        List<string> Accounts, int Requests, int Commands, int Tried, List<string> Faults);

    /// <summary>What the transport received: the HTTP status (0 for no whole answer), why it broke off, the body.</summary>
    private readonly record struct Delivery(int Status, string? Error, byte[] Body);

    /// <param name="Attempts">Each spoils one exchange of a request, in turn.</param>
    private sealed record WireFault(
        string Name, CommandManager.Recovery Recovery, Func<byte[], Delivery>[] Attempts);

    /// <summary>Spoils the exchanges of each request of one career, and keeps count.</summary>
    private sealed class Sweep(WireBench bench, WireFault? fault)
    {
        private const string StartUp = "mypage.GetStartUpData";

        // Sent as from a device that plays no account yet, which has nobody to sign in.
        private const string TakeOver = "transit.TransitToken";

        private readonly ApiCipher m_cipher = new(s_keys);
        private bool m_isStartingOver;
        private bool m_hasStarted;

        public int Tried { get; private set; }

        public List<string> Requests { get; } = [];

        public List<string> Faults { get; } = [];

        public void Spoil(ApiCommand request)
        {
            if (m_isStartingOver)
            {
                return;
            }

            Requests.Add(request.commandName);
            if (fault == null)
            {
                return;
            }

            foreach (var attempt in fault.Attempts)
            {
                Tried++;
                byte[] answer = bench.CarryOut(request);
                if (Exchange(request, attempt(m_cipher.EncryptAnswer(answer)), fault.Recovery) is { } wrong)
                {
                    Faults.Add($"{request.commandName}: {wrong}");
                }
                else if (fault.Recovery == CommandManager.Recovery.Resend)
                {
                    CheckResend(request, answer);
                }
                else
                {
                    StartOver(request.commandName);
                }
            }

            m_hasStarted |= request.commandName == StartUp;
        }

        /// <summary>
        /// The spoilt exchange as the game's transport and queue take it, and what the queue does about it; what went
        /// wrong, if anything.
        /// </summary>
        private static string? Exchange(ApiCommand request, Delivery delivery, CommandManager.Recovery expected)
        {
            string session = HXClientConfig.SessionID;
            HXCommand command = request.CreateCommand();
            HXCommandResult? concluded = null;
            HXClient.Report(
                command.CreateEndpoint(null, null),
                delivery.Status,
                delivery.Error,
                delivery.Body,
                (status, text, error) => concluded = command.Conclude(status, text, error));
            if (concluded == null)
            {
                return "the transport never called back";
            }

            request.result = null;
            request.gameState = null;
            request.error = null;
            CommandManager.OnEndCommand(request, concluded);
            if (request.result != null || request.gameState != null || request.error == null)
            {
                return "taken as a success";
            }

            if (HXClientConfig.SessionID != session)
            {
                return "a session taken from it";
            }

            CommandManager.Recovery recovery = CommandManager.RecoveryOf(request, request.error);
            return recovery == expected ? null : $"the queue's way on is {recovery}, not {expected}";
        }

        /// <summary>A request that writes and is sent again is answered, not carried out, again.</summary>
        private void CheckResend(ApiCommand request, byte[] first)
        {
            if (CommandTable.Find(request.commandName) is { Writes: true } && !bench.CarryOut(request).SequenceEqual(first))
            {
                Faults.Add($"{request.commandName}: carried out again when it was sent again: "
                    + Encoding.UTF8.GetString(first));
            }
        }

        /// <summary>
        /// As the first scene and the home do: asks where the server is, signs in again and reads the state and the
        /// home's page anew. A request of those stages is sent again by its stage, and a take-over by its popup.
        /// </summary>
        private void StartOver(string command)
        {
            if (command.StartsWith("account.", StringComparison.Ordinal)
                || command == TakeOver
                || Work.accountToken is not { Length: > 0 })
            {
                return;
            }

            m_isStartingOver = true;
            try
            {
                bench.Send(ApiCommand.account.GetServerURL(null, null), answer => Work.Import(answer));
                bench.Send(ApiCommand.account.SignIn(null, Work.accountToken, "", null), answer => Work.Import(answer));
                if (m_hasStarted)
                {
                    bench.Send(ApiCommand.mypage.GetStartUpData(null, null), answer => Work.Import(answer));
                    bench.Send(ApiCommand.mypage.GetMyPage(null, null), answer => Work.Import(answer));
                }
            }
            catch (Xunit.Sdk.XunitException refused)
            {
                Faults.Add($"{command}: no fresh start after it: {refused.Message}");
            }
            finally
            {
                m_isStartingOver = false;
            }
        }
    }
}
