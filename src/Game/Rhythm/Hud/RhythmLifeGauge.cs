/*
 * Keeps the newest life as a target that ChangeHp sets, while OnUpdate moves the shown value
 * towards it and draws the bar and its picture from that.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The life bar. It glides to each new value, and turns to a warning below a quarter.</summary>
public sealed class RhythmLifeGauge : Component
{
    private const float kGlideSeconds = 0.08f;

    [Stored] internal InstantBarGauge m_hpSlider = null!;
    [Stored] internal Image m_hpBar = null!;
    [Stored] internal Sprite m_maxSprite = null!;
    [Stored] internal Sprite m_minSprite = null!;
    [Stored] internal Animator m_anim = null!;

    private int m_maxLife = 1;
    private int m_oldHp;
    private float m_shown;
    private float m_speed;

    /// <summary>
    /// At least 1, because OnUpdate divides by it. Shown value and target start equal, so the first
    /// frame has nothing to glide.
    /// </summary>
    public void SetFirstHp(int maxLife) => m_shown = m_oldHp = m_maxLife = Math.Max(1, maxLife);

    public void ChangeHp(int nowLife)
    {
        if (nowLife > m_oldHp)
        {
            m_anim.Replay();
        }

        m_oldHp = nowLife;
    }

    protected override void OnUpdate()
    {
        m_shown = MathEx.SmoothDamp(m_shown, m_oldHp, ref m_speed, kGlideSeconds, Time.Delta);
        m_hpSlider.SetRatioFix(MathEx.Clamp01(MathF.Round(m_shown, 1) / m_maxLife));
        // Whole-number division: a maximum of 1001 gives a limit of 250. The gliding value is
        // compared, not the target.
        m_hpBar.Sprite = m_shown < m_maxLife / 4 ? m_minSprite : m_maxSprite;
    }
}
