using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The notes of one side of a battle. Every part on screen sends and receives slide lines by its note's ids, heads
/// and tails alike, and every pair of parts due at one time is joined, seen or not yet. The ribbons look alike on both
/// sides; notes and lines take the side's own design.
/// </summary>
public sealed class EventQZBattleNotesViewMngr : NotesView
{
    [Stored] internal bool m_isEnemySide;
    [Stored] internal EventQZBattleNormalNoteMngr m_normalNotesMngr = null!;
    [Stored] internal EventQZBattleSameLineMngr m_sameLineMngr = null!;
    [Stored] internal EventQZBattleSlideLineMngr m_slideLineMngr = null!;

    public bool isEnemySide
    {
        get => m_isEnemySide;
        set
        {
            m_isEnemySide = value;
            m_normalNotesMngr.isEnemySide = value;
            m_sameLineMngr.isEnemySide = value;
            m_slideLineMngr.isEnemySide = value;
        }
    }

    /// <summary>A long note shows its head until it is judged, its tail, and its ribbon.</summary>
    protected override void AddNote(NoteData note, float displayTime)
    {
        bool isRecieve = note.chart.m_receiveID > 0;
        if (note.tail == null)
        {
            AddPart(note, ViewOf(note, note.head, displayTime, isRecieve));
            return;
        }

        var head = ViewOf(note, note.head, displayTime, isRecieve);
        if (!note.head.isJudged)
        {
            AddPart(note, head);
        }

        var tail = ViewOf(note, note.tail, displayTime, isRecieve);
        AddPart(note, tail);
        AddTrailBar(note, head, tail);
    }

    protected override bool IsJoined(in NoteBase.ViewInfo first, in NoteBase.ViewInfo second) => true;

    protected override void Draw()
    {
        m_normalNotesMngr.SetViewInfos(m_noteViewInfos);
        m_sameLineMngr.SetViewInfos(m_sameLineViewInfos);
        m_slideLineMngr.SetViewInfos(m_slideViewInfos);
    }

    /// <summary>Of two parts with one id on screen, the later in the list sends or receives the line.</summary>
    private void AddPart(NoteData note, in NoteBase.ViewInfo view)
    {
        m_noteViewInfos.Add(view);
        if (note.chart.m_connectionID >= 1)
        {
            m_connections[note.chart.m_connectionID] = view;
        }

        if (note.chart.m_receiveID >= 1)
        {
            m_receives[note.chart.m_receiveID] = view;
        }
    }
}
