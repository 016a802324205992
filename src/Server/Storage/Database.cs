using Microsoft.Data.Sqlite;

namespace Solvaren.Server.Storage;

/// <summary>The SQLite file of all accounts. Values reach SQL only as the parameters ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const int SchemaVersion = 1;

    private const string Schema = """
        CREATE TABLE players (user_id INTEGER PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE credentials (
            kind INTEGER NOT NULL,
            hash BLOB NOT NULL,
            user_id INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (kind, hash));
        CREATE TABLE answers (serial INTEGER PRIMARY KEY, request_hash BLOB NOT NULL UNIQUE, body BLOB NOT NULL);
        """;

    private readonly SqliteConnection m_connection;
    private readonly Lock m_lock = new();

    private Database(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        m_connection = new SqliteConnection(settings.ToString());
    }

    public static Database Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var database = new Database(path);
        try
        {
            Directory.CreateDirectory(folder);
            database.m_connection.Open();
            database.InTransaction(database.EnsureSchema);
            return database;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new ServerStartException($"The saved players in {path} cannot be opened: {error.Message}", error);
        }
    }

    /// <summary>Commits when the work returns, and rolls back when it throws.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (m_lock)
        {
            using var transaction = m_connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Execute(string sql, params object[] values)
    {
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

    public void Dispose()
    {
        lock (m_lock)
        {
            m_connection.Dispose();
        }
    }

    private int EnsureSchema()
    {
        int version = Query<int>("PRAGMA user_version")[0];
        if (version == 0)
        {
            Execute($"{Schema} PRAGMA user_version = {SchemaVersion};");
        }
        else if (version != SchemaVersion)
        {
            throw new IOException($"They are in format {version}, and this version reads format {SchemaVersion}.");
        }

        // Damage past the first page would otherwise show only when a player's row is read.
        List<string> problems = Query<string>("PRAGMA quick_check");
        if (problems is not ["ok"])
        {
            throw new IOException($"They are damaged: {string.Join("; ", problems.Take(3))}");
        }

        return SchemaVersion;
    }

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = m_connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"?{i + 1}", values[i]);
        }

        return command;
    }
}
