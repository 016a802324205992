using Solvaren.Desktop.Hosting;
using Solvaren.Engine.Input;
using Solvaren.Game.Rhythm;
using Solvaren.Journeys;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Bench;

/// <summary>
/// Taps a live's single notes in a window from a thread of its own, each at the moment it is heard to be due, as a
/// keyboard does: each key goes in as the window's event, and waits for the next frame. It keeps the moment of each
/// press.
/// </summary>
internal sealed class Typist : IDisposable
{
    private const double HoldSeconds = 0.03;

    /// <summary>Notes closer than this are pressed together.</summary>
    private const float ChordSeconds = 0.002f;

    private readonly List<double> m_presses = [];
    private readonly Lock m_gate = new();
    private readonly Journey m_journey;
    private readonly List<(float Time, List<Keys> Keys)> m_chords = [];
    private readonly Thread m_thread;
    private (double Time, float MusicTime) m_lastFrame;
    private volatile bool m_stopped;

    public Typist(Journey journey, RhythmGameSeq live)
    {
        var bindings = new KeyBindings();
        foreach (NoteData note in live.notesMngr.notes.Where(note => note.noteType == NoteType.Tap))
        {
            if (m_chords.Count == 0 || note.head.time - m_chords[^1].Time > ChordSeconds)
            {
                m_chords.Add((note.head.time, []));
            }

            m_chords[^1].Keys.Add(bindings.Lanes[note.keyPos]);
        }

        m_journey = journey;
        m_thread = new Thread(Type) { IsBackground = true, Name = "Typist" };
        m_thread.Start();
    }

    /// <summary>The stopwatch's seconds at each press, for reading once it is disposed of.</summary>
    public IReadOnlyList<double> Presses => m_presses;

    /// <summary>Tells it where the song was heard as the last frame began.</summary>
    public void Follow(double frameTime, float musicTime)
    {
        lock (m_gate)
        {
            m_lastFrame = (frameTime, musicTime);
        }
    }

    public void Dispose()
    {
        m_stopped = true;
        m_thread.Join();
        InputFeed.CancelAll();
    }

    private void Type()
    {
        foreach ((float time, List<Keys> keys) in m_chords)
        {
            if (!WaitUntilDue(time))
            {
                continue;
            }

            lock (m_gate)
            {
                m_presses.Add(Tape.Now);
            }

            keys.ForEach(key => m_journey.Key(key, isDown: true));
            Thread.Sleep(TimeSpan.FromSeconds(HoldSeconds));
            keys.ForEach(key => m_journey.Key(key, isDown: false));
        }
    }

    /// <returns>False for a note that was already past, or when stopped.</returns>
    private bool WaitUntilDue(float noteTime)
    {
        while (!m_stopped)
        {
            (double frameTime, float musicTime) frame;
            lock (m_gate)
            {
                frame = m_lastFrame;
            }

            double wait = frame.frameTime + (noteTime - frame.musicTime) - Tape.Now;
            if (frame.frameTime == 0 || wait > 0.003)
            {
                Thread.Sleep(1);
            }
            else if (wait > 0)
            {
                Thread.SpinWait(100);
            }
            else
            {
                return wait > -0.005;
            }
        }

        return false;
    }
}
