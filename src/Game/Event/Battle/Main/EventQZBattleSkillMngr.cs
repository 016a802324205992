using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The skills of one side of a battle as they fire. Its idols speak only while the side is heard, and an idol says the
/// first of her skill lines: the battle draws from all but the last.
/// </summary>
public sealed class EventQZBattleSkillMngr : RhythmSkillMngr
{
    public bool isPlaySound { get; set; } = true;

    protected override bool isHeard => isPlaySound;

    protected override int DrawSkillVoice(int count) => Rand.Range(0, count - 1);
}
