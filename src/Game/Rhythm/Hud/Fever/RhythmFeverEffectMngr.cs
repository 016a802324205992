using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The lights behind the notes, which grow with the build-up and burst when the fever starts.</summary>
public sealed class RhythmFeverEffectMngr : Component
{
    [Stored] internal Entity m_fever1 = null!;
    [Stored] internal Entity m_fever2 = null!;
    [Stored] internal Entity m_fever3 = null!;

    public void SetFeverLevel(NewFeverLevel level)
    {
        switch (level)
        {
            case NewFeverLevel.Start:
                m_fever1.SetActive(true);
                break;
            case NewFeverLevel.Four:
                m_fever2.SetActive(true);
                break;
            case NewFeverLevel.Fever:
                m_fever3.SetActive(true);
                StartRoutine(RhythmAudioManager.yCheer(2f));
                break;
        }
    }
}
