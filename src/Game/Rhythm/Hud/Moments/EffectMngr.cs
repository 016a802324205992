using Solvaren.Engine.Animation;

namespace Solvaren.Game.Rhythm;

/// <summary>The full-screen moments of a live. Each lasts as long as its animation.</summary>
public sealed class EffectMngr : Component
{
    /// <summary>One for each <see cref="EffectType"/>.</summary>
    [Stored] internal Animator[] m_infos = [];
    [Stored] internal StartAnim m_startAnimation = null!;
    [Stored] internal RhythmCountDown m_countDown = null!;
    [Stored] internal Animator m_clear = null!;
    [Stored] internal RhythmVoice m_normalVoice = null!;
    [Stored] internal RhythmVoice m_fullComboVoice = null!;

    private Routine? m_effect;

    public enum EffectType
    {
        FullCombo,
        GameOver,
    }

    /// <summary>Whether the full-combo or the game-over effect is showing.</summary>
    public bool isPlay => m_effect is { IsRunning: true };

    public void AppearEffect(EffectType type)
    {
        m_effect = StartRoutine(m_infos[(int)type].yPlayOnce());
        if (type == EffectType.FullCombo)
        {
            RhythmAudioManager.Play("SE_SYS_FULL_COMBO");
            StartRoutine(RhythmAudioManager.yCheer(3f));
        }
    }

    public IEnumerator yPlayStartAnimation() => m_startAnimation.yPlay();

    public IEnumerator yPlayCountDown() => m_countDown.yCountDown();

    public IEnumerator yPlayClearAnimation(bool isFullCombo)
    {
        RhythmAudioManager.Play("SE_SYS_CLEAR");
        (isFullCombo && Rand.Range(0, 2) == 1 ? m_fullComboVoice : m_normalVoice).Speak();
        return m_clear.yPlayOnce();
    }
}
