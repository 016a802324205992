/*
 * Checks how a mask of nine cells leaves a hole over a control, by reading the anchors its cells
 * end up with. Mask builds a root of a given size with nine children and adds the mask last. One
 * test passes the hole to CreateMask directly; the other lets the mask take it from the middle
 * cell's size during the first frame.
 */
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class OverlayMaskTests : EngineFixture
{
    /// <summary>The hole is reckoned in the canvas's own units, so a window of more pixels moves it nowhere.</summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1136, 852)]
    [InlineData(1493, 640)]
    public void The_hole_lies_over_its_control_on_a_canvas_of_any_shape(float width, float height)
    {
        var (mask, cells) = Mask(width, height);
        // The position is an offset from the canvas centre and the size is split evenly around it.
        // At 1136 by 640 the hole's centre is (768, 220), so it spans 718 to 818 across and 190 to
        // 250 up, each divided by the canvas size.
        mask.CreateMask(200, -100, 100, 60);

        var hole = cells[OverlayMask.CENTER_INDEX];
        Assert.Equal(new Vector2((width / 2 + 150) / width, (height / 2 - 130) / height), hole.AnchorMin);
        Assert.Equal(new Vector2((width / 2 + 250) / width, (height / 2 - 70) / height), hole.AnchorMax);
        // Cell 6 fills the corner from the bottom left up to the hole and cell 2 the one from the
        // hole to the top right, so the rows count from the top down.
        Assert.Equal((Vector2.Zero, new Vector2(hole.AnchorMin.X, hole.AnchorMin.Y)), (cells[6].AnchorMin, cells[6].AnchorMax));
        Assert.Equal((hole.AnchorMax, Vector2.One), (cells[2].AnchorMin, cells[2].AnchorMax));
        // With no size of their own, the cells are laid out by their anchors alone.
        Assert.All(cells, cell => Assert.Equal(Vector2.Zero, cell.SizeDelta));
    }

    [Fact]
    public void A_mask_takes_its_hole_from_its_middle_cell_as_it_starts_unless_that_is_empty()
    {
        var (laid, cells) = Mask(1136, 640);
        cells[OverlayMask.CENTER_INDEX].SizeDelta = new Vector2(200, 100);
        laid.m_useCenterItemSetting = true;
        var (empty, untouched) = Mask(1136, 640);
        untouched[OverlayMask.CENTER_INDEX].SizeDelta = new Vector2(0, 100);
        empty.m_useCenterItemSetting = true;
        Step();

        Assert.Equal(new Vector2(200, 100), laid.m_size);
        // A hole of 200 by 100 at the centre starts at 568 - 100 = 468 across and 320 - 50 = 270
        // up.
        Assert.Equal(new Vector2(468 / 1136f, 270 / 640f), cells[OverlayMask.CENTER_INDEX].AnchorMin);
        Assert.Equal(new Vector2(0, 100), empty.m_size);
        // A width of 0 is enough to count as empty, whatever the height, and the anchors stay at
        // the middle.
        Assert.Equal(new Vector2(0.5f), untouched[OverlayMask.CENTER_INDEX].AnchorMin);
    }

    private static (OverlayMask Mask, RectTransform[] Cells) Mask(float width, float height)
    {
        var root = new Entity("Mask").Add<RectTransform>();
        root.SizeDelta = new Vector2(width, height);
        // The mask is handed no references to these cells, so they must already stand under its
        // root, in this order, when it looks for them.
        RectTransform[] cells = [.. Enumerable.Range(0, 9).Select(index => new Entity($"Cell{index}", root).Add<RectTransform>())];
        return (root.Entity.Add<OverlayMask>(), cells);
    }
}
