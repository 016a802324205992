/*
 * Builds imitation advertising views out of plain UI parts: a full-screen panel with a title and a
 * close button, or a banner laid over a rectangle of pixels. Both factories go through Create,
 * which makes a root entity with its own canvas, stores the callbacks and enters the view in a
 * static list. Close and SetVisibility then find views in that list by kind. The open callback
 * runs when the component starts and may call the view off; the close callback runs when the
 * entity is destroyed, whatever destroyed it.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>A bare imitation of the cross-promotion plugin's views, for development without the plugin.</summary>
public sealed class LinviaBridgeEmulationView : Component
{
    private const int kSortingOrder = 1000;
    /// <summary>
    /// The title takes the top eighth of the area: its band spans the anchors 0.875 to 1, and the
    /// close button fills 0 to 0.875.
    /// </summary>
    private const float kTitleShare = 0.125f;

    /// <summary>
    /// A view is entered by Create and taken out by its own OnDestroy.
    /// </summary>
    private static readonly List<LinviaBridgeEmulationView> s_views = [];

    private ViewType m_type;
    private Func<bool>? m_openCallback;
    private Action? m_closeCallback;
    private RectTransform m_area = null!;

    public enum ViewType
    {
        AdScreen,
        AdArea,
        Interstitial,
    }

    /// <summary>A title over a "Close" button. An open callback that returns false calls the view off.</summary>
    public static LinviaBridgeEmulationView CreateAdScreen(
        string title, Func<bool>? openCallback, Action? closeCallback)
    {
        LinviaBridgeEmulationView view = Create(ViewType.AdScreen, openCallback, closeCallback, default);
        view.AddButton(title, 1 - kTitleShare, 1, onClick: null);
        view.AddButton("Close", 0, 1 - kTitleShare, () => view.Entity.Destroy());
        return view;
    }

    /// <summary>A banner in a rectangle of screen pixels, which opens the store page.</summary>
    public static LinviaBridgeEmulationView CreateAdArea(
        string title, Func<bool>? openCallback, Action? closeCallback, Rect rectangle)
    {
        LinviaBridgeEmulationView view = Create(ViewType.AdArea, openCallback, closeCallback, rectangle);
        view.AddButton(title, 0, 1, () => Application.OpenUrl(Config.SiteURL.Review));
        return view;
    }

    /// <summary>
    /// ViewsOf returns a new list, so a view may leave s_views in OnDestroy without disturbing this
    /// loop.
    /// </summary>
    public static void Close(ViewType type) => ViewsOf(type).ForEach(view => view.Entity.Destroy());

    /// <summary>
    /// Switches the area under the root, not the root itself, so the view stays in the list and can
    /// be shown again.
    /// </summary>
    public static void SetVisibility(ViewType type, bool visible) =>
        ViewsOf(type).ForEach(view => view.m_area.Entity.SetActive(visible));

    protected override void OnStart()
    {
        if (!m_openCallback.Call(true))
        {
            // Cleared before the destroy, because OnDestroy would otherwise report the closing of
            // a view that never opened.
            m_closeCallback = null;
            Entity.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        // The view leaves the list before its callback runs, so a callback that calls Close or
        // SetVisibility no longer meets it.
        s_views.Remove(this);
        ExtensionMethods.CallOnce(ref m_closeCallback);
    }

    /// <summary>The views of a kind, the last made first.</summary>
    private static List<LinviaBridgeEmulationView> ViewsOf(ViewType type)
    {
        List<LinviaBridgeEmulationView> views = s_views.FindAll(view => view.m_type == type);
        // Reverses only the copy that FindAll made; s_views keeps the order of creation.
        views.Reverse();
        return views;
    }

    private static LinviaBridgeEmulationView Create(ViewType type, Func<bool>? open, Action? close, Rect rectangle)
    {
        var root = Entity.CreateUi(nameof(LinviaBridgeEmulationView));
        root.KeepAcrossScenes();
        root.Add<Canvas>().SortingOrder = kSortingOrder;
        root.Add<CanvasRaycaster>();

        var view = root.Add<LinviaBridgeEmulationView>();
        (view.m_type, view.m_openCallback, view.m_closeCallback) = (type, open, close);
        view.m_area = AddBand("Area", root.Transform, 0, 1);
        // The default rectangle that CreateAdScreen passes has no size and fails this test, so its
        // area keeps the full canvas.
        if (rectangle is { Width: > 0, Height: > 0 })
        {
            SafeAreaAdjuster.ApplySafeArea(rectangle, view.m_area);
        }

        s_views.Add(view);
        return view;
    }

    /// <summary>
    /// The anchors are shares of the parent's height, and a zero size delta makes the band fill
    /// exactly the space between them: 0.875 to 1 in a parent 800 high gives a strip of 100 at the
    /// top.
    /// </summary>
    private static RectTransform AddBand(string name, Transform parent, float bottom, float top)
    {
        RectTransform band = Entity.CreateUi(name, parent).RectTransform;
        band.Entity.Layer = Layers.Ui;
        band.AnchorMin = new Vector2(0, bottom);
        band.AnchorMax = new Vector2(1, top);
        band.SizeDelta = Vector2.Zero;
        return band;
    }

    private void AddButton(string text, float bottom, float top, Action? onClick)
    {
        RectTransform band = AddBand(text, m_area, bottom, top);
        // A band without an action, such as the title, is drawn more opaque and gets no Button.
        band.Entity.Add<Image>().Color = new Color(0, 0, 0, onClick == null ? 0.9f : 0.7f);
        if (onClick != null)
        {
            band.Entity.Add<Button>().Clicked.AddListener(onClick);
        }

        var label = AddBand("Text", band, 0, 1).Entity.Add<TextLabel>();
        label.Text = text;
        label.Color = Color.White;
        label.Alignment = Alignment.MiddleCenter;
    }
}
