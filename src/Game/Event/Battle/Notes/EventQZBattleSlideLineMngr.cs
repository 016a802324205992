using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>The slide lines of one side on screen.</summary>
public sealed class EventQZBattleSlideLineMngr
    : EventQZBattleViewPool<EventQZBattleNoteSlideLine, NoteSlideLine.ViewInfo>
{
    [Stored] internal EventQZBattleNoteSlideLine m_flickBar = null!;

    protected override EventQZBattleNoteSlideLine template => m_flickBar;

    protected override int size => 20;

    protected override void SetSide(EventQZBattleNoteSlideLine view, bool isEnemySide) =>
        view.isEnemySide = isEnemySide;

    protected override void Show(EventQZBattleNoteSlideLine view, in NoteSlideLine.ViewInfo info)
    {
        view.SetAlpha(1f);
        view.SetViewInfo(info);
    }

    protected override void Hide(EventQZBattleNoteSlideLine view) => view.SetAlpha(0f);
}
