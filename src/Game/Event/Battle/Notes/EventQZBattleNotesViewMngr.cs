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

    /// <summary>Parts due at exactly one time, seen or not yet.</summary>
    protected override bool IsJoined(in NoteBase.ViewInfo first, in NoteBase.ViewInfo second) =>
        first.appearTime == second.appearTime;

    protected override void Draw()
    {
        m_normalNotesMngr.SetViewInfos(m_noteViewInfos);
        m_sameLineMngr.SetViewInfos(m_sameLineViewInfos);
        m_slideLineMngr.SetViewInfos(m_slideViewInfos);
    }
}
