using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Events;

/// <summary>
/// The lights behind one side's notes, whose second lights come on a level earlier than in a live. None shows before
/// the build-up reaches it, however the template left them.
/// </summary>
public sealed class EventQZBattleFeverEffectMngr : RhythmFeverEffectMngr
{
    protected override NewFeverLevel secondLevel => NewFeverLevel.Three;

    protected override void OnStart()
    {
        m_fever1.OrNull()?.SetActive(false);
        m_fever2.OrNull()?.SetActive(false);
        m_fever3.OrNull()?.SetActive(false);
    }
}
