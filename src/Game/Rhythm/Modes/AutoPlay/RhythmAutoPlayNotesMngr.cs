using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Plays back judgements that were drawn beforehand, each at its note's time.</summary>
public sealed class RhythmAutoPlayNotesMngr : BaseNotesMngr
{
    private readonly List<NotesMngr.RetNoteData> m_judged = new(16);

    public Dictionary<NoteData, DrawnJudge> reserveJudges { get; set; } = [];

    /// <summary>
    /// The parts judged in this frame, in a list that is used again. It holds at most one tap or head.
    /// </summary>
    public List<NotesMngr.RetNoteData> UpdateNotes(float musicTime, float noteDisplayTime)
    {
        m_judged.Clear();
        UpdatePlayNotes(musicTime, noteDisplayTime);
        foreach (NoteData note in playing)
        {
            if (note.head.time > musicTime || !play(note, reserveJudges[note], musicTime))
            {
                break;
            }
        }

        playing.RemoveAll(static note => note.isFinished);
        return m_judged;
    }

    /// <summary>Every note in chart order with its four drawn judgements; none when the draw and the chart differ.</summary>
    public List<AutoPlayTapInfo>? GetAutoPlayTapInfo()
    {
        if (reserveJudges.Count != notes.Count)
        {
            return null;
        }

        return
        [
            .. notes.Select(note => reserveJudges[note] is var drawn
                ? new AutoPlayTapInfo(note, drawn.begin, drawn.beginEmotion, drawn.finish, drawn.finishEmotion)
                : default),
        ];
    }

    /// <returns>Whether the next note may be judged in the same frame.</returns>
    private bool play(NoteData note, DrawnJudge reserved, float musicTime)
    {
        if (note.head.isJudged)
        {
            if (musicTime > note.tail!.time)
            {
                judge(note, note.tail, reserved.finishJudge, reserved.finish);
            }

            return true;
        }

        // A hold's head is judged only once the music has passed it, a frame after a tap on the same time would be.
        if (note.tail != null && !(note.head.time < musicTime))
        {
            return true;
        }

        judge(note, note.head, reserved.beginJudge, reserved.begin);
        if (note.tail != null && reserved.beginJudge == Judge.Miss)
        {
            judge(note, note.tail, Judge.Miss, Judge.Miss);
        }

        return IsFlickNote(note.noteType);
    }

    private void judge(NoteData note, NoteDetail part, Judge shown, Judge own)
    {
        part.SetJudge(-1, shown, own);
        m_judged.Add(new NotesMngr.RetNoteData(note, part));
    }

    /// <summary>One row of the developer's list of drawn judgements.</summary>
    public readonly record struct AutoPlayTapInfo(
        NoteData m_noteData, Judge begin, Judge beginEmotion, Judge finish, Judge finishEmotion);
}
