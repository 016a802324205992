using System.Globalization;

namespace Solvaren.Journeys;

/// <summary>
/// The server's clock for a game on the stepped clock, which runs ahead of the machine's: each frame moves it on by at
/// least the frame's length, and it never falls behind the machine's. A server that times its lives sees each song take
/// at least as long as it took the game, even where the game fell behind the machine's clock before, as a busy machine
/// makes it; a step of the journey may let more time pass on it than on the game's. It starts as far ahead of the
/// machine's as the clock of the game's last start had come. The time is written to a file of the data folder as it
/// goes on, so that the next start of the game, and a server in another process, never see it go back.
/// </summary>
internal sealed class SteppedServerClock(string dataFolder) : TimeProvider
{
    private const string FileName = "journey-clock.txt";

    // Written at most this often, in seconds of the clock.
    private const double WriteEvery = 0.25;

    private readonly string m_file = Path.Combine(dataFolder, FileName);

    // How far the clock of the game's last start had run ahead of the machine's.
    private readonly TimeSpan m_ahead = Read(dataFolder) is { } reached && reached > System.GetUtcNow()
        ? reached - System.GetUtcNow()
        : TimeSpan.Zero;
    private readonly Lock m_writing = new();

    // In ticks: where the last frame took the clock, before the time that a step let pass.
    private long m_stepped;
    private double m_passed;
    private DateTimeOffset m_written;

    /// <summary>The clock of the game that runs in this process.</summary>
    public static SteppedServerClock? Current { get; private set; }

    /// <summary>Makes this the clock of the game in this process.</summary>
    public SteppedServerClock Install()
    {
        Current = this;
        Write();
        return this;
    }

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
        long reached = Math.Max(Volatile.Read(ref m_stepped), Machine());
        Volatile.Write(ref m_stepped, reached + TimeSpan.FromSeconds(seconds).Ticks);
        Write();
    }

    /// <summary>The server's time goes on by so much more than the game's, as a step of the journey lets it pass.</summary>
    public void Pass(float seconds)
    {
        Volatile.Write(ref m_passed, Volatile.Read(ref m_passed) + seconds);
        Write();
    }

    /// <summary>
    /// The server's time goes on to the next moment at which the machine's wall clock shows <paramref name="hour"/>
    /// and <paramref name="minute"/>, however far ahead that is, so that whatever the game does by the hour is the same
    /// whenever the journey runs.
    /// </summary>
    public void PassTo(int hour, int minute)
    {
        DateTimeOffset now = GetUtcNow().ToLocalTime();
        DateTimeOffset then = new DateTimeOffset(now.Date, now.Offset) + new TimeSpan(hour, minute, 0);
        Pass((float)((then > now ? then : then.AddDays(1)) - now).TotalSeconds);
    }

    public override DateTimeOffset GetUtcNow() =>
        new DateTimeOffset(Math.Max(Volatile.Read(ref m_stepped), Machine()), TimeSpan.Zero)
        + TimeSpan.FromSeconds(Volatile.Read(ref m_passed));

    /// <summary>The machine's clock, as far ahead as the last start's had come.</summary>
    private long Machine() => (System.GetUtcNow() + m_ahead).UtcTicks;

    private void Write()
    {
        DateTimeOffset now = GetUtcNow();
        lock (m_writing)
        {
            if ((now - m_written).TotalSeconds >= WriteEvery)
            {
                m_written = now;
                Directory.CreateDirectory(Path.GetDirectoryName(m_file)!);
                // Replaced whole, never rewritten in place: a game killed mid-write would find it empty on its
                // next start, and its server's clock would fall back to the machine's, behind what it had reached.
                string written = m_file + ".new";
                File.WriteAllText(written, now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
                File.Move(written, m_file, overwrite: true);
            }
        }
    }
}
