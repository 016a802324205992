using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>A line drawn by weight, said by the leader of one side of the battle rather than of the main unit.</summary>
public sealed class EventQZBattleRhythmVoice : RhythmVoice
{
    /// <summary>The rival's leader speaks, not the player's.</summary>
    public bool isEnemySide { get; set; }

    protected override int speaker => LeaderOf(isEnemySide);

    /// <summary>The leader of the player's battle unit or of the chosen rival's; 0 when the unit has none.</summary>
    internal static int LeaderOf(bool isEnemySide) =>
        (isEnemySide ? Work.eventBattleData.selectEnemyDeckSet : Work.userDeck.battleDeck).mainData?.actorId ?? 0;
}
