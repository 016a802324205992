using Solvaren.Server.Storage;

namespace Solvaren.Server.Tests;

public sealed class WriteAheadLogTests : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("solvaren-log-");

    public void Dispose() => m_folder.Delete(recursive: true);

    /// <summary>
    /// Under players a reader is always there, so that the log never starts again from its beginning by itself: while
    /// two readers take turns, each ending only once the other has begun, 48 MB written in 800 commits are emptied out
    /// of the log, which stays under its bound of 64 MB only by being emptied well before it gets there.
    /// </summary>
    [Fact]
    public async Task The_log_is_emptied_while_readers_never_stop()
    {
        string log = Path.Combine(m_folder.FullName, Database.FileName + "-wal");
        using var database = Database.Open(m_folder.FullName);
        database.InTransaction(writes: true, () =>
        {
            database.Execute("CREATE TABLE filler (value BLOB NOT NULL)");
            return 0;
        });

        using var stop = new CancellationTokenSource();
        int begun = 0;
        void Read() => database.InTransaction(writes: false, () =>
        {
            database.Query<long>("SELECT count(*) FROM sqlite_schema");
            int mine = Interlocked.Increment(ref begun);
            SpinWait.SpinUntil(() => Volatile.Read(ref begun) > mine || stop.IsCancellationRequested);
            return 0;
        });
        var readers = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                Read();
            }
        })).ToArray();

        byte[] value = new byte[60 * 1024];
        long longest = 0;
        for (int i = 0; i < 800; i++)
        {
            database.InTransaction(writes: true, () =>
            {
                database.Execute("INSERT INTO filler VALUES (?1)", value);
                return 0;
            });
            longest = Math.Max(longest, new FileInfo(log).Length);
        }

        bool emptied = SpinWait.SpinUntil(
            () => new FileInfo(log).Length <= Checkpoints.EmptiedPastBytes, TimeSpan.FromSeconds(20));
        stop.Cancel();
        await Task.WhenAll(readers);
        Assert.True(emptied, $"The log still takes {new FileInfo(log).Length:N0} bytes.");
        Assert.InRange(longest, 1, Checkpoints.MostLogBytes);
    }
}
