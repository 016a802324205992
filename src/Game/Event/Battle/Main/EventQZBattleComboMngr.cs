using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The combo counter of one side of a battle: the live's counter, whose idol counts the combo aloud only while her
/// side is heard.
/// </summary>
public sealed class EventQZBattleComboMngr : RhythmComboMngr
{
    public bool isPlaySound { get; set; } = true;

    protected override bool isHeard => isPlaySound;
}
