/*
 * Lays children out in a grid of equal cells, one axis per call. Measure and Arrange both collect
 * the children afresh and let CountCells settle columns and rows, so the size asked for and the
 * cells placed follow the same rule. A child's index then gives its cell, and the inherited Place
 * moves and sizes it. A flexible grid counts columns from the width it has now, so its height is
 * right only once the width is settled.
 */
namespace Solvaren.Engine.Ui;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumns,
    FixedRows,
}

/// <summary>Places its children in equal cells, row by row from the upper left.</summary>
public sealed class GridLayout : LayoutGroup
{
    [field: Stored]
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100, 100);

    [field: Stored]
    public Vector2 Spacing { get; set => Change(ref field, value); }

    [field: Stored]
    public GridConstraint Constraint { get; set => Change(ref field, value); }

    /// <summary>The number of columns or rows that is fixed.</summary>
    [field: Stored]
    public int ConstraintCount { get; set => Change(ref field, Math.Max(1, value)); } = 2;

    /// <summary>Fills column by column instead.</summary>
    [field: Stored]
    public bool ColumnsFirst { get; set => Change(ref field, value); }

    public override Extent Measure(int axis)
    {
        CollectItems();
        var (columns, rows) = CountCells();
        float length = Span(axis, axis == 0 ? columns : rows) + Padding.Total[axis];
        return new Extent(length, length, -1);
    }

    internal override void Arrange(int axis)
    {
        CollectItems();
        var (columns, rows) = CountCells();
        float start = StartOf(axis, Span(axis, axis == 0 ? columns : rows));
        for (int i = 0; i < Items.Count; i++)
        {
            var (column, row) = ColumnsFirst ? (i / rows, i % rows) : (i % columns, i / columns);
            float offset = (axis == 0 ? column : row) * (CellSize[axis] + Spacing[axis]);
            Place(Items[i], axis, start + offset, CellSize[axis]);
        }
    }

    private float Span(int axis, int cells) => (cells * CellSize[axis]) + (Math.Max(0, cells - 1) * Spacing[axis]);

    private (int Columns, int Rows) CountCells()
    {
        // Math.Clamp below throws if its upper limit, the number of children, is less than its
        // lower limit of 1.
        if (Items.Count == 0)
        {
            return (0, 0);
        }

        int limit = Constraint == GridConstraint.Flexible
            ? (int)((Room(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X))
            : ConstraintCount;
        int across = Math.Clamp(limit, 1, Items.Count);
        // Rounds up, so a last, partly filled line counts: seven children in a room of 320, with
        // cells of 100 and gaps of 10, give 330.01 / 110 = 3 columns and (7 + 2) / 3 = 3 rows.
        int along = (Items.Count + across - 1) / across;
        return Constraint == GridConstraint.FixedRows ? (along, across) : (across, along);
    }
}
