using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>The note parts of one side on screen.</summary>
public sealed class EventQZBattleNormalNoteMngr : EventQZBattleViewPool<EventQZBattleNoteBase, NoteBase.ViewInfo>
{
    [Stored] internal EventQZBattleNoteBase m_note = null!;

    protected override EventQZBattleNoteBase template => m_note;

    protected override int size => 30;

    protected override void SetSide(EventQZBattleNoteBase view, bool isEnemySide) => view.isEnemySide = isEnemySide;

    protected override void Show(EventQZBattleNoteBase view, in NoteBase.ViewInfo info)
    {
        view.SetAlpha(1f);
        view.SetViewInfo(info);
    }

    protected override void Hide(EventQZBattleNoteBase view) => view.SetAlpha(0f);
}
