namespace Solvaren.Engine.Ui;

/// <summary>Shows and moves the visible part of something larger.</summary>
public class Scrollbar : TrackControl
{
    /// <summary>Keeps the handle of a very long list large enough to take hold of.</summary>
    private const float MinSize = 0.08f;

    [Stored]
    private float m_value;

    /// <summary>0 to 1.</summary>
    public float Value
    {
        get => m_value;
        set
        {
            float previous = m_value;
            SetWithoutNotice(value);
            if (m_value != previous)
            {
                Announce(m_value);
            }
        }
    }

    /// <summary>The handle's share of the track.</summary>
    [field: Stored]
    public float Size { get; set => Change(ref field, Math.Clamp(value, MinSize, 1)); } = 0.2f;

    private protected override float HandleCenter
    {
        get => (m_value * (1 - Size)) + (Size / 2);
        set => Value = Size < 1 ? (value - (Size / 2)) / (1 - Size) : m_value;
    }

    public void SetWithoutNotice(float value)
    {
        m_value = MathEx.Clamp01(value);
        ShowValue();
    }

    private protected override void ShowValue()
    {
        if (HandleRect != null)
        {
            Span(HandleRect, HandleCenter - (Size / 2), HandleCenter + (Size / 2));
        }
    }
}
