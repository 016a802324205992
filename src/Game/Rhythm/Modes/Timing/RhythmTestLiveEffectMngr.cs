namespace Solvaren.Game.Rhythm;

/// <summary>The test live's one presentation: the count-down before the song resumes after a pause.</summary>
public sealed class RhythmTestLiveEffectMngr : Component
{
    [Stored] internal RhythmCountDown? m_countDown;

    /// <summary>The count-down is running.</summary>
    public bool isPlay { get; private set; }

    public void PlayCountDown()
    {
        if (m_countDown != null)
        {
            isPlay = true;
            StartRoutine(yWaitCountDownAnimation(m_countDown));
        }
    }

    private IEnumerator yWaitCountDownAnimation(RhythmCountDown countDown)
    {
        countDown.Entity.SetActive(true);
        countDown.StartCountDown();
        yield return WaitFor.While(() => countDown.isPlay);
        countDown.Entity.SetActive(false);
        isPlay = false;
    }
}
