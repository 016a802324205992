using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>The ticking that goes with a counting number. At most one runs for each owner.</summary>
public sealed class CountUpSound
{
    private int? m_countSENumber;

    public void Restart()
    {
        Stop();
        m_countSENumber = SoundManager.Play("SE_SYS_COUNT_UP");
    }

    public void Stop()
    {
        if (m_countSENumber is int playing)
        {
            SoundManager.Stop(playing);
        }

        m_countSENumber = null;
    }
}
