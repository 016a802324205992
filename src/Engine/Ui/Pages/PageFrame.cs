/*
 * Builds the entities of the viewer: a canvas root, a masked window in it, and in the window the
 * page column and a scrollbar. Blocks go into Column, whose fitter sets its height from them, and
 * Scroll moves it within the window. The frame starts hidden, so its user has to activate Root.
 * Place sets the window's margins, and Clear empties the column for the next page.
 */
namespace Solvaren.Engine.Ui;

/// <summary>The canvas that a page viewer draws on, over everything else: a scrolling column with a bar.</summary>
internal sealed class PageFrame
{
    private const int SortingOrder = 30000;
    private const float BarWidth = 6;

    private readonly CanvasScaler m_scaler;

    public PageFrame(bool transparent)
    {
        Root = Entity.CreateUi("PageViewer");
        Root.Layer = Layers.Ui;
        Root.KeepAcrossScenes();
        Root.Add<Canvas>().SortingOrder = SortingOrder;
        Root.Add<Overlay>().Kind = OverlayKind.Popup;
        Root.Add<CanvasRaycaster>();
        m_scaler = Root.Add<CanvasScaler>();

        var window = Stretch("Window", Root.Transform, Vector2.Zero, Vector2.One);
        window.Entity.Add<Image>().Color = Color.White.WithAlpha(transparent ? 0 : 1);
        window.Entity.Add<RectMask>();

        Column = Stretch("Page", window, Vector2.UnitY, Vector2.One);
        // With the pivot on the upper edge, the column grows downwards as its height changes, and
        // the start of the page stays put.
        Column.Pivot = new Vector2(0.5f, 1);
        Column.Entity.Add<SizeFitter>().Vertical = SizeFit.Preferred;
        var layout = Column.Entity.Add<ColumnLayout>();
        // The right inset is larger to clear the bar, which covers the strip from 6 to 12 off the
        // window's right edge.
        layout.Padding = new Insets(20, 14, 28, 20);
        layout.Spacing = 8;
        layout.ControlWidth = layout.ControlHeight = layout.ExpandWidth = true;

        Scroll = window.Entity.Add<ScrollView>();
        Scroll.Content = Column;
        Scroll.Horizontal = false;
        Scroll.VerticalBar = AddBar(window);
        Root.SetActive(false);
    }

    public Entity Root { get; }

    public RectTransform Column { get; }

    public ScrollView Scroll { get; }

    public void Place(Insets margins, Vector2 screenSize)
    {
        // Matching the reference size to the screen lets the margins be given in the units of
        // screenSize.
        m_scaler.ReferenceSize = screenSize;
        Scroll.RectTransform.OffsetMin = new Vector2(margins.Left, margins.Bottom);
        // The window is anchored to all four edges, so moving its upper right corner inwards takes
        // negative offsets: margins of 10 right and 20 top give (-10, -20).
        Scroll.RectTransform.OffsetMax = -new Vector2(margins.Right, margins.Top);
    }

    public void Clear()
    {
        // The loop ends only because DestroyNow takes the child out of the column before it
        // returns.
        while (Column.ChildCount > 0)
        {
            Column.GetChild(0).Entity.DestroyNow();
        }

        Scroll.StopMovement();
        Column.AnchoredPosition = Vector2.Zero;
    }

    private static Scrollbar AddBar(RectTransform window)
    {
        var track = Stretch("Bar", window, Vector2.UnitX, Vector2.One);
        track.OffsetMin = new Vector2(-2 * BarWidth, BarWidth);
        track.OffsetMax = new Vector2(-BarWidth);
        var back = track.Entity.Add<Image>();
        back.Color = PageComposer.Faint;
        // Insets point inwards, so a negative one widens the area that takes the pointer: 6 more
        // on either side of the 6 wide bar make 18.
        back.RaycastPadding = new Insets(-BarWidth);
        var handle = Stretch("Handle", track, Vector2.Zero, Vector2.One);
        handle.Entity.Add<Image>().Color = PageComposer.Handle;
        var bar = track.Entity.Add<Scrollbar>();
        bar.Direction = TrackDirection.BottomToTop;
        bar.HandleRect = handle;
        return bar;
    }

    /// <summary>
    /// With zero offsets the rectangle covers just what lies between its anchors. Where both
    /// anchors agree on an axis it has no length there, until offsets or a fitter supply one.
    /// </summary>
    private static RectTransform Stretch(string name, Transform parent, Vector2 min, Vector2 max)
    {
        var rect = Entity.CreateUi(name, parent).RectTransform;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        return rect;
    }
}
