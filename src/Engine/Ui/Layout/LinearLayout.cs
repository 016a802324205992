/*
 * Lays children out in a line along the main axis and aligns each one by itself across it. Measure
 * and Arrange both start with MeasureItems, which refreshes the children and their extents for the
 * axis in hand. ArrangeAlong then shares the room out between the children, while the other axis
 * gives each child the whole room to itself. Both end in PlaceInSlot, which decides whether a
 * child takes the length of its slot or keeps its own size.
 */
namespace Solvaren.Engine.Ui;

/// <summary>Places its children left to right.</summary>
public sealed class RowLayout() : LinearLayout(mainAxis: 0);

/// <summary>Places its children top to bottom.</summary>
public sealed class ColumnLayout() : LinearLayout(mainAxis: 1);

/// <summary>Places its children one after another. They keep their own sizes unless told otherwise.</summary>
public abstract class LinearLayout(int mainAxis) : LayoutGroup
{
    /// <summary>
    /// Runs parallel to Items and holds the extents of the axis measured last, so MeasureItems must
    /// run before it is read.
    /// </summary>
    private readonly List<Extent> m_extents = [];

    [field: Stored]
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Gives children the width that they ask for, in place of the one they have.</summary>
    [field: Stored]
    public bool ControlWidth { get; set => Change(ref field, value); }

    [field: Stored]
    public bool ControlHeight { get; set => Change(ref field, value); }

    /// <summary>Shares spare width out among all children, flexible or not.</summary>
    [field: Stored]
    public bool ExpandWidth { get; set => Change(ref field, value); }

    [field: Stored]
    public bool ExpandHeight { get; set => Change(ref field, value); }

    /// <summary>Places the last child first.</summary>
    [field: Stored]
    public bool Reversed { get; set => Change(ref field, value); }

    public override Extent Measure(int axis)
    {
        var content = MeasureItems(axis);
        float padding = Padding.Total[axis];
        return content with { Min = content.Min + padding, Preferred = content.Preferred + padding };
    }

    internal override void Arrange(int axis)
    {
        var content = MeasureItems(axis);
        if (axis == mainAxis)
        {
            ArrangeAlong(axis, content);
            return;
        }

        float room = Room(axis);
        for (int i = 0; i < Items.Count; i++)
        {
            var extent = m_extents[i];
            // A flexible child fills the room; another takes what it prefers up to the room, but
            // never less than its minimum. With a room of 200, a minimum of 50 and a preferred
            // 300, it gets 200.
            float length = Math.Max(extent.Min, extent.Flexible > 0 ? room : Math.Min(room, extent.Preferred));
            PlaceInSlot(i, axis, StartOf(axis, length), length);
        }
    }

    private bool Controls(int axis) => axis == 0 ? ControlWidth : ControlHeight;

    private Extent MeasureItems(int axis)
    {
        CollectItems();
        m_extents.Clear();
        // Three children with a spacing of 8 have gaps of 16; the lower limit keeps an empty
        // layout from counting a negative gap.
        float gaps = axis == mainAxis ? Spacing * Math.Max(0, Items.Count - 1) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var item in Items)
        {
            var extent = MeasureItem(item, axis);
            m_extents.Add(extent);
            var wishes = new Vector3(extent.Min, extent.Preferred, extent.Flexible);
            total = axis == mainAxis ? total + wishes : Vector3.Max(total, wishes);
        }

        return new Extent(total.X, total.Y, total.Z);
    }

    private Extent MeasureItem(RectTransform item, int axis)
    {
        // A fitter resizes its child only after this group has placed it, so its coming size is
        // asked for here instead of the one the child still has.
        float own = item.Get<SizeFitter>().OrNull()?.Wish(axis) ?? item.SizeDelta[axis];
        var extent = Controls(axis) ? Layouts.Measure(item, axis) : new Extent(own, own, 0);
        bool expand = axis == 0 ? ExpandWidth : ExpandHeight;
        return expand ? extent with { Flexible = Math.Max(extent.Flexible, 1) } : extent;
    }

    private void ArrangeAlong(int axis, Extent content)
    {
        float room = Room(axis);
        float spare = Math.Max(0, room - content.Preferred);
        // Spare room goes out by share: with a room of 300, a preferred 200 and shares of 1 and 3,
        // each share is worth 25, so the children gain 25 and 75.
        float sparePerShare = content.Flexible > 0 ? spare / content.Flexible : 0;
        float give = content.Preferred - content.Min;
        // How far children grow from minimum to preferred: with a room of 150 between 100 and 200
        // it is 0.5, so a child asking for 20 to 60 gets 40. If the two totals are equal, 1 avoids
        // dividing by zero.
        float fullness = give > 0 ? Math.Clamp((room - content.Min) / give, 0, 1) : 1;
        // Flexible children use up the room, so the line starts at the padding; the same holds
        // when the content is too long.
        float position = StartOf(axis, content.Flexible > 0 ? room : Math.Min(room, content.Preferred));
        for (int turn = 0; turn < Items.Count; turn++)
        {
            int i = Reversed ? Items.Count - 1 - turn : turn;
            var extent = m_extents[i];
            float length = float.Lerp(extent.Min, extent.Preferred, fullness) + (extent.Flexible * sparePerShare);
            PlaceInSlot(i, axis, position, length);
            position += length + Spacing;
        }
    }

    private void PlaceInSlot(int index, int axis, float start, float length)
    {
        // A child that keeps its size gathers inside its slot: 40 wide, centred in a slot of 100,
        // it starts 30 further in.
        float size = Controls(axis) ? length : m_extents[index].Preferred;
        Place(Items[index], axis, start + ((length - size) * Gathering(axis)), size);
    }
}
