using Solvaren.Engine.Ui;

namespace Solvaren.Content.Kit;

/// <summary>A point of a parent's rectangle.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// Where things go. Every maker of the kit takes its parent and returns what it made, and these calls return what they
/// are given, so that one line makes, places and binds a control. Distances run inwards from the anchored edges; on an
/// axis that is anchored in the middle they run right and down, as in a picture.
/// </summary>
public static class Placement
{
    /// <summary>The root of a template that will be put inside some other layout.</summary>
    public static RectTransform Piece(string name, float width, float height)
    {
        var root = Entity.CreateUi(name);
        root.Layer = Layers.Ui;
        return root.Require<RectTransform>().At(Anchor.Centre).Size(width, height);
    }

    /// <summary>An empty rectangle that fills its parent until it is placed.</summary>
    public static RectTransform Group(this Component parent, string name)
    {
        var entity = Entity.CreateUi(name, parent.Transform);
        entity.Layer = parent.Entity.Layer;
        return entity.Require<RectTransform>().Fill();
    }

    /// <summary>Pins a thing to a point of its parent by its own same point, keeping its size.</summary>
    public static T At<T>(this T part, Anchor anchor, float x = 0, float y = 0)
        where T : Component
    {
        var (row, column) = Math.DivRem((int)anchor, 3);
        var rect = part.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(column / 2f, 1 - row / 2f);
        rect.AnchoredPosition = new Vector2(column == 2 ? -x : x, row == 2 ? y : -y);
        return part;
    }

    public static T At<T>(this T part, Anchor anchor, float x, float y, float width, float height)
        where T : Component =>
        part.At(anchor, x, y).Size(width, height);

    public static T Size<T>(this T part, float width, float height)
        where T : Component
    {
        var rect = part.RectTransform;
        if (rect.AnchorMin != rect.AnchorMax)
        {
            part.At(Anchor.Centre);
        }

        rect.SizeDelta = new Vector2(width, height);
        return part;
    }

    public static T Size<T>(this T part, float side)
        where T : Component =>
        part.Size(side, side);

    public static T Fill<T>(this T part, float inset = 0)
        where T : Component =>
        part.Fill(inset, inset, inset, inset);

    public static T Fill<T>(this T part, float left, float top, float right, float bottom)
        where T : Component =>
        part.Stretch(new(0, 0), new(1, 1), new(left, bottom), new(-right, -top));

    /// <summary>A band across the parent, <paramref name="y"/> below its top.</summary>
    public static T AcrossTop<T>(this T part, float y, float height, float sides = 0)
        where T : Component =>
        part.Stretch(new(0, 1), new(1, 1), new(sides, -y - height), new(-sides, -y));

    public static T AcrossBottom<T>(this T part, float y, float height, float sides = 0)
        where T : Component =>
        part.Stretch(new(0, 0), new(1, 0), new(sides, y), new(-sides, y + height));

    /// <summary>A band down the parent, <paramref name="x"/> from its left.</summary>
    public static T DownLeft<T>(this T part, float x, float width, float ends = 0)
        where T : Component =>
        part.Stretch(new(0, 0), new(0, 1), new(x, ends), new(x + width, -ends));

    public static T DownRight<T>(this T part, float x, float width, float ends = 0)
        where T : Component =>
        part.Stretch(new(1, 0), new(1, 1), new(-x - width, ends), new(-x, -ends));

    /// <summary>Lines the children up left to right. They keep their sizes, and hidden ones leave no gap.</summary>
    public static T Row<T>(this T part, float spacing, Alignment alignment = Alignment.MiddleCenter)
        where T : Component
    {
        part.Add<RowLayout>().Arranged(spacing, alignment);
        return part;
    }

    public static T Column<T>(this T part, float spacing, Alignment alignment = Alignment.UpperCenter)
        where T : Component
    {
        part.Add<ColumnLayout>().Arranged(spacing, alignment);
        return part;
    }

    /// <summary>Sets the children in cells of one size, row by row.</summary>
    public static T Grid<T>(this T part, int columns, float cellWidth, float cellHeight, float spacing)
        where T : Component
    {
        var grid = part.Add<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumns;
        grid.ConstraintCount = columns;
        grid.CellSize = new Vector2(cellWidth, cellHeight);
        grid.Spacing = new Vector2(spacing);
        grid.ChildAlignment = Alignment.UpperCenter;
        return part;
    }

    /// <summary>Makes a row, column, grid or label as large as what it holds.</summary>
    public static T Hugging<T>(this T part, bool width = true, bool height = true)
        where T : Component
    {
        var fitter = part.Add<SizeFitter>();
        fitter.Horizontal = width ? SizeFit.Preferred : default;
        fitter.Vertical = height ? SizeFit.Preferred : default;
        return part;
    }

    /// <summary>Takes a child out of its parent's row, column or grid, to be placed by itself.</summary>
    public static T Floating<T>(this T part)
        where T : Component
    {
        part.Add<LayoutElement>().IgnoreLayout = true;
        return part;
    }

    /// <summary>Cuts the children off at the edges.</summary>
    public static T Clipping<T>(this T part)
        where T : Component
    {
        part.Add<RectMask>();
        return part;
    }

    public static T Named<T>(this T part, string name)
        where T : Component
    {
        part.Entity.Name = name;
        return part;
    }

    public static T Hidden<T>(this T part)
        where T : Component
    {
        part.Entity.SetActive(false);
        return part;
    }

    /// <summary>Sets what the kit has no word for, without breaking the line.</summary>
    public static T With<T>(this T part, Action<T> change)
        where T : Component
    {
        change(part);
        return part;
    }

    /// <summary>Adds a component to the same entity.</summary>
    public static T Add<T>(this Component part)
        where T : Component, new() =>
        part.Entity.Add<T>();

    private static void Arranged(this LinearLayout layout, float spacing, Alignment alignment)
    {
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
    }

    private static T Stretch<T>(this T part, Vector2 anchorMin, Vector2 anchorMax, Vector2 min, Vector2 max)
        where T : Component
    {
        var rect = part.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f);
        rect.OffsetMin = min;
        rect.OffsetMax = max;
        return part;
    }
}
