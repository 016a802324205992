using System.Globalization;

namespace Solvaren.Journeys;

/// <summary>
/// The server's clock for a game on the stepped clock, which runs ahead of the machine's: the machine's time, or the
/// stepped time since the game started, whichever is later. A server that times its lives sees each song take as
/// long as it took the game. The time is written to a file of the data folder as it goes on, so that the next start of
/// the game, and a server in another process, never see it go back.
/// </summary>
internal sealed class SteppedServerClock(string dataFolder) : TimeProvider
{
    private const string FileName = "journey-clock.txt";

    // Written at most this often, in seconds of the clock.
    private const double WriteEvery = 0.25;

    private readonly string m_file = Path.Combine(dataFolder, FileName);
    private readonly DateTimeOffset m_start = Max(System.GetUtcNow(), Read(dataFolder) ?? default);
    private readonly Lock m_writing = new();
    private double m_stepped;
    private DateTimeOffset m_written;

    /// <summary>What the clock of the game whose data folder this is has reached, if it has run.</summary>
    public static DateTimeOffset? Read(string dataFolder)
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(dataFolder, FileName));
            return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long milliseconds)
                ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds)
                : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>One frame of the stepped clock has passed.</summary>
    public void Step(float seconds)
    {
        Volatile.Write(ref m_stepped, Volatile.Read(ref m_stepped) + seconds);
        DateTimeOffset now = GetUtcNow();
        lock (m_writing)
        {
            if ((now - m_written).TotalSeconds >= WriteEvery)
            {
                m_written = now;
                Directory.CreateDirectory(Path.GetDirectoryName(m_file)!);
                File.WriteAllText(m_file, now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    public override DateTimeOffset GetUtcNow() =>
        Max(System.GetUtcNow(), m_start + TimeSpan.FromSeconds(Volatile.Read(ref m_stepped)));

    private static DateTimeOffset Max(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;
}
