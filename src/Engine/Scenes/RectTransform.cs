namespace Solvaren.Engine.Scenes;

/// <summary>
/// A transform with a rectangle that is anchored in its parent's. Anchors and pivot are fractions from the lower
/// left; y points up. Under a parent without a rectangle the anchors are all at the parent's origin.
/// </summary>
public sealed class RectTransform : Transform
{
    [Stored] private Vector2 m_anchorMin = new(0.5f);
    [Stored] private Vector2 m_anchorMax = new(0.5f);
    [Stored] private Vector2 m_pivot = new(0.5f);
    [Stored] private Vector2 m_anchoredPosition;
    [Stored] private Vector2 m_sizeDelta = new(100f);

    // These follow from the above and the parent's rectangle; storing them spares a layout pass after each load.
    [Stored] private Rect m_rect = new(-50f, -50f, 100f, 100f);
    [Stored] private Vector2 m_anchorPoint;

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => Set(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => Set(ref m_anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => m_pivot;
        set => Set(ref m_pivot, value);
    }

    /// <summary>The pivot's offset from the same fraction of the anchor box.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set => Set(ref m_anchoredPosition, value);
    }

    /// <summary>The size beyond that of the anchor box.</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => Set(ref m_sizeDelta, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - m_sizeDelta * m_pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => m_rect;

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => m_rect.Size;
        set => SizeDelta = value - ParentRect.Size * (m_anchorMax - m_anchorMin);
    }

    public override Vector3 LocalPosition
    {
        get => new(m_anchorPoint + m_anchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new Vector3(0f, 0f, value.Z);
            AnchoredPosition = value.Xy() - m_anchorPoint;
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.m_rect : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        m_sizeDelta = max - min;
        m_anchoredPosition = min + m_sizeDelta * m_pivot;
        Invalidate();
        FollowParent();
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.One;
        SetOffsets(new Vector2(margin), new Vector2(-margin));
    }

    /// <summary>Lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(m_rect.XMin, m_rect.YMin, 0f));
        corners[1] = TransformPoint(new Vector3(m_rect.XMin, m_rect.YMax, 0f));
        corners[2] = TransformPoint(new Vector3(m_rect.XMax, m_rect.YMax, 0f));
        corners[3] = TransformPoint(new Vector3(m_rect.XMax, m_rect.YMin, 0f));
    }

    internal override void FollowParent()
    {
        Rect parent = ParentRect;
        Vector2 span = m_anchorMax - m_anchorMin;
        Vector2 size = parent.Size * span + m_sizeDelta;
        Vector2 anchorPoint = parent.Min + parent.Size * (m_anchorMin + span * m_pivot);
        if (anchorPoint != m_anchorPoint)
        {
            m_anchorPoint = anchorPoint;
            Invalidate();
        }

        var rect = new Rect(-size * m_pivot, size);
        if (rect != m_rect)
        {
            m_rect = rect;
            Invalidate();
            for (int i = 0; i < ChildCount; i++)
            {
                GetChild(i).FollowParent();
            }

            Entity.Notify(Hook.RectChanged);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Invalidate();
            FollowParent();
        }
    }
}
