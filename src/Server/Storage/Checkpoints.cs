using Microsoft.Data.Sqlite;

namespace Solvaren.Server.Storage;

/// <summary>
/// Copies what commits added to the write-ahead log into the file itself, on a thread of its own. Left to the commits,
/// the one that filled the log copied it and flushed the file to disk while every command that wrote waited for its
/// turn. A copy holds up neither readers nor writers: what a reader still reads stays in the log for the next copy.
/// Under steady load a reader is always there and the log never starts again from its beginning, so once it has grown
/// past a bound a copy waits for the readers and empties it: a restart then reads a small log.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    // Commits come in bursts under many players: one copy serves those of a quarter of a second.
    private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(250);

    /// <summary>How far the log may grow, in bytes, before a copy empties it.</summary>
    public const long MostLogBytes = 64L << 20;

    private readonly string m_connectionString;
    private readonly string m_logPath;
    private readonly AutoResetEvent m_due = new(initialState: false);
    private readonly ManualResetEventSlim m_stopping = new();
    private readonly Thread m_thread;

    /// <param name="path">The file, beside which its log lies.</param>
    public Checkpoints(string connectionString, string path)
    {
        m_connectionString = connectionString;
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
                if (new FileInfo(m_logPath) is { Exists: true, Length: > MostLogBytes })
                {
                    command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
                    command.ExecuteNonQuery();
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
