/*
 * Builds small trees of rows, columns, grids and canvases, and compares the resulting rectangles
 * with sums worked out by hand. Sizes are set first, and Step then runs the layout, so a rectangle
 * read before the step would be stale. Offsets grow rightwards from the left edge and fall below
 * zero downwards from the top.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class LayoutTests : UiFixture
{
    [Fact]
    public void ARowClosesUpAroundAHiddenChildAndGivesSpareRoomToFlexibleOnes()
    {
        var row = Add<RowLayout>(400, 100);
        (row.Padding, row.Spacing, row.ControlWidth) = (new Insets(10), 20, true);
        var items = Enumerable.Range(0, 3).Select(_ => Add<LayoutElement>(parent: row)).ToArray();
        Array.ForEach(items, item => item.PreferredWidth = 50);
        items[2].FlexibleWidth = 1;
        Step();
        // Starts are 10, 10 + 50 + 20 = 80 and 80 + 50 + 20 = 150; the flexible item then takes
        // what is left before the padding, 400 - 10 - 150 = 240.
        Assert.Equal([(10, 50), (80, 50), (150, 240)], items.Select(Across));

        items[1].Entity.SetActive(false);
        Step();
        // The hidden item gives up its spacing as well as its width: the last one moves to 80 and
        // grows to 400 - 10 - 80 = 310.
        Assert.Equal((80, 310), Across(items[2]));

        static (float, float) Across(Component item) =>
            (item.RectTransform.OffsetMin.X, item.RectTransform.Rect.Width);
    }

    [Fact]
    public void NestedColumnsGrowWithWrappedTextInTheSameFrame()
    {
        var outer = Add<ColumnLayout>(200, 0);
        outer.Entity.Add<SizeFitter>().Vertical = SizeFit.Preferred;
        var inner = Add<ColumnLayout>(parent: outer);
        outer.ControlWidth = outer.ControlHeight = inner.ControlWidth = inner.ControlHeight = true;
        var label = Add<TextLabel>(parent: inner);
        // Settles the columns with no text, so the single step after the change has to carry the
        // new height through both of them.
        Step();

        label.Text = "Enough words to need several lines in a narrow column";
        Step();

        Assert.Equal(200, label.RectTransform.Rect.Width);
        Assert.True(label.Layout.Lines.Length > 2);
        // The height depends on the wrapping, and that on the width, so the 200 must reach the
        // label before heights are added up on the way back to the outer column.
        Assert.Equal(label.Layout.Height, outer.RectTransform.Rect.Height, tolerance: 0.01f);
    }

    [Fact]
    public void AClonedInnerCanvasKeepsItsRectangleAndItsControlsWork()
    {
        var original = Add<Canvas>(80, 60);
        original.RectTransform.AnchoredPosition = new Vector2(200, 50);
        AddControl<Slider>(parent: original).MaxValue = 10;

        var copy = original.Clone();
        copy.Transform.SetParent(Canvas.Transform, keepWorld: false);
        // Both canvases lie at the same place; the copy was parented later and is on top, so its
        // slider alone takes the tap and goes to the middle, 5 of 10.
        Tap(copy);

        Assert.Equal(original.RectTransform.Rect, copy.RectTransform.Rect);
        Assert.Equal(original.Transform.Position, copy.Transform.Position);
        Assert.Equal([0, 5], Canvas.GetAllInChildren<Slider>().Select(slider => slider.Value));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 60, -60, 110)]
    [InlineData(GridConstraint.FixedColumns, 0, -120, 170)]
    public void AGridWrapsItsCells(GridConstraint constraint, float lastX, float lastY, float height)
    {
        // Exactly three cells fit: 3 * 50 + 2 * 10 = 170. Flexible puts the fifth cell second in
        // row two, at 60 and -60. FixedColumns, with its count left at the default, gives two
        // columns, so the fifth starts row three at 0 and -120.
        var grid = Add<GridLayout>(170, 0);
        (grid.CellSize, grid.Spacing, grid.Constraint) = (new Vector2(50), new Vector2(10), constraint);
        grid.Entity.Add<SizeFitter>().Vertical = SizeFit.Preferred;
        var last = Enumerable.Range(0, 5).Select(_ => Add<Image>(parent: grid)).ToArray()[^1].RectTransform;
        Step();

        Assert.Equal((lastX, lastY, height), (last.OffsetMin.X, last.OffsetMax.Y, grid.RectTransform.Rect.Height));
    }
}
