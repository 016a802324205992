namespace Solvaren.Engine.Ui;

/// <summary>The way in which the value of a slider or scroll bar grows.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A control whose handle is dragged along a track, which is the handle's parent.</summary>
public abstract class TrackControl : Selectable, IPotentialDragHandler, IDragHandler
{
    /// <summary>How far from its middle the handle was taken, as a share of the track.</summary>
    private float m_grip;

    [field: Stored]
    public TrackDirection Direction { get; set => Change(ref field, value); }

    [field: Stored]
    public RectTransform? HandleRect { get; set => Change(ref field, value); }

    [field: Stored]
    public StoredEvent<float> ValueChanged { get; set; } = new();

    private protected int Axis => Direction >= TrackDirection.BottomToTop ? 1 : 0;

    private protected bool Reversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>The place of the handle's middle, 0 to 1 in the control's direction.</summary>
    private protected abstract float HandleCenter { get; set; }

    private protected virtual RectTransform Track =>
        HandleRect != null && HandleRect.Parent is RectTransform parent ? parent : RectTransform;

    public override void OnPointerDown(PointerData data)
    {
        if (!Accepts(data))
        {
            return;
        }

        base.OnPointerDown(data);
        bool onHandle = HandleRect != null && RectPoints.Contains(HandleRect, data.Position, data.PressCamera);
        m_grip = onHandle && PlaceOf(data) is { } place ? place - HandleCenter : 0;
        if (!onHandle)
        {
            OnDrag(data);
        }
    }

    public virtual void OnPotentialDrag(PointerData data) => data.UseDragThreshold = false;

    public virtual void OnDrag(PointerData data)
    {
        if (Accepts(data) && PlaceOf(data) is { } place)
        {
            HandleCenter = place - m_grip;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected override void OnSettingChanged()
    {
        base.OnSettingChanged();
        ShowValue();
    }

    private protected abstract void ShowValue();

    private protected void Announce(float value)
    {
        if (Entity.IsInScene)
        {
            ValueChanged.Invoke(value);
        }
    }

    /// <summary>Anchors a rectangle to a stretch of its parent, measured in the control's direction.</summary>
    private protected void Span(RectTransform rect, float from, float to)
    {
        Vector2 min = rect.AnchorMin, max = rect.AnchorMax;
        min[Axis] = Reversed ? 1 - to : from;
        max[Axis] = Reversed ? 1 - from : to;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }

    private float? PlaceOf(PointerData data)
    {
        var track = Track.Rect;
        if (track.Size[Axis] <= 0 || !RectPoints.ScreenToLocal(Track, data.Position, data.PressCamera, out var local))
        {
            return null;
        }

        float place = (local[Axis] - track.Min[Axis]) / track.Size[Axis];
        return Reversed ? 1 - place : place;
    }
}
