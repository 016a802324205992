namespace Solvaren.Engine.Rendering;

public enum ClearMode
{
    /// <summary>Starts from the background colour.</summary>
    Color,

    /// <summary>Draws over everything that earlier cameras drew.</summary>
    Depth,

    /// <summary>Draws among what earlier cameras drew.</summary>
    Nothing,
}

/// <summary>
/// A view of the scene along the entity's +z. Screen points are pixels and viewport points are fractions, both from
/// the bottom left, and their z is the distance ahead of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera that is tagged "MainCamera".</summary>
    public static Camera? Main => RenderPipeline.EnabledCameras.Find(static camera => camera.Entity.Tag == MainTag);

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => RenderPipeline.EnabledCameras;

    /// <summary>A camera of higher depth is drawn later.</summary>
    [field: Stored] public float Depth { get; set; }

    [field: Stored] public ClearMode Clear { get; set; }

    [field: Stored] public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>A bit for each layer that it shows.</summary>
    [field: Stored] public int CullingMask { get; set; } = ~0;

    [field: Stored] public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [field: Stored] public float OrthographicSize { get; set; } = 5;

    /// <summary>Vertical, in degrees.</summary>
    [field: Stored] public float FieldOfView { get; set; } = 60;

    [field: Stored] public float NearClip { get; set; } = 0.3f;

    [field: Stored] public float FarClip { get; set; } = 1000;

    /// <summary>
    /// The part of the target that it draws to, in fractions. What lies outside the target is cut off: the view keeps
    /// the shape of the whole viewport, and only its part on the target is drawn.
    /// </summary>
    [field: Stored] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where it draws instead of the screen.</summary>
    [field: Stored] public RenderTexture? TargetTexture { get; set; }

    /// <summary>The eyes it draws for while the picture is <see cref="Stereo"/>; with none, it draws once.</summary>
    [field: Stored] public StereoTargetEyes StereoTargetEye { get; set; } = StereoTargetEyes.Both;

    /// <summary>The distance between the eyes, in world units.</summary>
    [field: Stored] public float StereoSeparation { get; set; } = 0.064f;

    /// <summary>The distance ahead at which the two eyes' pictures meet, in world units.</summary>
    [field: Stored] public float StereoConvergence { get; set; } = 10;

    /// <summary>The eye it is drawing for: always <see cref="StereoEye.Mono"/> outside its drawing.</summary>
    public StereoEye StereoActiveEye { get; internal set; }

    /// <summary>It draws twice in this frame, once for each eye.</summary>
    public bool IsStereo => Stereo.Enabled && TargetTexture == null && StereoTargetEye != StereoTargetEyes.None;

    /// <summary>The part of the viewport on the screen or the target texture, in its pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 min = ViewportMin * TargetSize;
            Vector2 max = ViewportMax * TargetSize;
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The whole viewport in pixels of its target, with what lies beyond the target's edges.</summary>
    internal Rect WholePixelRect => new(EyeViewport.Min * TargetSize, EyeViewport.Size * TargetSize);

    public float Aspect => WholePixelRect is { Width: > 0, Height: > 0 } rect ? rect.Width / rect.Height : 1;

    /// <summary>Where the eye that it is drawing for stands, or the camera itself.</summary>
    internal Vector3 EyePosition => Transform.Position + (Transform.Right * EyeOffset);

    /// <summary>
    /// From the world to the space of the camera, or of the eye it is drawing for; the entity's scale plays no part.
    /// </summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateTranslation(-EyeOffset, 0, 0);

    /// <summary>
    /// From the camera's space to the clip space of the part of the viewport that is drawn, whose z runs from -1
    /// (near) to 1 (far). For a viewport that reaches beyond its target, that is off centre.
    /// </summary>
    public Matrix4x4 Projection => WholeProjection * CutToTarget();

    /// <summary>As <see cref="Projection"/>, for the whole viewport.</summary>
    private Matrix4x4 WholeProjection
    {
        get
        {
            Vector2 scale = Vector2.One / HalfSizeAt(1);
            float range = MathF.Max(FarClip - NearClip, 1e-5f);
            float middle = (FarClip + NearClip) / range;
            var projection = new Matrix4x4 { M11 = scale.X, M22 = scale.Y };
            return Orthographic
                ? projection with { M33 = 2 / range, M43 = -middle, M44 = 1 }
                : projection with
                {
                    // Each eye looks a little inwards, so that the pictures meet at the convergence distance.
                    M31 = scale.X * EyeOffset / MathF.Max(StereoConvergence, 1e-3f),
                    M33 = middle,
                    M34 = 1,
                    M43 = -2 * FarClip * NearClip / range,
                };
        }
    }

    /// <summary>The viewport of the eye it draws for: the camera's own, within that eye's half of the target.</summary>
    internal Rect EyeViewport => StereoActiveEye switch
    {
        StereoEye.Left => Viewport with { X = Viewport.X / 2, Width = Viewport.Width / 2 },
        StereoEye.Right => Viewport with { X = 0.5f + (Viewport.X / 2), Width = Viewport.Width / 2 },
        _ => Viewport,
    };

    /// <summary>Along the camera's right, in world units.</summary>
    private float EyeOffset => StereoActiveEye switch
    {
        StereoEye.Left => -StereoSeparation / 2,
        StereoEye.Right => StereoSeparation / 2,
        _ => 0,
    };

    private Vector2 TargetSize => TargetTexture != null ? TargetTexture.Size : Screen.Size;

    internal Vector2 ViewportMin => Vector2.Clamp(EyeViewport.Min, Vector2.Zero, Vector2.One);

    internal Vector2 ViewportMax => Vector2.Clamp(EyeViewport.Max, Vector2.Zero, Vector2.One);

    internal bool FillsTarget => ViewportMin == Vector2.Zero && ViewportMax == Vector2.One;

    /// <summary>Scales and shifts the whole viewport's clip space so that the drawn part fills it.</summary>
    private Matrix4x4 CutToTarget()
    {
        (Rect whole, Rect drawn) = (WholePixelRect, PixelRect);
        if (drawn.Width <= 0 || drawn.Height <= 0 || whole == drawn)
        {
            return Matrix4x4.Identity;
        }

        Vector2 scale = whole.Size / drawn.Size;
        Vector2 shift = (whole.Center - drawn.Center) * 2 / drawn.Size;
        return new Matrix4x4 { M11 = scale.X, M22 = scale.Y, M33 = 1, M44 = 1, M41 = shift.X, M42 = shift.Y };
    }

    /// <summary>
    /// Half the width and height of the view at a distance ahead, in world units; narrower by the viewer's zoom while
    /// it draws the stereo pair.
    /// </summary>
    public Vector2 HalfSizeAt(float distance)
    {
        float halfHeight = Orthographic
            ? OrthographicSize
            : distance * MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179f)) / 2) / Zoom;
        return new Vector2(halfHeight * Aspect, halfHeight);
    }

    /// <summary>The stereo viewer's zoom, for a camera that draws the stereo pair.</summary>
    private float Zoom => IsStereo ? Math.Max(Stereo.FieldOfViewZoomFactor, 0.01f) : 1;

    /// <summary>A point behind the camera comes back with a negative z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        Vector2 half = HalfSizeAt(local.Z);
        Vector2 centered = half.Y == 0 ? Vector2.Zero : local.AsVector2() / half;
        return new Vector3((centered + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var local = new Vector3(((point.AsVector2() * 2) - Vector2.One) * HalfSizeAt(point.Z), point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        Rect rect = WholePixelRect;
        return new Vector3(rect.X + (point.X * rect.Width), rect.Y + (point.Y * rect.Height), point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        Rect rect = WholePixelRect;
        return new Vector3(
            (point.X - rect.X) / MathF.Max(rect.Width, 1), (point.Y - rect.Y) / MathF.Max(rect.Height, 1), point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        Vector2 slope = Orthographic ? Vector2.Zero : ((point * 2) - Vector2.One) * HalfSizeAt(1);
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(slope, 1)), Transform.Rotation);
        return new Ray(ViewportToWorldPoint(new Vector3(point, NearClip)), direction);
    }

    public Ray ScreenPointToRay(Vector2 point) =>
        ViewportPointToRay(ScreenToViewportPoint(new Vector3(point, 0)).AsVector2());

    /// <summary>Draws into <see cref="TargetTexture"/> now, whether or not the camera is enabled.</summary>
    public void Render() => RenderPipeline.DrawNow(this);

    protected override void OnEnable() => RenderPipeline.EnabledCameras.Add(this);

    protected override void OnDisable() => RenderPipeline.EnabledCameras.Remove(this);
}
