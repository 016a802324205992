using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The lights behind the notes, which grow with the build-up and burst when the fever starts.</summary>
public class RhythmFeverEffectMngr : Component
{
    // Any of the three may be missing from the template; it is then not shown.
    [Stored] internal Entity? m_fever1;
    [Stored] internal Entity? m_fever2;
    [Stored] internal Entity? m_fever3;

    /// <summary>The level at which the second lights come on.</summary>
    protected virtual NewFeverLevel secondLevel => NewFeverLevel.Four;

    public void SetFeverLevel(NewFeverLevel level)
    {
        if (level == NewFeverLevel.Start)
        {
            m_fever1.OrNull()?.SetActive(true);
        }
        else if (level == secondLevel)
        {
            m_fever2.OrNull()?.SetActive(true);
        }
        else if (level == NewFeverLevel.Fever)
        {
            m_fever3.OrNull()?.SetActive(true);
            StartRoutine(RhythmAudioManager.yCheer(2f, 2f));
        }
    }
}
