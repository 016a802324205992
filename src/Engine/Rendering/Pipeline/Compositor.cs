namespace Solvaren.Engine.Rendering;

/// <summary>
/// Decides where each camera of a frame draws. A perspective camera that starts the picture afresh draws at the
/// resolution that the game asked for, and so do the perspective cameras that follow it. That scene is stretched onto
/// the window, where everything after it, the UI above all, is drawn at real pixels. When the window is no larger
/// than the asked size and no image effect changes the picture, nothing is copied but what an effect keeps of it.
/// </summary>
internal sealed class Compositor(IGraphicsDevice device)
{
    private readonly Painter m_painter = new();
    private RenderTexture? m_scene;
    private Surface? m_lastSurface;
    private bool m_windowIsPainted;

    // A camera that had nothing to draw skipped its depth clear, which the next one on its surface does instead.
    private bool m_depthIsOwed;

    // The stereo camera whose first eye cleared the whole window for both: a device clears a whole target at once,
    // where a part of one costs it a pass over those pixels.
    private Camera? m_clearedPair;

    public IGraphicsDevice Device => device;

    private static Surface Window => new(null, RenderPipeline.Picture);

    public void BeginFrame()
    {
        device.BeginFrame();
        m_windowIsPainted = false;
        m_lastSurface = null;
        m_depthIsOwed = false;
        m_clearedPair = null;
    }

    /// <summary>Draws a camera's list, calls <paramref name="afterRender"/>, and runs its image effects.</summary>
    public void DrawCamera(Camera camera, DrawList list, Action<Camera> afterRender)
    {
        using var effects = Siblings.Of<IImageEffect>(camera.Entity);
        bool changed = effects.Exists(static effect => effect.ChangesImage && !effect.ChangesInPlace);
        effects.RemoveAll(static effect => !effect.ChangesImage && !effect.KeepsPicture);
        if (effects.Count == 0 && camera.Clear != ClearMode.Color && list.Calls.IsEmpty)
        {
            // Nothing to draw and nothing to clear: the camera costs the device nothing.
            m_depthIsOwed |= camera.Clear == ClearMode.Depth;
            afterRender(camera);
            return;
        }

        RenderTexture? texture = camera.TargetTexture;
        bool indirect = changed || (texture != null && list.Samples(texture));
        Surface whole = texture != null ? Surface.Of(texture) : ScreenSurface(camera, indirect);
        Surface output = whole with { Area = whole.Area.Part(camera.ViewportMin, camera.ViewportMax) };
        if (output.Area.IsEmpty)
        {
            return;
        }

        if (!indirect)
        {
            Paint(list, output, camera);
            afterRender(camera);
            FinishInPlace(effects, output);
            return;
        }

        PixelRect size = texture == null && StartsScene(camera) ? SceneSize() : output.Area;
        var source = RenderTexture.GetTemporary(size.Width, size.Height, hasDepth: true);
        if (camera.Clear != ClearMode.Color)
        {
            device.Copy(output, Surface.Of(source));
        }

        Paint(list, Surface.Of(source), camera);
        m_painter.SettleDepth(device);
        afterRender(camera);
        ApplyEffects(effects, source, output, list.Viewpoint.Clip);
        m_lastSurface = null;
    }

    public void EndFrame(DrawList overlay)
    {
        MoveToWindow();
        m_painter.Paint(device, overlay, Window, background: null, clearDepth: true);
    }

    private static bool CoversScreen(Camera camera) => camera.Clear == ClearMode.Color && camera.FillsTarget;

    private static bool StartsScene(Camera camera) => CoversScreen(camera) && !camera.Orthographic;

    /// <summary>Whether it is the first of a stereo pair whose two halves clear every pixel of the window between them.</summary>
    private static bool EyesCoverScreen(Camera camera) =>
        camera is { Clear: ClearMode.Color, StereoActiveEye: StereoEye.Left, StereoTargetEye: StereoTargetEyes.Both }
        && camera.Viewport.XMin <= 0 && camera.Viewport.YMin <= 0 && camera.Viewport.XMax >= 1 && camera.Viewport.YMax >= 1;

    /// <summary>
    /// The asked size, or the window's when that is hardly larger: stretching would cost more than it saves.
    /// </summary>
    private static PixelRect SceneSize() =>
        Screen.RenderHeight < RenderPipeline.Picture.Height * 0.95f
            ? new PixelRect(0, 0, Screen.RenderWidth, Screen.RenderHeight)
            : RenderPipeline.Picture;

    /// <summary>Lets each effect keep the picture, or change it where it lies, in turn.</summary>
    private static void FinishInPlace(List<IImageEffect> effects, Surface output)
    {
        if (effects.Count == 0)
        {
            return;
        }

        Blitter.Picture = output;
        try
        {
            foreach (IImageEffect effect in effects)
            {
                if (effect.ChangesImage)
                {
                    effect.ChangeInPlace();
                }
                else
                {
                    effect.KeepPicture();
                }
            }
        }
        finally
        {
            Blitter.Picture = null;
        }
    }

    private static void Keep(IImageEffect keeper, Surface picture)
    {
        Blitter.Picture = picture;
        try
        {
            keeper.KeepPicture();
        }
        finally
        {
            Blitter.Picture = null;
        }
    }

    private static void ApplyEffects(List<IImageEffect> effects, RenderTexture first, Surface output, Vector3 clip)
    {
        Blitter.Effects = (output, clip, first);
        RenderTexture source = first;
        try
        {
            if (effects.Count == 0)
            {
                Blitter.Blit(source, null);
            }

            for (int i = 0; i < effects.Count; i++)
            {
                bool last = i == effects.Count - 1;
                if (!last && !effects[i].ChangesImage)
                {
                    // It only keeps the picture so far, which the next effect then reads as it is, with no copy.
                    Keep(effects[i], Surface.Of(source));
                    continue;
                }

                RenderTexture? next = last ? null : RenderTexture.GetTemporary(first.Width, first.Height);
                effects[i].ApplyEffect(source, next);
                if (source != first)
                {
                    RenderTexture.ReleaseTemporary(source);
                }

                source = next != null ? next : first;
            }
        }
        finally
        {
            Blitter.Effects = null;
            RenderTexture.ReleaseTemporary(first);
        }
    }

    private Surface ScreenSurface(Camera camera, bool indirect)
    {
        if (CoversScreen(camera) || EyesCoverScreen(camera))
        {
            DropScene();
            m_windowIsPainted = true;
        }

        // The last effect of a camera does the stretching as it writes to the window.
        PixelRect size = SceneSize();
        if (StartsScene(camera) && !indirect && size != RenderPipeline.Picture)
        {
            m_scene = RenderTexture.GetTemporary(size.Width, size.Height, hasDepth: true);
        }

        if (m_scene != null && !camera.Orthographic)
        {
            return Surface.Of(m_scene);
        }

        MoveToWindow();
        return Window;
    }

    private void Paint(DrawList list, Surface surface, Camera camera)
    {
        if (EyesCoverScreen(camera) && surface.Texture == null)
        {
            m_painter.Clear(device, Window, camera.BackgroundColor);
            m_clearedPair = camera;
        }

        bool cleared = m_clearedPair == camera && camera.StereoActiveEye != StereoEye.Mono;
        Color? background = camera.Clear == ClearMode.Color && !cleared ? camera.BackgroundColor : null;
        bool clearDepth = !cleared && (camera.Clear != ClearMode.Nothing || surface != m_lastSurface || m_depthIsOwed);
        (m_lastSurface, m_depthIsOwed) = (surface, false);
        m_painter.Paint(device, list, surface, background, clearDepth);
        if (camera.StereoActiveEye == StereoEye.Right)
        {
            m_clearedPair = null;
        }
    }

    private void MoveToWindow()
    {
        if (m_scene != null)
        {
            device.Copy(Surface.Of(m_scene), Window);
            DropScene();
        }
        else if (!m_windowIsPainted)
        {
            ClearWindow(RenderPipeline.Picture);
        }

        m_windowIsPainted = true;
    }

    private void DropScene()
    {
        RenderTexture.ReleaseTemporary(m_scene);
        m_scene = null;
    }

    private void ClearWindow(PixelRect area)
    {
        if (!area.IsEmpty)
        {
            device.SetTarget(new Surface(null, area));
            device.ClearColor(Color.Black);
        }
    }
}
