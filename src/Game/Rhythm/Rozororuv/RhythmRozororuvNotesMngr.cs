using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The notes of a Rozororuv live, each judged in the first frame that reaches its time.</summary>
public sealed class RhythmRozororuvNotesMngr : BaseNotesMngr
{
    /// <summary>A note's chart flag that marks a member change.</summary>
    public const int kChangeNote = 2;

    private readonly List<NoteData> m_judged = new(8);

    /// <summary>Brings on the notes that are near, and judges those that are due, in chart order.</summary>
    /// <param name="lot">Draws the judgement of one note; called for each in turn, so that what one note changes
    /// (a member change) holds for the next.</param>
    /// <returns>The notes judged in this frame. The list is reused from frame to frame.</returns>
    public List<NoteData> UpdateNotes(float musicTime, float noteDisplayTime, Func<NoteData, Judge> lot)
    {
        m_judged.Clear();
        UpdatePlayNotes(musicTime, noteDisplayTime);
        foreach (NoteData note in playing)
        {
            if (note.head.time > musicTime)
            {
                break;
            }

            if (note.head.isJudged)
            {
                continue;
            }

            Judge judge = lot(note);
            note.head.SetJudge(-1, judge, judge);

            // Nothing holds a long note here: it ends with its head, and counts once.
            note.tail?.SetJudge(-1, judge, judge);
            m_judged.Add(note);
        }

        playing.RemoveAll(note => note.isFinished);
        return m_judged;
    }

    public static bool IsChangeNote(NoteData note) => note.chart.m_feverNote == kChangeNote;
}
