using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The life bar. It slides to each new life, turns to a warning as soon as it passes below a quarter of the first, and
/// glows when the life rises.
/// </summary>
public sealed class RhythmLifeGauge : Component
{
    private const float kSlideSeconds = 0.25f;

    [Stored] internal InstantBarGauge m_hpSlider = null!;
    [Stored] internal Image m_hpBar = null!;
    [Stored] internal Image m_heart = null!;

    // The bar and the heart as they normally look, and in danger.
    [Stored] internal Sprite m_maxSprite = null!;
    [Stored] internal Sprite m_minSprite = null!;
    [Stored] internal Sprite[] m_heartSprite = [];

    // Both replay when the life rises.
    [Stored] internal Animator m_anim = null!;
    [Stored] internal Animator m_anim2 = null!;

    private int m_maxLife = 1;
    private int m_oldHp;
    private float m_isDangerThreshold;
    private float m_oldSliderValue;
    private float m_slideFrom;
    private float m_slideTime = float.PositiveInfinity;

    public void SetFirstHp(int maxLife)
    {
        m_maxLife = Math.Max(1, maxLife);
        m_oldHp = maxLife;
        m_oldSliderValue = m_slideFrom = maxLife;
        m_isDangerThreshold = (int)(maxLife * 0.25f);
        m_hpSlider.SetRatioFix(1f);
    }

    public void ChangeHp(int nowLife)
    {
        if (nowLife == m_oldHp)
        {
            return;
        }

        if (nowLife > m_oldHp)
        {
            m_anim.Replay();
            m_anim2.Replay();
        }

        (m_slideFrom, m_slideTime, m_oldHp) = (m_oldSliderValue, 0f, nowLife);
    }

    protected override void OnUpdate()
    {
        if (m_slideTime > kSlideSeconds)
        {
            return;
        }

        m_slideTime += Time.Delta;
        float progress = Ease.OutQuart.Apply(Math.Min(m_slideTime / kSlideSeconds, 1f));
        Changed(m_slideFrom + (m_oldHp - m_slideFrom) * progress);
    }

    /// <summary>Shows a value of the slide, in the colours of danger below the threshold.</summary>
    private void Changed(float value)
    {
        m_hpSlider.SetRatioFix(Math.Clamp(value / m_maxLife, 0f, 1f));
        bool isDanger = value < m_isDangerThreshold;
        if (isDanger != m_oldSliderValue < m_isDangerThreshold)
        {
            m_hpBar.Sprite = isDanger ? m_minSprite : m_maxSprite;
            m_heart.Sprite = m_heartSprite[isDanger ? 1 : 0];
        }

        m_oldSliderValue = value;
    }
}
