using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

public enum CanvasMode
{
    /// <summary>Fills the screen, over all cameras. Its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Fills the view of its camera, sorted among what that sees. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stands in the scene like any other object.</summary>
    World,
}

/// <summary>
/// Draws the graphics beneath it, parents before children and siblings in order. A canvas inside another takes its
/// mode and camera from the outermost, and is simply a part of that unless it overrides the sorting.
/// </summary>
public sealed class Canvas : UiComponent, IDrawSource
{
    private static readonly List<Canvas> s_enabled = [];

    private CanvasBatcher? m_batcher;
    private Placement? m_ownPlacement;

    /// <summary>Raised every frame after layout, when all rectangles are where they will be drawn.</summary>
    public static event Action? BeforeRender;

    [field: Stored]
    public CanvasMode Mode { get; set => Change(ref field, value); }

    /// <summary>For a world canvas, the camera that the pointer looks through; the main camera if unset.</summary>
    [field: Stored]
    public Camera? Camera { get; set => Change(ref field, value); }

    /// <summary>How far in front of its camera the canvas stands.</summary>
    [field: Stored]
    public float PlaneDistance { get; set => Change(ref field, value); } = 100;

    /// <summary>A higher order is drawn later. Of equal ones, the canvas enabled last is on top.</summary>
    [field: Stored]
    public int SortingOrder { get; set; }

    /// <summary>
    /// A world canvas that nothing of the scene hides, though it stands behind it: a menu that must stay readable.
    /// </summary>
    [field: Stored]
    public bool DrawnOverScene { get; set; }

    /// <summary>Gives an inner canvas its own place in the order, and frees it from the masks around it.</summary>
    [field: Stored]
    public bool OverrideSorting { get; set; }

    public Canvas RootCanvas => Around(Transform.Parent) is { } outer ? outer.RootCanvas : this;

    public bool IsRoot => Around(Transform.Parent) == null;

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    public float ScaleFactor => RootCanvas is { Mode: not CanvasMode.World } root
        && root.Get<CanvasScaler>() is { Enabled: true } scaler
        ? scaler.FactorFor(root.PixelSize)
        : 1;

    /// <summary>The camera that relates the canvas to the screen; null for an overlay.</summary>
    public Camera? EventCamera => RootCanvas switch
    {
        { Mode: CanvasMode.Overlay } => null,
        { Mode: CanvasMode.World } root when root.Camera == null => Camera.Main,
        var root => root.Camera.OrNull(),
    };

    /// <summary>The canvas, this or an outer one, in whose turn this one is drawn.</summary>
    internal Canvas SortingCanvas =>
        !OverrideSorting && Around(Transform.Parent) is { } outer ? outer.SortingCanvas : this;

    internal bool IsShown => IsActiveAndEnabled && Around(Transform.Parent) is not { IsShown: false };

    private Vector2 PixelSize => Mode == CanvasMode.Camera && Camera != null
        ? Camera.PixelRect.Size
        : Screen.Size;

    /// <summary>Places all canvases and settles all layouts now, for code that needs the final rectangles.</summary>
    public static void ForceUpdate()
    {
        for (int i = 0; i < s_enabled.Count; i++)
        {
            s_enabled[i].FitToView();
        }

        Layouts.Update();
    }

    /// <summary>The nearest canvas on a transform or above it, enabled or not.</summary>
    public static Canvas? Around(Transform? node)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    int IDrawSource.Layer => RootCanvas.Entity.Layer;

    void IDrawSource.Submit(DrawList list)
    {
        var root = RootCanvas;
        bool world = root.Mode == CanvasMode.World;
        bool seen = world ? list.Camera != null : list.Camera == EventCamera;
        if (!seen || !list.Sees(root.Entity.Layer) || SortingCanvas != this || !IsShown)
        {
            return;
        }

        // The camera may have been moved since the layout, by its own before-cull hook.
        root.FitToView();
        float density = world
            ? root.Get<CanvasScaler>().OrNull()?.WorldDensity ?? CanvasScaler.DefaultWorldDensity
            : ScaleFactor * list.PixelsPerScreenUnit;
        m_batcher ??= new CanvasBatcher();
        m_batcher.Update(this, density);
        list.Begin(SortingOrder, root.Transform.Position);
        m_batcher.Submit(list, root.Transform.LocalToWorld, root.DrawnOverScene);
    }

    internal static void AnnounceRender()
    {
        BeforeRender?.Invoke();
        Layouts.Update();
        UiAtlas.Refresh();
    }

    /// <summary>Of two canvases with the same camera and sorting order, whether this one is drawn later.</summary>
    internal bool IsInFrontOf(Canvas other)
    {
        float depth = ViewDepth(), otherDepth = other.ViewDepth();
        return depth != otherDepth ? depth < otherDepth : s_enabled.IndexOf(this) > s_enabled.IndexOf(other);
    }

    internal void FitToView()
    {
        if (Mode == CanvasMode.World || !IsActiveAndEnabled || !IsRoot)
        {
            return;
        }

        var pixels = Vector2.Max(PixelSize, Vector2.One);
        float scale = ScaleFactor;
        var rect = RectTransform;
        m_ownPlacement ??= new Placement(rect);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = pixels / scale;
        var camera = EventCamera;
        if (camera != null)
        {
            scale *= 2 * camera.HalfSizeAt(PlaneDistance).Y / pixels.Y;
            rect.Position = camera.Transform.Position + (camera.Transform.Forward * PlaneDistance);
            rect.Rotation = camera.Transform.Rotation;
        }
        else
        {
            rect.Position = new Vector3(pixels / 2, 0);
            rect.Rotation = Quaternion.Identity;
        }

        float inherited = rect.Parent == null ? 1 : rect.Parent.LossyScale.Y;
        rect.LocalScale = new Vector3(inherited != 0 ? scale / inherited : scale);
    }

    protected override void OnEnable()
    {
        s_enabled.Add(this);
        RenderPipeline.Add(this);
        UiFrame.Start();
        FitToView();
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        RenderPipeline.Remove(this);
        m_batcher?.Dispose();
        m_batcher = null;
    }

    protected override void OnParentChanged()
    {
        // An inner canvas is outermost for a moment if it is cloned first and given its parent afterwards.
        if (!IsRoot)
        {
            m_ownPlacement?.Restore();
            m_ownPlacement = null;
        }
    }

    protected override void OnSettingChanged() => FitToView();

    private float ViewDepth() =>
        EventCamera != null ? Vector3.Transform(RootCanvas.Transform.Position, EventCamera.View).Z : 0;

    /// <summary>What a rectangle was before it was fitted to the view.</summary>
    private sealed class Placement(RectTransform rect)
    {
        private readonly (Vector2, Vector2, Vector2) m_anchoring = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        private readonly (Vector2, Vector2) m_box = (rect.SizeDelta, rect.AnchoredPosition);
        private readonly (Vector3, Quaternion, Vector3) m_pose =
            (rect.LocalPosition, rect.LocalRotation, rect.LocalScale);

        public void Restore()
        {
            (rect.LocalPosition, rect.LocalRotation, rect.LocalScale) = m_pose;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = m_anchoring;
            (rect.SizeDelta, rect.AnchoredPosition) = m_box;
        }
    }
}
