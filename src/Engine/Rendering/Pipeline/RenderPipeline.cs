using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Rendering;

/// <summary>
/// Renders a frame: each camera by depth, then the overlay. Without a device the cameras still cull and call their
/// hooks, since the game acts on what is in view.
/// </summary>
public static class RenderPipeline
{
    private static readonly List<IDrawSource> s_sources = [];
    private static readonly List<Camera> s_cameras = [];
    private static readonly List<Renderer> s_visibilityChanged = [];
    private static readonly DrawList s_list = new();
    private static Compositor? s_compositor;

    /// <summary>A bit for each layer that something of this frame lies on.</summary>
    private static int s_occupiedLayers;

    static RenderPipeline()
    {
        GameLoop.Resetting += Lighting.Reset;
        GameLoop.Resetting += static () => Screen.SetRenderSize(Screen.Width, Screen.Height);
    }

    public static IGraphicsDevice? Device
    {
        get => s_compositor?.Device;
        set => s_compositor = value is null ? null : new Compositor(value);
    }

    public static string DeviceName => Device?.Name ?? "";

    /// <summary>Where the picture lies in real pixels: the whole window, whose shape the screen has.</summary>
    public static PixelRect Picture => Device is { } device ? device.Window : new PixelRect(0, 0, Screen.Width, Screen.Height);

    /// <summary>Real pixels for each pixel of <see cref="Screen"/>.</summary>
    public static float PixelsPerScreenUnit => (float)Picture.Height / Screen.Height;

    internal static int FrameCount { get; private set; }

    internal static List<Camera> EnabledCameras { get; } = [];

    /// <summary>
    /// For a screen that shows nothing of those kept behind it: the device lets go of what it holds for pictures not
    /// drawn lately, and the interface's atlas of its copies of them, until <see cref="BringBack"/>.
    /// </summary>
    public static void SetAsideUnseen()
    {
        Device?.SetAsideUnseen();
        UiAtlas.SetAsideUnseen();
    }

    /// <summary>As that screen ends, so that the screens behind it find their pictures ready when they come back.</summary>
    public static void BringBack()
    {
        Device?.BringBack();
        UiAtlas.BringBack();
    }

    /// <summary>Has the device make the copy of a picture ahead of its first draw, over the frames that follow.</summary>
    public static void Prepare(Texture texture)
    {
        texture.SetLetGo(false);
        Device?.Prepare(texture);
    }

    /// <summary>
    /// Lets go of a picture that no draw shows until it is prepared again: of its copy on the device and of its
    /// decoded pixels. A material may still hold it where its shader does not sample it, as a screen that shows
    /// another picture of its own keeps it; the device then binds a blank picture in its place.
    /// </summary>
    public static void LetGo(Texture texture)
    {
        texture.SetLetGo(true);
        Device?.LetGo(texture);
    }

    /// <summary>Undoes <see cref="LetGo"/> without preparing it: a draw makes its copy at once, as for any picture.</summary>
    public static void TakeBack(Texture texture) => texture.SetLetGo(false);

    /// <summary>Has a source asked for its geometry in every frame, until it is removed.</summary>
    public static void Add(IDrawSource source) => s_sources.Add(source);

    public static void Remove(IDrawSource source)
    {
        int index = s_sources.LastIndexOf(source);
        if (index >= 0)
        {
            s_sources.RemoveAt(index);
        }
    }

    /// <summary>
    /// Reads back a render texture or, at the end of a frame, the screen. It is clear without a device.
    /// </summary>
    public static Texture Capture(RenderTexture? source = null)
    {
        Surface surface = source != null ? Surface.Of(source) : new Surface(null, Picture);
        var copy = new Texture(surface.Area.Width, surface.Area.Height) { Name = "Capture" };
        Device?.ReadPixels(surface, copy.Pixels);
        if (source == null && Device is not null)
        {
            // Whatever alpha was left in the window, the player sees it opaque.
            Span<byte> pixels = copy.Pixels;
            for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            {
                pixels[alpha] = byte.MaxValue;
            }
        }

        return copy;
    }

    internal static void RenderFrame()
    {
        FrameCount++;
        s_compositor?.BeginFrame();
        SortCameras();
        s_occupiedLayers = OccupiedLayers();
        foreach (Camera camera in s_cameras)
        {
            try
            {
                Render(camera);
            }
            catch (Exception error)
            {
                Log.Exception(error, camera);
            }
        }

        if (s_compositor is not null)
        {
            Collect(camera: null);
            s_compositor.EndFrame(s_list);
        }

        RenderTexture.AgeTemporaries();
        AnnounceVisibility();
    }

    /// <summary>
    /// Cameras that draw into textures come first, so that the screen shows this frame's picture of them.
    /// </summary>
    private static void SortCameras()
    {
        s_cameras.Clear();
        s_cameras.AddRange(EnabledCameras);
        s_cameras.Sort(static (a, b) =>
            (a.TargetTexture == null, a.Depth, a.Id).CompareTo((b.TargetTexture == null, b.Depth, b.Id)));
    }

    private static void Render(Camera camera)
    {
        if (camera == null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        if (!camera.IsStereo)
        {
            Draw(camera);
            return;
        }

        try
        {
            DrawFor(camera, StereoTargetEyes.Left, StereoEye.Left);
            DrawFor(camera, StereoTargetEyes.Right, StereoEye.Right);
        }
        finally
        {
            camera.StereoActiveEye = StereoEye.Mono;
        }
    }

    private static void DrawFor(Camera camera, StereoTargetEyes target, StereoEye eye)
    {
        if (camera.StereoTargetEye.HasFlag(target))
        {
            camera.StereoActiveEye = eye;
            Draw(camera);
        }
    }

    /// <summary>Draws one camera outside the frame's turn, for what the scene holds at this moment.</summary>
    internal static void DrawNow(Camera camera)
    {
        s_occupiedLayers = OccupiedLayers();
        Draw(camera);
    }

    private static void Draw(Camera camera)
    {
        using (var hooks = Siblings.Of<IBeforeCull>(camera.Entity))
        {
            foreach (IBeforeCull hook in hooks)
            {
                hook.OnBeforeCull(camera);
            }
        }

        // A camera that can see nothing is culled whole; it still clears, if it clears its colour.
        if ((camera.CullingMask & s_occupiedLayers) == 0)
        {
            s_list.Start(camera, isDrawn: s_compositor is not null);
        }
        else
        {
            Collect(camera);
        }

        if (s_compositor is null)
        {
            AfterRender(camera);
            return;
        }

        Lighting.Invalidate();
        s_compositor.DrawCamera(camera, s_list, AfterRender);
    }

    private static void AfterRender(Camera camera)
    {
        using var hooks = Siblings.Of<IAfterRender>(camera.Entity);
        foreach (IAfterRender hook in hooks)
        {
            hook.OnAfterRender(camera);
        }
    }

    private static void Collect(Camera? camera)
    {
        s_list.Start(camera, isDrawn: s_compositor is not null);
        for (int i = 0; i < s_sources.Count; i++)
        {
            try
            {
                if (s_list.IsDrawn || s_sources[i] is Renderer)
                {
                    s_sources[i].Submit(s_list);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, s_sources[i]);
            }
        }

        s_list.Sort();
    }

    private static int OccupiedLayers()
    {
        int layers = 0;
        foreach (IDrawSource source in s_sources)
        {
            if (source.Layer is >= 0 and < 32 and int layer)
            {
                layers |= 1 << layer;
            }
        }

        return layers;
    }

    private static void AnnounceVisibility()
    {
        s_visibilityChanged.Clear();
        foreach (IDrawSource source in s_sources)
        {
            if (source is Renderer renderer && renderer.SettleVisibility())
            {
                s_visibilityChanged.Add(renderer);
            }
        }

        foreach (Renderer renderer in s_visibilityChanged)
        {
            if (renderer != null && renderer.IsActiveAndEnabled)
            {
                renderer.AnnounceVisibility();
            }
        }
    }
}
