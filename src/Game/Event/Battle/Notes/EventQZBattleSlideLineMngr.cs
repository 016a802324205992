using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The slide lines of one side on screen, twenty at the most. Unlike a same-time line, a slide line takes its side's
/// picture at every placement.
/// </summary>
public sealed class EventQZBattleSlideLineMngr
    : EventQZBattleViewPool<EventQZBattleNoteSlideLine, NoteSlideLine.ViewInfo>
{
    [Stored] internal EventQZBattleNoteSlideLine m_flickBar = null!;

    protected override EventQZBattleNoteSlideLine template => m_flickBar;

    protected override int size => 20;
}
