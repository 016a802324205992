using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Content.Songs;

/// <summary>
/// Gives hits their lanes. Higher notes fall further right, quick ones alternate between the hands, and no key has
/// to come down again before it could have been let go. The middle lane belongs to either hand.
/// </summary>
internal sealed class LanePlanner
{
    private const int Lanes = 5;
    private const int Middle = 2;
    private const double KeyRestSeconds = 0.25;
    private const double AlternateSeconds = 0.3;

    private readonly SongSheet m_song;
    private readonly List<RhythmMusicScore.NoteData> m_notes = [];

    // When each lane's key was last let go, and each hand's, in seconds.
    private readonly double[] m_laneFree = new double[Lanes];
    private readonly double[] m_handFree = new double[2];
    private int m_slideLines;
    private int m_slides;
    private int m_chords;

    private LanePlanner(SongSheet song) => m_song = song;

    public static List<RhythmMusicScore.NoteData> Lay(SongSheet song, List<Hit> hits)
    {
        var planner = new LanePlanner(song);
        hits.ForEach(planner.Place);
        return planner.m_notes;
    }

    /// <summary>A flick goes outwards, and upwards in the middle.</summary>
    private static NoteType TypeOf(Hit hit, int lane) => (hit.Hold > 0, hit.IsFlick, lane) switch
    {
        (false, false, _) => NoteType.Tap,
        (true, false, _) => NoteType.LongTap,
        (false, true, < Middle) => NoteType.FlickLeft,
        (false, true, > Middle) => NoteType.FlickRight,
        (false, true, _) => NoteType.FlickUp,
        (true, true, < Middle) => NoteType.LongTapFL,
        (true, true, > Middle) => NoteType.LongTapFR,
        (true, true, _) => NoteType.LongTapFU,
    };

    private void Place(Hit hit)
    {
        double now = m_song.ToSeconds(hit.Beat);
        if (hit.SlideNotes > 0)
        {
            PlaceSlide(hit);
        }
        else if (hit.IsChord)
        {
            double outer = m_chords++ % 2;
            Add(hit, 0, BestLane(0, 1 - outer, now, Middle - 1));
            Add(hit, 1, BestLane(1, 3 + outer, now, Middle - 1));
        }
        else
        {
            // The hand that has rested longer plays, unless there is time to follow the melody.
            double wanted = hit.Height * (Lanes - 1);
            bool hurried = now - m_handFree.Max() < AlternateSeconds;
            int rested = m_handFree[0] <= m_handFree[1] ? 0 : 1;
            int hand = hurried || Math.Abs(wanted - Middle) < 1.5 ? rested : wanted < Middle ? 0 : 1;
            Add(hit, hand, BestLane(hand, wanted, now, Middle));
        }
    }

    /// <param name="reach">How many lanes in from its own edge the hand may go.</param>
    private int BestLane(int hand, double wanted, double now, int reach) => Enumerable.Range(0, reach + 1)
        .Select(inwards => hand == 0 ? inwards : Lanes - 1 - inwards)
        .MinBy(lane => Math.Abs(lane - wanted) + (now - m_laneFree[lane]) switch
        {
            < KeyRestSeconds => 100,
            < 2 * KeyRestSeconds => 0.7,
            _ => 0,
        });

    private void PlaceSlide(Hit hit)
    {
        bool rightwards = m_slides++ % 2 == 0;
        for (int i = 0; i < hit.SlideNotes; i++)
        {
            int along = Lanes - hit.SlideNotes + i;
            int lane = rightwards ? along : Lanes - 1 - along;
            RhythmMusicScore.NoteData note = Add(new Hit(hit.Beat + i * 0.5, 0, 0), rightwards ? 1 : 0, lane);
            note.m_type = rightwards ? NoteType.FlickRight : NoteType.FlickLeft;
            note.m_receiveID = i > 0 ? m_slideLines : 0;
            note.m_connectionID = i < hit.SlideNotes - 1 ? ++m_slideLines : 0;
        }
    }

    private RhythmMusicScore.NoteData Add(Hit hit, int hand, int lane)
    {
        m_handFree[hand] = m_laneFree[lane] = m_song.ToSeconds(hit.EndBeat);
        m_notes.Add(new RhythmMusicScore.NoteData
        {
            m_measureTiming = Charts.ToTicks(hit.Beat),
            m_measureLength = Charts.ToTicks(hit.Hold),
            m_keyPos = lane,
            m_type = TypeOf(hit, lane),
        });
        return m_notes[^1];
    }
}
