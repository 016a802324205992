using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// One of a few lines, said by the leader of one side of the battle. The battle draws from all but the last line,
/// which is said only when it is the only one.
/// </summary>
public sealed class EventQZBattleRhythmEasyVoice : RhythmEasyVoice
{
    /// <summary>The rival's leader speaks, not the player's.</summary>
    public bool isEnemySide { get; set; }

    protected override int speaker => EventQZBattleRhythmVoice.LeaderOf(isEnemySide);

    protected override int DrawIndex(int count) => Rand.Range(0, count - 1);
}
