using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The same-time lines of one side on screen, twenty at the most; their spans are those of a live's. A line keeps its
/// side's picture until its span changes.
/// </summary>
public sealed class EventQZBattleSameLineMngr
    : EventQZBattleViewPool<EventQZBattleNoteBondLine, NoteBondLine.ViewInfo>
{
    [Stored] internal EventQZBattleNoteBondLine m_sameLine = null!;

    protected override EventQZBattleNoteBondLine template => m_sameLine;

    protected override int size => 20;
}
