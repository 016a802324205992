namespace Solvaren.Engine.Ui;

/// <summary>Places its active children. Distances run from the upper left corner, rightwards and downwards.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    [field: Stored]
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they do not fill the rectangle.</summary>
    [field: Stored]
    public Alignment ChildAlignment { get; set => Change(ref field, value); }

    public int LayoutPriority => 0;

    /// <summary>The children to place, as of the last <see cref="CollectItems"/>.</summary>
    private protected List<RectTransform> Items { get; } = [];

    public abstract Extent Measure(int axis);

    private protected static void Place(RectTransform item, int axis, float start, float size)
    {
        item.AnchorMin = Vector2.UnitY;
        item.AnchorMax = Vector2.UnitY;
        Layouts.Resize(item, axis, size);
        var position = item.AnchoredPosition;
        position[axis] = axis == 0 ? start + (size * item.Pivot.X) : -start - (size * (1 - item.Pivot.Y));
        item.AnchoredPosition = position;
    }

    private protected void CollectItems()
    {
        Items.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { Entity.ActiveSelf: true } child
                && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                Items.Add(child);
            }
        }
    }

    /// <summary>The room inside the padding.</summary>
    private protected float Room(int axis) => RectTransform.Rect.Size[axis] - Padding.Total[axis];

    /// <summary>0 if children gather at the start of an axis, 1 if at its end.</summary>
    private protected float Gathering(int axis) =>
        axis == 0 ? ChildAlignment.ToPivot().X : 1 - ChildAlignment.ToPivot().Y;

    /// <summary>Where content of a given length begins.</summary>
    private protected float StartOf(int axis, float length) =>
        (axis == 0 ? Padding.Left : Padding.Top) + ((Room(axis) - length) * Gathering(axis));

    private protected override int Fingerprint()
    {
        int hash = base.Fingerprint();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { Entity.ActiveSelf: true } child)
            {
                hash = HashCode.Combine(hash, child.Id, child.SizeDelta);
            }
        }

        return hash;
    }
}
