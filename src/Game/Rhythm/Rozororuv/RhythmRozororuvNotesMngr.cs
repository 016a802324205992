namespace Solvaren.Game.Rhythm;

/// <summary>The notes of a Rozororuv live on screen, each taken off in the frame in which the live judged it.</summary>
public sealed class RhythmRozororuvNotesMngr : BaseNotesMngr
{
    /// <summary>A note's chart flag that marks a member change.</summary>
    public const int kChangeNote = 2;

    private readonly List<DrawnJudge> m_advanceJudges = [];

    /// <summary>What each note drew when the rest of the live was worked out. Setting it copies the list given.</summary>
    public List<DrawnJudge> advanceJudges
    {
        get => m_advanceJudges;
        set
        {
            if (value != m_advanceJudges)
            {
                m_advanceJudges.Clear();
                m_advanceJudges.AddRange(value);
            }
        }
    }

    /// <summary>Brings on the notes that are near, and takes off those that the live judged in this frame.</summary>
    /// <param name="judged">The notes judged in this frame, by their place in the chart.</param>
    public void UpdateNotes(float musicTime, float noteDisplayTime, List<RhythmRozororuvPlay.Judged> judged)
    {
        UpdatePlayNotes(musicTime, noteDisplayTime);
        foreach (RhythmRozororuvPlay.Judged each in judged)
        {
            NoteData note = notes[each.index];
            note.SetFirstJudgeData(-1, each.judge, each.judge);

            // Nothing holds a long note here: it ends with its head, and counts once.
            note.SetEndJudgeData(-1, each.judge, each.judge);
        }

        playing.RemoveAll(note => note.isFinished);
    }

    /// <summary>What the live's rules need of the notes: their lanes, times, lengths and member changes.</summary>
    public RozororuvChart ToRozororuvChart() => new(
        [.. notes.Select(note => new RozororuvNote(note.keyPos, note.head.time, note.tail != null, IsChangeNote(note)))],
        finishTime);

    public static bool IsChangeNote(NoteData note) => note.chart.m_feverNote == kChangeNote;
}
