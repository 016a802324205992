using Solvaren.Game.Sound;

namespace Solvaren.Game.Manage;

/// <summary>What a lesson shows and plays while the server is at it.</summary>
public sealed class LessonWaitAnimation : Component
{
    [Stored] internal Entity m_object = null!;

    private int m_waitSnd;

    public bool isWaiting => m_object.ActiveSelf;

    public void WaitAnimation()
    {
        m_object.SetActive(true);
        m_waitSnd = SoundManager.Play("SE_SYS_ENHANCE_01");
    }

    public void StopWaitAnimation()
    {
        m_object.SetActive(false);
        if (m_waitSnd > 0)
        {
            SoundManager.Stop(m_waitSnd);
        }

        m_waitSnd = 0;
    }
}
