using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Events;

/// <summary>The lights behind one side's notes, whose second lights come on a level earlier than in a live.</summary>
public sealed class EventQZBattleFeverEffectMngr : RhythmFeverEffectMngr
{
    protected override NewFeverLevel secondLevel => NewFeverLevel.Three;
}
