using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Content.Songs;

/// <summary>A song's notes for one difficulty.</summary>
/// <param name="Parts">The judged parts, which is the full combo: a long note counts twice.</param>
/// <param name="Level">The difficulty as players see it, from how dense the notes are.</param>
public sealed record Chart(RhythmMusicScore Score, int Parts, int Level);

/// <summary>Makes the charts from the sheets: the melody first, then the drums, laid out for two hands.</summary>
public static class Charts
{
    public const int TicksPerBeat = 48;

    /// <summary>The short chart on which a timing adjustment is tried out.</summary>
    public const int TestChartNumber = 99;
    public const int TestSongId = 9;

    private const int FeverNotes = 6;

    /// <summary>Each fever note starts a cut-in that lasts about this long.</summary>
    private const double FeverStepSeconds = 4.5;

    public static IEnumerable<int> Difficulties => Enumerable.Range(1, ChartRules.All.Length);

    /// <param name="difficulty">From 1 (Easy) to 4 (Expert).</param>
    public static Chart Of(SongSheet song, int difficulty)
    {
        List<Hit> hits = HitPicker.Pick(song, ChartRules.All[difficulty - 1]);
        List<RhythmMusicScore.NoteData> notes = LanePlanner.Lay(song, hits);
        MarkFeverNotes(song, notes);
        int parts = notes.Count + notes.Count(note => note.m_measureLength > 0);
        double perSecond = parts / (song.ToSeconds(hits[^1].EndBeat) - song.ToSeconds(hits[0].Beat));
        return new Chart(Score(song, notes, song.Beats), parts, (int)Math.Round(1 + 4.3 * perSecond));
    }

    /// <summary>The easy chart up to the end of the first verse.</summary>
    public static RhythmMusicScore TestChart(SongSheet song)
    {
        int end = song.Sections.First(section => section.Kind == SectionKind.Verse).EndBeat;
        List<Hit> hits = HitPicker.Pick(song, ChartRules.All[0]).FindAll(hit => hit.EndBeat < end);
        return Score(song, LanePlanner.Lay(song, hits), end + 2);
    }

    /// <summary>
    /// The chart of a Rozororuv live, which nobody taps: the normal chart with its holds as taps, and a change of member
    /// on the first note of every section after the first.
    /// </summary>
    public static RhythmMusicScore RozororuvChart(SongSheet song)
    {
        RhythmMusicScore score = Of(song, 2).Score;
        foreach (RhythmMusicScore.NoteData note in score.m_noteDatas)
        {
            note.m_type = IsLongNote(note.m_type) ? NoteType.Tap : note.m_type;
            (note.m_measureLength, note.m_connectionID, note.m_receiveID, note.m_feverNote) = (0, 0, 0, 0);
        }

        foreach (SongSection section in song.Sections.Skip(1))
        {
            int start = ToTicks(section.Beat);
            RhythmMusicScore.NoteData? first = score.m_noteDatas.Find(note => note.m_measureTiming >= start);
            first?.m_feverNote = RhythmRozororuvNotesMngr.kChangeNote;
        }

        return score;
    }

    internal static int ToTicks(double beat) => (int)Math.Round(beat * TicksPerBeat);

    private static RhythmMusicScore Score(SongSheet song, List<RhythmMusicScore.NoteData> notes, int endBeat) => new()
    {
        m_bpm = song.Tempos[0].Bpm,
        m_finishTime = (float)song.ToSeconds(endBeat) + 0.5f,
        m_hyoushi = Hyoushi.FourFour,
        m_feverBeatTime = ToTicks(song.ClimaxBeat),
        m_startClimaxBeatTime = ToTicks(song.ClimaxBeat),
        m_changeBpmEventDatas =
        [
            .. song.Tempos.Skip(1).Select(tempo => new RhythmMusicScore.ChangeBpmEvent
            {
                m_measureTiming = ToTicks(tempo.Beat),
                m_changeBpm = tempo.Bpm,
            }),
        ],
        m_noteDatas = notes,
    };

    /// <summary>Counts back from the climax, so that the last cut-in leads straight into it.</summary>
    private static void MarkFeverNotes(SongSheet song, List<RhythmMusicScore.NoteData> notes)
    {
        double Seconds(RhythmMusicScore.NoteData note) => song.ToSeconds((double)note.m_measureTiming / TicksPerBeat);
        double latest = song.ToSeconds(song.ClimaxBeat) - 2.5;
        for (int i = 0; i < FeverNotes; i++)
        {
            RhythmMusicScore.NoteData fever = notes.FindLast(
                note => note.m_type == NoteType.Tap && Seconds(note) <= latest)
                ?? throw new InvalidDataException($"\"{song.Title}\" is too short before its last chorus for a fever.");
            fever.m_feverNote = 1;
            latest = Seconds(fever) - FeverStepSeconds;
        }
    }
}
