using Solvaren.Desktop.Hosting;
using Solvaren.Engine.Input;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Journeys;

/// <summary>
/// Plays a live's chart through real key or touch events, by the song's clock, until it is disposed of.
/// </summary>
public sealed class Pilot : IDisposable
{
    /// <summary>In seconds: how long a tap lasts, and how long a finger is down before and after its flick.</summary>
    private const float Beat = 0.03f;
    private const float SwipePixels = 30f;

    private static readonly KeyBindings s_keys = new();

    private readonly Journey m_journey;
    private readonly BaseRhythm m_live;
    private readonly bool m_byTouch;
    private readonly bool m_instant;
    private readonly Queue<(float Time, Action Move)> m_moves;

    public Pilot(
        Journey journey, RhythmGameSeq live, bool byTouch = false, Func<float?>? lateness = null, bool instant = false)
        : this(journey, live, live.notesMngr, byTouch, lateness, instant)
    {
    }

    /// <param name="lateness">Asked once a note, in seconds; null lets the note go by.</param>
    /// <param name="instant">
    /// Whether a tap and a flick are let go of as they are pressed, in the same moment, as a quick light tap on a real
    /// keyboard can be: a hold is still let go of at its end.
    /// </param>
    public Pilot(
        Journey journey,
        BaseRhythm live,
        BaseNotesMngr chart,
        bool byTouch = false,
        Func<float?>? lateness = null,
        bool instant = false)
    {
        IEnumerable<(float Time, Action Move)> Attempt(NoteData note) =>
            (lateness == null ? 0f : lateness()) is { } late
                ? MovesFor(note).Select(move => (move.Time + late, move.Move))
                : [];

        (m_journey, m_live, m_byTouch, m_instant) = (journey, live, byTouch, instant);
        m_moves = new(chart.notes.SelectMany(Attempt).OrderBy(move => move.Time));
        journey.BeforeFrame += Play;
    }

    public void Dispose()
    {
        m_journey.BeforeFrame -= Play;
        InputFeed.CancelAll();
    }

    private void Play()
    {
        // What is fed now is judged at the next frame's clock.
        while (Time.Scale > 0f && m_moves.TryPeek(out var next) && next.Time <= m_live.musicTime + Time.Delta)
        {
            m_moves.Dequeue().Move();
        }
    }

    private IEnumerable<(float Time, Action Move)> MovesFor(NoteData note)
    {
        int lane = note.keyPos;
        NoteDetail last = note.tail ?? note.head;
        (Keys key, Vector2 swipe) = last.noteType switch
        {
            NoteViewType.FlickL => (s_keys.FlickLeft[0], -Vector2.UnitX * SwipePixels),
            NoteViewType.FlickR => (s_keys.FlickRight[0], Vector2.UnitX * SwipePixels),
            NoteViewType.FlickU => (s_keys.FlickUp[0], Vector2.UnitY * SwipePixels),
            _ => (Keys.None, Vector2.Zero),
        };
        float press = note.head.time - (IsFlickNote(note.noteType) && !m_instant ? Beat : 0f);
        float release = last.time + (note.noteType == NoteType.LongTap || m_instant ? 0f : Beat);
        if (m_byTouch)
        {
            Vector2 point = TapIcon.active.Single(icon => icon.keyNo == lane).screenPosition;
            yield return (press, () => InputFeed.TouchDown(lane, point));
            yield return (last.time, () => InputFeed.TouchMove(lane, point + swipe));
            yield return (release, () => InputFeed.TouchUp(lane, point + swipe));
        }
        else
        {
            yield return (press, () => m_journey.Key(s_keys.Lanes[lane], isDown: true));
            yield return (last.time, () => m_journey.Key(key, isDown: true));
            yield return (release, () => m_journey.Key(key, isDown: false));
            yield return (release, () => m_journey.Key(s_keys.Lanes[lane], isDown: false));
        }
    }
}
