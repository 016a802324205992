using Microsoft.Data.Sqlite;

namespace Solvaren.Server.Tests;

/// <summary>A real server on a free port, with its own folders and a clock that the test moves.</summary>
public abstract class ServerFixture : IDisposable
{
    /// <summary>A new account's cost, kept small where it is not what is tested.</summary>
    protected const int ProofBits = 6;

    internal static readonly ApiKeys Keys = new(new('k', 32), new('i', 16), new('K', 32), new('I', 16));

    private readonly DirectoryInfo m_root = Directory.CreateTempSubdirectory("solvaren-server-");
    private readonly ManualClock m_clock = new();
    private readonly List<string> m_errors = [];

    protected ServerFixture()
    {
        SmallContent.Write(ContentFolder);
        Server = Start();
    }

    protected GameServer Server { get; set; }

    /// <summary>
    /// Whether a cleared live must carry a judgement log that gives its score. Most tests report made-up scores, and
    /// so take the score ceiling alone; those of the played live itself turn it on.
    /// </summary>
    protected virtual bool ReplaysLives => false;
    protected HttpClient Http { get; } = new(new HttpClientHandler { UseProxy = false });
    protected string ContentFolder => Path.Combine(m_root.FullName, "content");
    protected string DataFolder => Path.Combine(m_root.FullName, "data");

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
        m_root.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(m_errors);
    }

    protected void Wait(TimeSpan time) => m_clock.Now += time;

    protected void Restart()
    {
        Server.Dispose();
        Server = Start();
    }

    /// <param name="publicAddress">The address that the game is told to use, if not the server's own.</param>
    /// <param name="proofBits">What a new account costs.</param>
    protected GameServer Start(string? publicAddress = null, int proofBits = ProofBits) =>
        GameServer.Start(new(ContentFolder, DataFolder, Keys)
        {
            Clock = m_clock,
            Dice = new Random(2026),
            RegistrationProofBits = proofBits,
            LogError = m_errors.Add,
            PublicAddress = publicAddress,
            ReplaysLives = ReplaysLives,
        });

    /// <summary>Sets the only player's live meter, with the server stopped meanwhile.</summary>
    protected void SetLivePoint(int points)
    {
        Server.Dispose();
        using (var database = OpenDatabase())
        {
            using var command = database.CreateCommand();
            command.CommandText = $"UPDATE players SET state = json_set(state, '$.LivePoint', {points})";
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        Server = Start();
    }

    /// <summary>A connection of the test's own to the server's file, beside the server's.</summary>
    protected SqliteConnection OpenDatabase()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "server.db")};Pooling=False");
        connection.Open();
        return connection;
    }

    protected Device NewDevice() => new(Http, () => Server.WebRoot);

    protected Device NewPlayer()
    {
        var device = NewDevice();
        device.Register(ProofBits);
        device.SignIn();
        return device;
    }

    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
