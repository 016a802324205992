using Microsoft.Data.Sqlite;

namespace Solvaren.Server.Storage;

/// <summary>
/// Copies what commits added to the write-ahead log into the file itself, on a thread of its own. Left to the commits,
/// the one that filled the log copied it and flushed the file to disk while every command that wrote waited for its
/// turn. A copy holds up neither readers nor writers: what a reader still reads stays in the log for the next copy.
/// Under steady load a reader is always there and the log never starts again from its beginning, so once it has grown
/// past some tens of megabytes a copy empties it, in the writers' own turn: it waits for the readers of the log, some
/// tens of milliseconds, while the writers wait for their turn as for any other. Asked of the file while they were
/// writing, it took the file's lock from them between their commits, and each commit that found it taken waited 150 ms
/// before it tried again; the log grew past its bound all the same.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    // Commits come in bursts under many players: one copy serves those of a quarter of a second.
    private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(250);

    /// <summary>The most that the log is to take on disk, in bytes.</summary>
    public const long MostLogBytes = 64L << 20;

    /// <summary>
    /// How far the log may grow, in bytes, before a copy empties it: far enough below <see cref="MostLogBytes"/> that
    /// commits between two copies cannot take it there. Each emptying holds every writer up for as long as the file
    /// takes to wait for its readers and flush, 40 to 90 ms under fifty players: past 8 MB it came twice a second.
    /// </summary>
    public const long EmptiedPastBytes = 32L << 20;

    // How long a copy that empties the log waits for its readers, in milliseconds, in the short steps of the file's
    // own waiting: each reads only while one command runs.
    private const int ReadersWaitMilliseconds = 5_000;

    private readonly string m_connectionString;
    private readonly Lock m_writing;
    private readonly string m_logPath;
    private readonly AutoResetEvent m_due = new(initialState: false);
    private readonly ManualResetEventSlim m_stopping = new();
    private readonly Thread m_thread;

    /// <param name="path">The file, beside which its log lies.</param>
    /// <param name="writing">Held by whoever writes to the file.</param>
    public Checkpoints(string connectionString, string path, Lock writing)
    {
        m_connectionString = connectionString;
        m_writing = writing;
        m_logPath = path + "-wal";
        m_thread = new Thread(Run) { IsBackground = true, Name = "Checkpoints" };
        m_thread.Start();
    }

    /// <summary>Tells that a commit added to the log.</summary>
    public void Due() => m_due.Set();

    /// <summary>Returns once a copy under way is done; what is left in the log is copied when the file is next closed.</summary>
    public void Dispose()
    {
        m_stopping.Set();
        m_due.Set();
        m_thread.Join();
        m_due.Dispose();
        m_stopping.Dispose();
    }

    private void Run()
    {
        while (m_due.WaitOne() && !m_stopping.IsSet)
        {
            try
            {
                using var connection = new SqliteConnection(m_connectionString);
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                command.ExecuteNonQuery();
                if (new FileInfo(m_logPath) is { Exists: true, Length: > EmptiedPastBytes })
                {
                    command.CommandText =
                        $"PRAGMA busy_timeout = {ReadersWaitMilliseconds}; PRAGMA wal_checkpoint(TRUNCATE)";
                    lock (m_writing)
                    {
                        command.ExecuteNonQuery();
                    }
                }
            }
            catch (SqliteException)
            {
                // The pages stay in the log, where readers find them, and the copy after the next commit takes them.
            }

            if (m_stopping.Wait(s_pause))
            {
                return;
            }
        }
    }
}
