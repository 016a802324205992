namespace Solvaren.Game.Ui;

/// <summary>A gauge that glides to the ratio it is given. It is enabled only while it moves.</summary>
public abstract class GaugeBase : Component
{
    /// <summary>
    /// Seconds for a change; for a change of one whole length if the speed is fixed or the gauge loops.
    /// </summary>
    [Stored] internal float m_decreaseDuration = 0.1f;

    /// <summary>Whether ratios above 1 run round again.</summary>
    [Stored] internal bool m_loop;
    [Stored] internal bool m_fixedSpeed;

    private protected float m_current;

    private float m_from;
    private float m_ratio;
    private float m_animationTime;
    private float m_animationDuration;
    private bool m_hasValue;

    public static float Ratio(int now, int max) => max < 1 ? 0 : MathEx.Clamp01((float)now / max);

    public virtual void Init(int now, int max) => Init(Ratio(now, max));

    public virtual void SetRatio(int now, int max) => SetRatio(Ratio(now, max));

    /// <summary>Shows a ratio at once.</summary>
    public virtual void Init(float ratio)
    {
        m_ratio = m_loop ? ratio : MathEx.Clamp01(ratio);
        Animate(0);
    }

    public virtual void SetRatio(float ratio)
    {
        m_ratio = m_loop ? ratio : MathEx.Clamp01(ratio);
        Animate(m_decreaseDuration * (m_loop || m_fixedSpeed ? MathF.Abs(m_ratio - m_current) : 1));
    }

    /// <summary>Ends the animation at its target.</summary>
    public virtual void Fix() => Animate(0);

    /// <summary>The ratio that the layout shows.</summary>
    protected abstract float Read();

    protected abstract void Write(float ratio);

    protected override void OnCreate()
    {
        if (!m_hasValue)
        {
            m_current = m_ratio = Read();
        }
    }

    protected override void OnEnable() => Enabled = m_animationTime > 0;

    protected override void OnUpdate()
    {
        m_animationTime -= Time.Delta;
        Show(MathEx.Lerp(m_from, m_ratio, 1 - m_animationTime / m_animationDuration));
        Enabled = m_animationTime > 0;
    }

    private void Animate(float duration)
    {
        m_hasValue = true;
        m_from = m_current;
        m_animationTime = m_animationDuration = duration;
        Enabled = duration > 0;
        if (duration <= 0)
        {
            Show(m_ratio);
        }
    }

    private void Show(float value)
    {
        m_current = m_loop ? value - MathF.Floor(value) : value;
        Write(m_current);
    }
}
