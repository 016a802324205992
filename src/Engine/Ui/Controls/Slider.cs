/*
 * Keeps a number within a range and shows it by moving a handle, a fill or both. Value,
 * NormalizedValue, dragging and changed settings all end in Set, which limits the number, stores
 * it, redraws and then tells listeners. Dragging arrives from the base class through HandleCenter,
 * as a share of the track.
 */
namespace Solvaren.Engine.Ui;

/// <summary>Picks a number from a range. Changes made by code raise the change event too.</summary>
public class Slider : TrackControl
{
    [Stored]
    private float m_value;

    public virtual float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    [field: Stored]
    public float MinValue { get; set => Change(ref field, value); }

    [field: Stored]
    public float MaxValue { get; set => Change(ref field, value); } = 1;

    [field: Stored]
    public bool WholeNumbers { get; set => Change(ref field, value); }

    /// <summary>Stretched from the start of its parent to the value; a filled image is filled instead.</summary>
    [field: Stored]
    public RectTransform? FillRect { get; set => Change(ref field, value); }

    /// <summary>The value as a share of the range.</summary>
    public float NormalizedValue
    {
        // An empty or inverted range gives 0 instead of dividing by zero or less. In a range of 2
        // to 10, a value of 4 gives 0.25.
        get => MaxValue > MinValue ? MathEx.Clamp01((m_value - MinValue) / (MaxValue - MinValue)) : 0;
        set => Value = MathEx.Lerp(MinValue, MaxValue, value);
    }

    private protected override float HandleCenter
    {
        get => NormalizedValue;
        set => NormalizedValue = value;
    }

    /// <summary>
    /// Without a handle, dragging is measured along the parent of the fill.
    /// </summary>
    private protected override RectTransform Track =>
        HandleRect == null && FillRect != null && FillRect.Parent is RectTransform parent ? parent : base.Track;

    public void SetWithoutNotice(float value) => Set(value, notify: false);

    protected override void OnSettingChanged()
    {
        // Brings the value into the new range first. Set returns early if the value stands, so the
        // base call is what redraws then.
        Set(m_value, notify: true);
        base.OnSettingChanged();
    }

    private protected override void ShowValue()
    {
        if (HandleRect != null)
        {
            Span(HandleRect, NormalizedValue, NormalizedValue);
        }

        if (FillRect == null)
        {
            return;
        }

        if (FillRect.Get<Image>() is { Kind: ImageKind.Filled } image)
        {
            image.FillAmount = NormalizedValue;
        }
        else
        {
            // On a reversed slider, Span turns 0 to 0.25 into 0.75 to 1.
            Span(FillRect, 0, NormalizedValue);
        }
    }

    private void Set(float value, bool notify)
    {
        // With the limits crossed, MinValue wins, where Math.Clamp would throw.
        value = Math.Max(MinValue, Math.Min(value, MaxValue));
        // Halves go to the even neighbour: 2.5 becomes 2.
        value = WholeNumbers ? MathF.Round(value) : value;
        if (value == m_value)
        {
            return;
        }

        // Stored before the redraw, which reads it, and before listeners run, so one that sets the
        // same value again stops at the check above.
        m_value = value;
        ShowValue();
        if (notify)
        {
            Announce(value);
        }
    }
}
