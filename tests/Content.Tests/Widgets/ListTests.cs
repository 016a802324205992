/*
 * Checks scrolling lists that reuse a few rows for many items, the carousels built on them, and
 * the pager's dots. ShowList builds a list whose item template carries a Row, and each Row records
 * the index last handed to it, so a test can compare the item a row stands for with the place
 * where it lies. Tests then move the content directly, by SetPosition or by a simulated Drag, and
 * look at the rows once frames have run.
 */
using Solvaren.Content.Kit;
using Solvaren.Engine.Input;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Widgets;

public class ListTests : WidgetFixture
{
    /// <summary>
    /// Distance from one item's start to the next: ShowList makes items of Pitch - 8 with a gap of
    /// 8, so a view of 400 spans four of them.
    /// </summary>
    private const float Pitch = 100;
    private const float ViewHeight = 400;

    [Fact]
    public void AThousandEntriesScrollWithAFewRowsThatAlwaysCoverTheView()
    {
        var list = ShowList(1000, carousel: false);
        // Offsets jump far in both directions, so rows must be placed afresh rather than moved on
        // by one. At 40,010 the first row may be at most item 400 and the last must be at least
        // item 404.
        foreach (var offset in new[] { 0, 250, 40_010, 99_000, 123, 0 })
        {
            list.RectTransform.AnchoredPosition = new Vector2(0, offset);
            Step();

            var rows = list.GetAllInChildren<Row>().OrderBy(row => row.Index).ToArray();
            Assert.All(rows, row => Assert.Equal(-row.Index * Pitch, row.RectTransform.AnchoredPosition.Y));
            Assert.InRange(offset, rows[0].Index * Pitch, (rows[^1].Index + 1) * Pitch - ViewHeight);
            // The span of the indexes must match the number of rows; a single skipped or doubled
            // item would break that.
            Assert.Equal(rows.Length - 1, rows[^1].Index - rows[0].Index);
        }

        Assert.Equal(7, list.itemList.Length);
    }

    [Fact]
    public void AShortListHidesItsSpareRowsAndSpringsBack()
    {
        var list = ShowList(3, carousel: false);

        Drag(200);

        // Three items fill 300 of the 400 in view, so there is nothing to scroll to and the
        // content returns to 0 after the drag.
        Assert.Equal([0, 1, 2], list.GetAllInChildren<Row>().Select(row => row.Index).Order());
        Assert.Equal(0, list.RectTransform.AnchoredPosition.Y, 1f);
    }

    /// <summary>
    /// The nearest item wins: 40 is under half a pitch and falls back to 0, while 90 goes on to 1.
    /// Dragging before the first item gives a negative index, as -190 does with -2.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(90, 1)]
    [InlineData(-190, -2)]
    public void ACarouselComesToRestOnAWholeItem(float drag, int index)
    {
        var list = ShowList(5, carousel: true);

        Drag(drag);

        Assert.Equal(index, list.GetInParent<ScrollRectAdjust>()!.index);
        Assert.Equal(index * Pitch, list.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void AHorizontalCarouselMovesLeftToLaterItemsByDragAndByRequest()
    {
        var list = ShowList(5, carousel: true, horizontal: true);
        var carousel = list.GetInParent<ScrollRectAdjust>()!;

        carousel.SetPosition(2);
        Step(30);
        Assert.Equal(-2 * Pitch, list.RectTransform.AnchoredPosition.X, 1f);
        // A row's place in the view is its own X plus the content's: item 2 lies at 200, the
        // content at -200, and the sum is 0.
        Assert.Equal(2, list.GetAllInChildren<Row>().Single(row => row.RectTransform.AnchoredPosition.X + list.RectTransform.AnchoredPosition.X == 0).Index);

        carousel.SetPosition(0);
        Step(30);
        Drag(new Vector2(-90, 0));
        Assert.Equal(1, carousel.index);
        Assert.Equal(-Pitch, list.RectTransform.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void APagerThatShrinksKeepsOneDotForEachPage()
    {
        var pager = Show(screen => screen.Pager("Pager"));
        pager.SetMaxNum(5);
        pager.SetMaxNum(3);

        pager.SetPage(2);
        // With three pages the last is 2, so asking for 3 must leave the last dot on.
        pager.SetPage(3);
        Step();

        Assert.Equal([false, false, true], pager.GetAllInChildren<ToggleEx>().Select(dot => dot.IsOn));
    }

    private static OptimizeScrollContent ShowList(int count, bool carousel, bool horizontal = false)
    {
        var content = Show(screen =>
        {
            var list = carousel
                ? screen.Carousel("List", ViewHeight, Pitch - 8, 8, horizontal)
                : screen.RecyclingList("List", ViewHeight, Pitch - 8, 8);
            list.View.Size(horizontal ? ViewHeight : 300, horizontal ? 300 : ViewHeight);
            // Row goes on the template before SetItemNum and ResetList run, so that the rows they
            // lead to carry it.
            list.Item.Add<Row>();
            return list.Content;
        });
        content.SetItemNum(count);
        content.ResetList();
        Step();
        return content;
    }

    private static void Drag(float up) => Drag(new Vector2(0, up));

    private static void Drag(Vector2 by)
    {
        const int frames = 40;
        var start = Middle(World.Find("List")!);
        InputFeed.TouchDown(0, start);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            InputFeed.TouchMove(0, start + (by * frame / frames));
        }

        // Gives the last move a frame of its own before the finger lifts at that same point; the
        // 120 frames after it let the content come to rest.
        Step();
        InputFeed.TouchUp(0, start + by);
        Step(120);
    }

    public sealed class Row : Component, IOptimizeScrollItem
    {
        public int Index { get; private set; }

        /// <summary>
        /// The argument is the item's index, whatever its name says; the tests rely on that when
        /// they compare Index with the row's position.
        /// </summary>
        public void UpdateItem(int itemCount) => Index = itemCount;
    }
}
