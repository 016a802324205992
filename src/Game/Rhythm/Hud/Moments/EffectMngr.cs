using Solvaren.Engine.Animation;

namespace Solvaren.Game.Rhythm;

/// <summary>The full-screen moments of a live. Each lasts as long as its animation.</summary>
public class EffectMngr : Component
{
    /// <summary>One for each <see cref="EffectType"/>.</summary>
    [Stored] internal Animator[] m_infos = [];
    [Stored] internal StartAnim m_startAnimation = null!;
    [Stored] internal RhythmCountDown m_countDown = null!;
    [Stored] internal RhythmClearVoiceMngr m_clearMngr = null!;

    /// <summary>How long the clear stays, in seconds of the live's time.</summary>
    private const float kClearSeconds = 4.8f;

    private Routine? m_effect;
    private Routine? m_clear;

    public enum EffectType
    {
        FullCombo,
        GameOver,
    }

    /// <summary>Whether the full-combo or the game-over effect, or the clear, is showing.</summary>
    public bool isPlay => m_effect is { IsRunning: true } || m_clear is { IsRunning: true };

    /// <summary>Runs a moment, which <see cref="isPlay"/> reports until it ends.</summary>
    protected void Show(IEnumerator moment) => m_effect = StartRoutine(moment);

    /// <summary>A kind that the screen gives no effect shows nothing.</summary>
    public void AppearEffect(EffectType type)
    {
        if (m_infos.ElementAtOrDefault((int)type) is not { } effect)
        {
            return;
        }

        Show(effect.yPlayOnce());
        if (type == EffectType.FullCombo)
        {
            StartRoutine(RhythmAudioManager.yCheer(3f, 3f));
        }
    }

    public virtual IEnumerator yPlayStartAnimation() => m_startAnimation.yPlay();

    /// <summary>Shows the count-down and waits it out.</summary>
    public IEnumerator yPlayCountDown()
    {
        m_countDown.Entity.SetActive(true);
        m_countDown.StartCountDown();
        yield return WaitFor.While(() => m_countDown.isPlay);
        m_countDown.Entity.SetActive(false);
    }

    /// <summary>Shows the clear with its voice, for as long as the clear lasts in the live's time.</summary>
    public void PlayClearAnimation(bool isFullCombo)
    {
        m_clearMngr.Entity.SetActive(true);
        m_clearMngr.Play(isFullCombo);
        m_clear = StartRoutine(yHideClear());
    }

    /// <summary>The clear, waited out.</summary>
    public IEnumerator yPlayClearAnimation(bool isFullCombo)
    {
        PlayClearAnimation(isFullCombo);
        yield return WaitFor.While(() => isPlay);
    }

    private IEnumerator yHideClear()
    {
        yield return WaitFor.Seconds(kClearSeconds);
        m_clearMngr.Entity.SetActive(false);
    }
}
