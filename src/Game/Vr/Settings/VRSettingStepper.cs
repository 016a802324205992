namespace Solvaren.Game.Vr;

/// <summary>
/// A VR setting's control: two buttons, looked at to step the value down or up within its range, as a bar cannot
/// be dragged by the eyes.
/// </summary>
public sealed class VRSettingStepper : Component
{
    [Stored] internal float m_min;
    [Stored] internal float m_max = 1;
    [Stored] internal float m_step = 0.1f;
    [Stored] internal StoredEvent<float> m_onValueChanged = new();

    public float value { get; private set; }

    /// <summary>Shows a value without telling anyone, as the screen gives it when it opens.</summary>
    public void SetWithoutNotice(float initial) => value = initial;

    public void Down() => Change(-m_step);

    public void Up() => Change(m_step);

    // Rounded to the step, so that repeated steps do not gather float error: 1.64 + 0.01 is 1.65.
    private void Change(float by)
    {
        float next = Math.Clamp(MathF.Round((value + by) / m_step) * m_step, m_min, m_max);
        if (next != value)
        {
            value = next;
            m_onValueChanged.Invoke(value);
        }
    }
}
