using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The notes of a live: a flick's head receives a slide line and a long note's tail sends one, and only parts that
/// have come into sight are joined by same-time lines.
/// </summary>
public sealed class NotesViewMngr : NotesView
{
    [Stored] internal RhythmNormalNoteMngr m_normalNotesMngr = null!;
    [Stored] internal RhythmSameLineMngr m_sameLineMngr = null!;
    [Stored] internal RhythmSlideLineMngr m_slideLineMngr = null!;

    /// <summary>
    /// A long note that is held shows its ribbon from the icon; its head receives a slide line and its tail sends one.
    /// </summary>
    protected override void AddNote(NoteData note, float displayTime)
    {
        RhythmMusicScore.NoteData chart = note.chart;
        var head = ViewOf(note, note.head, displayTime, chart.m_receiveID >= 1);
        if (!note.head.isJudged)
        {
            m_noteViewInfos.Add(head);
            if (chart.m_receiveID >= 1)
            {
                m_receives[chart.m_receiveID] = head;
            }
        }

        if (note.tail == null)
        {
            if (chart.m_connectionID >= 1 && !note.head.isJudged)
            {
                m_connections[chart.m_connectionID] = head;
            }

            return;
        }

        var tail = ViewOf(note, note.tail, displayTime, isRecieve: false);
        m_noteViewInfos.Add(tail);
        if (chart.m_connectionID >= 1)
        {
            m_connections[chart.m_connectionID] = tail;
        }

        AddTrailBar(note, head, tail);
    }

    /// <summary>Parts due at exactly one time, but not tails that wait unseen at the start.</summary>
    protected override bool IsJoined(in NoteBase.ViewInfo first, in NoteBase.ViewInfo second) =>
        first.appearTime == second.appearTime && first.scale > 0f && second.scale > 0f;

    protected override void Draw()
    {
        m_normalNotesMngr.SetViewInfos(m_noteViewInfos);
        m_sameLineMngr.SetViewInfos(m_sameLineViewInfos);
        m_slideLineMngr.SetViewInfos(m_slideViewInfos);
    }
}
