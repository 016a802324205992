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

    /// <summary>The value shown and the animation that moves it.</summary>
    internal Anim m_main;

    private float m_ratio;
    private float m_animationTime;
    private float m_animationDuration;
    private bool m_hasValue;

    public static float Ratio(int now, int max) => max < 1 ? 0 : MathEx.Clamp01((float)now / max);

    public virtual void Init(int now, int max) => Init(Ratio(now, max));

    public virtual void SetRatio(int now, int max) => SetRatio(Ratio(now, max));

    /// <summary>Shows a ratio at once: it is the start, the target and the value shown.</summary>
    public virtual void Init(float ratio)
    {
        m_ratio = m_loop ? ratio : MathEx.Clamp01(ratio);
        m_main.Init(m_ratio);
        Stop();
    }

    /// <summary>Moves the value shown to a ratio, from where it stands now.</summary>
    public virtual void SetRatio(float ratio)
    {
        m_hasValue = true;
        m_ratio = m_loop ? ratio : MathEx.Clamp01(ratio);
        m_main.from = m_main.current;
        m_main.to = m_ratio;
        float duration = m_decreaseDuration * (m_loop || m_fixedSpeed ? MathF.Abs(m_ratio - m_main.current) : 1);
        m_animationTime = m_animationDuration = duration;
        Enabled = duration > 0;
        if (duration <= 0)
        {
            // A layout whose changes take no time shows the target at once.
            m_main.current = m_ratio;
            Show();
        }
    }

    /// <summary>Ends the animation at its target, which then is the start and the value shown.</summary>
    public virtual void Fix()
    {
        m_main.Init(m_ratio);
        Stop();
    }

    /// <summary>The ratio that the layout shows.</summary>
    protected abstract float Read();

    protected abstract void Write(float ratio);

    protected override void OnCreate()
    {
        if (!m_hasValue)
        {
            m_ratio = Read();
            m_main.Init(m_ratio);
        }
    }

    protected override void OnEnable() => Enabled = m_animationTime > 0;

    protected override void OnUpdate()
    {
        m_animationTime -= Time.Delta;
        m_main.current = m_main.Calc(1 - m_animationTime / m_animationDuration);
        if (m_loop)
        {
            m_main.current -= MathF.Floor(m_main.current);
        }

        Enabled = m_animationTime > 0;
        Show();
    }

    private void Stop()
    {
        m_hasValue = true;
        m_animationTime = m_animationDuration = 0;
        Enabled = false;
        Show();
    }

    /// <summary>A looping gauge shows only the part of its value past the whole turns.</summary>
    private void Show() => Write(m_loop ? m_main.current - MathF.Floor(m_main.current) : m_main.current);

    /// <summary>A value on its way from a start to a target.</summary>
    internal struct Anim
    {
        public float current;
        public float from;
        public float to;

        public void Init(float ratio) => current = from = to = ratio;

        /// <summary>The value between the start and the target, at a share of the way clamped to 0..1.</summary>
        public readonly float Calc(float t) => MathEx.Lerp(from, to, MathEx.Clamp01(t));
    }
}
