using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>The same-time lines of one side on screen; their spans are those of a live's.</summary>
public sealed class EventQZBattleSameLineMngr
    : EventQZBattleViewPool<EventQZBattleNoteBondLine, NoteBondLine.ViewInfo>
{
    [Stored] internal EventQZBattleNoteBondLine m_sameLine = null!;

    protected override EventQZBattleNoteBondLine template => m_sameLine;

    protected override int size => 20;

    protected override void SetSide(EventQZBattleNoteBondLine view, bool isEnemySide) =>
        view.isEnemySide = isEnemySide;

    protected override void Show(EventQZBattleNoteBondLine view, in NoteBondLine.ViewInfo info)
    {
        view.SetAlpha(1f);
        view.SetViewInfo(info);
    }

    protected override void Hide(EventQZBattleNoteBondLine view) => view.SetAlpha(0f);
}
