using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Solvaren.Server.Storage;

/// <summary>
/// The SQLite file of all accounts. Values reach SQL only as the parameters ?1, ?2 and so on. Each command has a
/// connection of its own: readers see the last commit and never wait. A writer either takes the file for itself, or
/// holds back what it writes and has it committed together with what other writers held back meanwhile, so that one
/// flush to disk serves them all.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const int SchemaVersion = 6;

    // As much of the file as is read through memory: far more than the file of a single machine's players.
    private const long MemoryMapBytes = 1L << 30;

    private const string Schema = """
        CREATE TABLE players (user_id INTEGER PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE credentials (
            kind INTEGER NOT NULL,
            hash BLOB NOT NULL,
            user_id INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (kind, hash));
        """;

    // Format 2 keeps each player's answers, and indexes what other players look up.
    private const string SchemaChanges = """
        DROP TABLE IF EXISTS answers;
        CREATE TABLE answers (
            serial INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL,
            request_hash BLOB NOT NULL UNIQUE,
            body BLOB NOT NULL,
            created INTEGER NOT NULL);
        CREATE INDEX answers_of_user ON answers (user_id, serial);
        CREATE INDEX credentials_of_user ON credentials (kind, user_id);
        CREATE TABLE best_scores (
            music_id INTEGER NOT NULL,
            user_id INTEGER NOT NULL REFERENCES players,
            score INTEGER NOT NULL,
            PRIMARY KEY (music_id, user_id)) WITHOUT ROWID;
        CREATE INDEX best_scores_by_score ON best_scores (music_id, score DESC, user_id);
        CREATE TABLE follows (
            user_id INTEGER NOT NULL REFERENCES players,
            followed_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, followed_id)) WITHOUT ROWID;
        """;

    // Format 3 moves the parts of each player that seldom change out of the rest, into rows of their own.
    private static readonly string s_partsChanges = $"""
        CREATE TABLE IF NOT EXISTS player_parts (
            user_id INTEGER NOT NULL REFERENCES players,
            name TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (user_id, name)) WITHOUT ROWID;
        INSERT OR IGNORE INTO player_parts (user_id, name, value)
            SELECT user_id, key, value FROM players, json_each(players.state)
            WHERE json_valid(players.state) AND key IN ({string.Join(", ", Accounts.Parts.Select(name => $"'{name}'"))});
        UPDATE players SET state = json_remove(state, {string.Join(", ", Accounts.Parts.Select(name => $"'$.{name}'"))})
            WHERE json_valid(state);
        """;

    // Format 4 numbers each version of a part, ahead of its value, so that a part already read can be known again
    // without its value being read.
    private const string VersionChanges = """
        CREATE TABLE numbered_parts (
            user_id INTEGER NOT NULL REFERENCES players,
            name TEXT NOT NULL,
            version INTEGER NOT NULL DEFAULT 1,
            value TEXT NOT NULL,
            PRIMARY KEY (user_id, name)) WITHOUT ROWID;
        INSERT INTO numbered_parts SELECT user_id, name, 1, value FROM player_parts;
        DROP TABLE player_parts;
        ALTER TABLE numbered_parts RENAME TO player_parts;
        """;

    // Format 5 binds each kept answer to its request's body and, without a session, to its device, and keeps it deflated.
    private const string AnswerChanges = """
        ALTER TABLE answers ADD COLUMN body_hash BLOB;
        ALTER TABLE answers ADD COLUMN packed INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE answers ADD COLUMN device_hash BLOB;
        CREATE INDEX answers_of_device ON answers (device_hash) WHERE device_hash IS NOT NULL;
        """;

    // Format 6 numbers each version of a player's rest, as format 4 numbers her parts, so that a player already read is
    // known again without her rest being read. The server numbers what it writes; whatever else writes a rest without
    // a number of its own, the file gives it one.
    private const string RestVersionChanges = """
        ALTER TABLE players ADD COLUMN version INTEGER NOT NULL DEFAULT 0;
        UPDATE players SET version = random();
        CREATE TRIGGER players_numbered_as_made AFTER INSERT ON players WHEN NEW.version = 0
            BEGIN UPDATE players SET version = random() WHERE user_id = NEW.user_id; END;
        CREATE TRIGGER players_numbered_as_changed AFTER UPDATE OF state ON players WHEN NEW.version = OLD.version
            BEGIN UPDATE players SET version = random() WHERE user_id = NEW.user_id; END;
        """;

    // The connections to the file that are set up already.
    private static readonly ConditionalWeakTable<object, object> s_mapped = [];

    [ThreadStatic] private static SqliteConnection? s_current;
    [ThreadStatic] private static List<Statement>? s_held;

    private readonly string m_connectionString;
    private readonly Lock m_writing = new();

    // Guards the writes that wait to be committed, and whether a thread is committing some.
    private readonly Lock m_batching = new();
    private List<Batched> m_waiting = [];
    private bool m_committing;

    private Checkpoints? m_checkpoints;

    private Database(string path)
    {
        m_connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>Whether the file was in the first format, whose indexes <see cref="Accounts.Reindex"/> fills.</summary>
    public bool WasUpgraded { get; private set; }

    /// <summary>The rows changed so far by the command under way.</summary>
    public long Changes => raw.sqlite3_total_changes(Current.Handle);

    /// <summary>The row id of the row that the command under way inserted last.</summary>
    public long LastInsertedRow => raw.sqlite3_last_insert_rowid(Current.Handle);

    public static Database Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var database = new Database(path);
        try
        {
            Directory.CreateDirectory(folder);
            OwnerOnly.Prepare(path);
            int version = database.InTransaction(writes: false, database.CheckFormat);
            database.UseWriteAheadLog();
            database.InTransaction(writes: true, () => database.Upgrade(version));
            database.m_checkpoints = new Checkpoints(database.m_connectionString, path, database.m_writing);
            return database;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new ServerStartException($"The saved players in {path} cannot be opened: {error.Message}", error);
        }
    }

    /// <summary>Commits when the work returns, and rolls back when it throws.</summary>
    /// <param name="writes">Whether the work may change anything; a reader must not.</param>
    public T InTransaction<T>(bool writes, Func<T> work)
    {
        using var connection = new SqliteConnection(m_connectionString);
        connection.Open();
        SetUp(connection);
        if (writes)
        {
            m_writing.Enter();
        }

        var outer = s_current;
        try
        {
            s_current = connection;
            using var transaction = connection.BeginTransaction(deferred: !writes);
            var result = work();
            transaction.Commit();
            if (writes)
            {
                m_checkpoints?.Due();
            }

            return result;
        }
        finally
        {
            s_current = outer;
            if (writes)
            {
                m_writing.Exit();
            }
        }
    }

    /// <summary>
    /// Runs the work on the last commit and holds back what it writes, which <see cref="Replay"/> writes later.
    /// </summary>
    /// <exception cref="ReadAfterHeldWrite">The work read after it wrote, and might not have seen its own writes.</exception>
    public (T Result, IReadOnlyList<Statement> Writes) HoldingWrites<T>(Func<T> work)
    {
        var outer = s_held;
        s_held = [];
        try
        {
            var result = InTransaction(writes: false, work);
            return (result, s_held);
        }
        finally
        {
            s_held = outer;
        }
    }

    /// <summary>Writes what a command held back, inside the transaction under way.</summary>
    public void Replay(IReadOnlyList<Statement> writes)
    {
        foreach (var (sql, values) in writes)
        {
            Execute(sql, values);
        }
    }

    /// <summary>
    /// Runs the work in a transaction shared with the work of other threads that call this meanwhile, and returns once
    /// it is committed. What the work throws undoes its own writes alone, and is thrown here. One thread commits at a
    /// time, for all that came before it began; as it ends it wakes the first that came since, to commit for them, and
    /// then each of its own, alone, so that no crowd wakes to find that it must wait again.
    /// </summary>
    public void CommitTogether(Action work)
    {
        var mine = new Batched(work);
        lock (m_batching)
        {
            m_waiting.Add(mine);
            if (!m_committing)
            {
                m_committing = true;
                mine.Commits = true;
            }
        }

        lock (mine)
        {
            while (!mine.Done && !mine.Commits)
            {
                Monitor.Wait(mine);
            }
        }

        if (!mine.Done)
        {
            List<Batched> batch;
            lock (m_batching)
            {
                (batch, m_waiting) = (m_waiting, []);
            }

            try
            {
                Commit(batch);
            }
            finally
            {
                Batched? next = null;
                lock (m_batching)
                {
                    m_committing = m_waiting.Count > 0;
                    next = m_committing ? m_waiting[0] : null;
                }

                if (next != null)
                {
                    Wake(next, batched => batched.Commits = true);
                }

                batch.ForEach(batched => Wake(batched, done => done.Done = true));
            }
        }

        if (mine.Error != null)
        {
            ExceptionDispatchInfo.Throw(mine.Error);
        }
    }

    private static void Wake(Batched batched, Action<Batched> told)
    {
        lock (batched)
        {
            told(batched);
            Monitor.Pulse(batched);
        }
    }

    public void Execute(string sql, params object[] values)
    {
        if (s_held != null)
        {
            s_held.Add(new(sql, values));
            return;
        }

        using var command = Prepare(sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of every row.</summary>
    public List<T> Query<T>(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var column = new List<T>();
        while (reader.Read())
        {
            column.Add(reader.GetFieldValue<T>(0));
        }

        return column;
    }

    /// <summary>The first two columns of every row.</summary>
    public List<(T1, T2)> Query<T1, T2>(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<(T1, T2)>();
        while (reader.Read())
        {
            rows.Add((reader.GetFieldValue<T1>(0), reader.GetFieldValue<T2>(1)));
        }

        return rows;
    }

    /// <summary>The first three columns of every row.</summary>
    public List<(T1, T2, T3)> Query<T1, T2, T3>(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<(T1, T2, T3)>();
        while (reader.Read())
        {
            rows.Add((reader.GetFieldValue<T1>(0), reader.GetFieldValue<T2>(1), reader.GetFieldValue<T3>(2)));
        }

        return rows;
    }

    public void Dispose()
    {
        m_checkpoints?.Dispose();
        m_checkpoints = null;
        lock (m_writing)
        {
            using var connection = new SqliteConnection(m_connectionString);
            SqliteConnection.ClearPool(connection);
        }
    }

    private int CheckFormat()
    {
        int version = Query<int>("PRAGMA user_version")[0];
        if (version > SchemaVersion)
        {
            throw new IOException($"They are in format {version}, and this version reads format {SchemaVersion}.");
        }

        // Damage past the first page would otherwise show only when a player's row is read. Nothing is written
        // before this, so that a damaged file is left as it was found.
        List<string> problems = Query<string>("PRAGMA quick_check");
        return problems is ["ok"]
            ? version
            : throw new IOException($"They are damaged: {string.Join("; ", problems.Take(3))}");
    }

    /// <summary>
    /// Reads the file's pages where they lie in memory, without a copy for each: every commit of another connection
    /// empties a connection's own cache of pages, so that each command reads a player's pages afresh. Writes still go
    /// through the file. No commit copies the log into the file: <see cref="Checkpoints"/> does, beside them. The
    /// settings last as long as the connection.
    /// </summary>
    private static void SetUp(SqliteConnection connection)
    {
        // A connection from the pool keeps its settings: they are made once for each connection to the file.
        if (s_mapped.TryGetValue(connection.Handle!, out _))
        {
            return;
        }

        s_mapped.AddOrUpdate(connection.Handle!, connection.Handle!);
        using var command = connection.CreateCommand();
        command.CommandText =
            $"PRAGMA mmap_size = {MemoryMapBytes}; PRAGMA wal_autocheckpoint = 0; "
            + $"PRAGMA journal_size_limit = {Checkpoints.MostLogBytes}";
        command.ExecuteNonQuery();
    }

    /// <summary>Lets readers go on while a command writes. The setting stays with the file.</summary>
    private void UseWriteAheadLog()
    {
        using var connection = new SqliteConnection(m_connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        command.ExecuteNonQuery();
    }

    private int Upgrade(int version)
    {
        if (version < SchemaVersion)
        {
            string changes = $"{(version < 2 ? SchemaChanges : "")} {(version < 3 ? s_partsChanges : "")} "
                + $"{(version < 4 ? VersionChanges : "")} {(version < 5 ? AnswerChanges : "")} {RestVersionChanges}";
            Execute($"{(version == 0 ? Schema : "")} {changes} PRAGMA user_version = {SchemaVersion};");
            WasUpgraded = version is > 0 and < 2;
        }

        return version;
    }

    private void Commit(List<Batched> batch)
    {
        try
        {
            InTransaction(writes: true, () =>
            {
                foreach (var batched in batch)
                {
                    Execute("SAVEPOINT batched");
                    try
                    {
                        batched.Work();
                    }
                    catch (Exception error)
                    {
                        batched.Error = error;
                        Execute("ROLLBACK TO batched");
                    }

                    Execute("RELEASE batched");
                }

                return 0;
            });
        }
        catch (SqliteException error)
        {
            batch.ForEach(batched => batched.Error = error);
        }
    }

    private static SqliteConnection Current =>
        s_current ?? throw new InvalidOperationException("The database is used outside a transaction.");

    private SqliteCommand Prepare(string sql, object[] values)
    {
        if (s_held is { Count: > 0 })
        {
            throw new ReadAfterHeldWrite();
        }

        var command = Current.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"?{i + 1}", values[i]);
        }

        return command;
    }
}

/// <summary>Work whose writes were held back read after writing; it must be run again without holding them.</summary>
internal sealed class ReadAfterHeldWrite() : Exception("The database was read after a write that was held back.");

/// <summary>A write held back, to be made later.</summary>
internal sealed record Statement(string Sql, object[] Values);

/// <summary>One thread's work in a shared commit.</summary>
internal sealed class Batched(Action work)
{
    public Action Work => work;
    public bool Done { get; set; }

    /// <summary>Whether this thread is to commit the work that waits, its own among it.</summary>
    public bool Commits { get; set; }
    public Exception? Error { get; set; }
}
