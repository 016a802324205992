using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>Things that scroll. Each fills its parent until it is placed.</summary>
public static class Lists
{
    /// <summary>What a vertical scroll bar takes from the right of its view.</summary>
    public const float BarRoom = 16;

    /// <summary>A scroll view whose content grows with its children: give the content a column, row or grid.</summary>
    public static ScrollView ScrollArea(this Component parent, string name, bool horizontal = false)
    {
        var view = parent.Scroller<ScrollView>(name, horizontal, bar: !horizontal);
        view.Content!.Hugging(width: horizontal, height: !horizontal);
        return view;
    }

    /// <summary>
    /// A list that keeps only its visible items alive. Build one item in <see cref="RecyclingList.Item"/>.
    /// </summary>
    /// <param name="viewLength">How long the view will be, from which the size of the pool follows.</param>
    public static RecyclingList RecyclingList(
        this Component parent,
        string name,
        float viewLength,
        float itemLength,
        float gap = Metrics.Gap,
        bool horizontal = false) =>
        parent.Scroller<ScrollView>(name, horizontal, bar: !horizontal).Recycling(viewLength, itemLength, gap);

    /// <summary>
    /// An endless recycling list that comes to rest on whole items. Its view is a <see cref="ScrollRectAdjust"/>.
    /// </summary>
    public static RecyclingList Carousel(
        this Component parent,
        string name,
        float viewLength,
        float itemLength,
        float gap = Metrics.Gap,
        bool horizontal = false)
    {
        var list = parent.Scroller<ScrollRectAdjust>(name, horizontal, bar: false)
            .Recycling(viewLength, itemLength, gap);
        list.View.Inertia = false;
        list.Content.m_scrollType = OptimizeScrollContent.ScrollType.Infinite;
        return list;
    }

    /// <summary>A centred row of page dots.</summary>
    public static PagerMark Pager(this Component parent, string name)
    {
        var group = parent.Group(name).Size(240, 16).Row(12).Add<ToggleGroupEx>();
        var dot = group.Block("Dot", Palette.Disabled, 6).Size(12).Add<ToggleEx>();
        dot.Showing(dot.Picture(Surfaces.Badge(Tone.Rose), "On").Fill(-3).Hidden()).In(group, 0);
        return group.Add<PagerMark>();
    }

    private static T Scroller<T>(this Component parent, string name, bool horizontal, bool bar)
        where T : ScrollView, new()
    {
        var view = parent.TouchArea(name).Add<T>();
        var viewport = view.Group("Viewport").Fill(0, 0, bar ? BarRoom : 0, 0).Clipping();
        view.Viewport = viewport;
        view.Content = viewport.Group("Content").Leading(horizontal, 0);
        view.Horizontal = horizontal;
        view.Vertical = !horizontal;
        if (bar)
        {
            var track = view.Block("ScrollBar", Palette.Line.Alpha(0.7f), 4).DownRight(0, 8, 4).Solid();
            var handle = track.Block("Handle", Palette.Violet, 4).Solid();
            var scrollbar = view.VerticalBar = track.Add<Scrollbar>();
            scrollbar.Direction = TrackDirection.BottomToTop;
            scrollbar.TargetGraphic = handle;
            scrollbar.HandleRect = handle.RectTransform;
        }

        return view;
    }

    private static RecyclingList Recycling(this ScrollView view, float viewLength, float itemLength, float gap)
    {
        var content = view.Content!.Add<OptimizeScrollContent>();
        content.m_scrollRect = view;
        content.m_direction =
            view.Horizontal ? OptimizeScrollContent.Direction.Horizontal : OptimizeScrollContent.Direction.Vertical;
        content.m_padding = gap;

        // Up to two items wait before the view, and one more straddles its far edge.
        content.m_instantateItemCount = (int)MathF.Ceiling(viewLength / (itemLength + gap)) + 3;
        content.m_listItemBase = content.Group("Item").Leading(view.Horizontal, itemLength).Hidden();
        return new RecyclingList(view, content, content.m_listItemBase);
    }

    /// <summary>Sets a rectangle across the start of its parent, growing away from it.</summary>
    private static RectTransform Leading(this RectTransform rect, bool horizontal, float length)
    {
        _ = horizontal ? rect.DownLeft(0, length) : rect.AcrossTop(0, length);
        rect.Pivot = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}

/// <param name="View">What is placed.</param>
/// <param name="Content">What the screen's code is bound to.</param>
/// <param name="Item">The template of the items, as wide as the list.</param>
public sealed record RecyclingList(ScrollView View, OptimizeScrollContent Content, RectTransform Item);
