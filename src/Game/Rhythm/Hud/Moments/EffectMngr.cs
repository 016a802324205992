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

    private Routine? m_effect;

    public enum EffectType
    {
        FullCombo,
        GameOver,
    }

    /// <summary>Whether the full-combo or the game-over effect is showing.</summary>
    public bool isPlay => m_effect is { IsRunning: true };

    /// <summary>Runs a moment, which <see cref="isPlay"/> reports until it ends.</summary>
    protected void Show(IEnumerator moment) => m_effect = StartRoutine(moment);

    public void AppearEffect(EffectType type)
    {
        Show(m_infos[(int)type].yPlayOnce());
        if (type == EffectType.FullCombo)
        {
            StartRoutine(RhythmAudioManager.yCheer(3f));
        }
    }

    public virtual IEnumerator yPlayStartAnimation() => m_startAnimation.yPlay();

    public IEnumerator yPlayCountDown() => m_countDown.yCountDown();

    public IEnumerator yPlayClearAnimation(bool isFullCombo)
    {
        m_clearMngr.Entity.SetActive(true);
        m_clearMngr.Play(isFullCombo);
        return m_clearMngr.Require<Animator>().yPlayOnce();
    }
}
