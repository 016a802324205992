using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>The note parts of one side on screen: thirty at the most, heads and tails alike.</summary>
public sealed class EventQZBattleNormalNoteMngr : EventQZBattleViewPool<EventQZBattleNoteBase, NoteBase.ViewInfo>
{
    [Stored] internal EventQZBattleNoteBase m_note = null!;

    protected override EventQZBattleNoteBase template => m_note;

    protected override int size => 30;
}
