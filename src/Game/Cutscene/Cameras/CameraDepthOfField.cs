using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Blurs what lies behind the focus and, at the higher quality, what lies before it. It draws only when a
/// <see cref="CameraCapture"/> beside it asks.
/// </summary>
public sealed class CameraDepthOfField : Component
{
    private const float kMinSmoothness = 0.1f;
    private const float kOneOverBaseSize = 1f / 512f;

    [Stored] public DofQualitySetting quality = DofQualitySetting.BackgroundAndForeground;
    [Stored] public DofResolution resolution = DofResolution.Low;
    [Stored] public DofBlurriness bluriness = DofBlurriness.Low;
    [Stored] public Transform? objectFocus;
    [Stored] public FocusSettings focus = new();

    /// <summary>When off, the three values below replace the focus's distance and smoothness.</summary>
    [Stored] public bool simpleTweakMode = true;
    [Stored] public float focalZDistance;
    [Stored] public float focalZStartCurve = 1f;
    [Stored] public float focalZEndCurve = 1f;

    /// <summary>Shows the zones instead of blurring them.</summary>
    [Stored] public bool visualize;
    [Stored] internal Shader dofShader = null!;
    [Stored] internal Shader dofBlurShader = null!;

    private Material dofMaterial = null!;
    private Material dofBlurMaterial = null!;
    private float widthOverHeight;

    public enum DofQualitySetting
    {
        OnlyBackground = 1,
        BackgroundAndForeground = 2,
    }

    public enum DofResolution
    {
        High = 2,
        Medium = 3,
        Low = 4,
    }

    public enum DofBlurriness
    {
        Low = 1,
        High = 2,
        VeryHigh = 4,
    }

    private enum Pass
    {
        Background,
        ShowForeground,
        ShowBackground,
        MarkBackground,
        Foreground,
        MarkForeground,
        Downsample,
    }

    private enum BlurPass
    {
        BackgroundLow,
        ForegroundLow,
        ForegroundMedium,
        Combine,
        BackgroundMedium,
    }

    public Camera? targetCamera { get; private set; }

    /// <summary>The source is drawn into as well, and may be the destination.</summary>
    public void RenderPostProcess(RenderTexture source, RenderTexture? destination)
    {
        if (targetCamera == null)
        {
            return;
        }

        SetFocus(targetCamera);
        widthOverHeight = source.Width / (float)source.Height;
        int divider = GetDividerBasedOnQuality();
        RenderTexture medium = Borrow(source, divider);
        RenderTexture finalDefocus = Borrow(source, divider);
        RenderTexture low = Borrow(source, GetLowResolutionDividerBasedOnQuality(divider));

        // The marking pass reads only depth, so the picture is its target and not its source.
        Draw(null, source, Pass.MarkBackground);
        Downsample(source, medium);
        Blur(medium, medium, DofBlurriness.Low, BlurPass.BackgroundMedium);
        Downsample(medium, low);
        Blur(low, low, bluriness, BlurPass.BackgroundLow);
        dofBlurMaterial.SetTexture("_TapLow", low);
        dofBlurMaterial.SetTexture("_TapMedium", medium);
        Blitter.Blit(null, finalDefocus, dofBlurMaterial, (int)BlurPass.Combine);
        dofMaterial.SetTexture("_TapLowBackground", finalDefocus);

        Pass last = visualize ? Pass.ShowBackground : Pass.Background;
        if (quality == DofQualitySetting.BackgroundAndForeground && focus.focalDistance > targetCamera.NearClip)
        {
            RenderTexture foreground = Borrow(source, 1);
            Draw(source, foreground, last);
            Draw(foreground, source, Pass.MarkForeground);
            RenderTexture.ReleaseTemporary(foreground);
            Downsample(source, medium);
            Blur(medium, medium, DofBlurriness.Low, BlurPass.ForegroundMedium);
            Blur(medium, low, bluriness, BlurPass.ForegroundLow);
            dofMaterial.SetTexture("_TapLowForeground", low);
            last = visualize ? Pass.ShowForeground : Pass.Foreground;
        }

        Draw(source, destination, last);
        RenderTexture.ReleaseTemporary(medium);
        RenderTexture.ReleaseTemporary(finalDefocus);
        RenderTexture.ReleaseTemporary(low);
    }

    /// <summary>How many times smaller than the picture the medium blur is: full size at high resolution.</summary>
    public int GetDividerBasedOnQuality() => resolution == DofResolution.High ? 1 : 2;

    /// <summary>How many times smaller the low blur is: twice the medium one, the same at medium resolution.</summary>
    public int GetLowResolutionDividerBasedOnQuality(int baseDivider) =>
        resolution == DofResolution.Medium ? baseDivider : baseDivider * 2;

    /// <summary>A distance from the camera as its share of the camera's depth, from the near plane on.</summary>
    public float FocalDistance01(float worldDistance) => targetCamera == null
        ? 0f
        : (worldDistance - targetCamera.NearClip) / (targetCamera.FarClip - targetCamera.NearClip);

    protected override void OnCreate()
    {
        targetCamera = Get<Camera>();
        dofMaterial = new Material(dofShader);
        dofBlurMaterial = new Material(dofBlurShader);
    }

    protected override void OnDestroy()
    {
        dofMaterial.Destroy();
        dofBlurMaterial.Destroy();
    }

    private static RenderTexture Borrow(RenderTexture source, int divider) =>
        RenderTexture.GetTemporary(Math.Max(1, source.Width / divider), Math.Max(1, source.Height / divider));

    private void SetFocus(Camera camera)
    {
        focus.smoothness = MathF.Max(focus.smoothness, kMinSmoothness);
        float range = camera.FarClip - camera.NearClip;
        float focalDistance01 = objectFocus != null
            ? camera.WorldToViewportPoint(objectFocus.Position).Z / camera.FarClip
            : FocalDistance01(simpleTweakMode ? focus.focalDistance : focalZDistance);
        Vector2 steepness = simpleTweakMode
            ? new Vector2(1f / MathF.Max(focalDistance01 * focus.smoothness, 1e-6f))
            : new Vector2(focalZStartCurve, focalZEndCurve);
        dofMaterial.SetFloat("_ForegroundBlurExtrude", focus.foregroundSize);
        dofMaterial.SetVector("_CurveParams", new Vector4(steepness, focus.focalSize / range * 0.5f, focalDistance01));
    }

    private void Draw(RenderTexture? from, RenderTexture? to, Pass pass) =>
        Blitter.Blit(from, to, dofMaterial, (int)pass);

    private void Downsample(RenderTexture from, RenderTexture to) => Draw(from, to, Pass.Downsample);

    /// <summary>Up and across; then along both diagonals, which makes a hexagon; then up and across again.</summary>
    private void Blur(RenderTexture from, RenderTexture to, DofBlurriness iterations, BlurPass pass)
    {
        float up = focus.blurSpread * kOneOverBaseSize;
        float across = up / widthOverHeight;
        BlurTwice(from, to, pass, new(0f, up), new(across, 0f));
        if (iterations > DofBlurriness.Low)
        {
            BlurTwice(to, to, pass, new(across, up), new(across, -up));
        }

        if (iterations > DofBlurriness.High)
        {
            BlurTwice(to, to, pass, new(0f, up), new(across, 0f));
        }
    }

    private void BlurTwice(RenderTexture from, RenderTexture to, BlurPass pass, Vector2 first, Vector2 second)
    {
        RenderTexture scratch = Borrow(to, 1);
        dofBlurMaterial.SetVector("offsets", new Vector4(first, 0f, 0f));
        Blitter.Blit(from, scratch, dofBlurMaterial, (int)pass);
        dofBlurMaterial.SetVector("offsets", new Vector4(second, 0f, 0f));
        Blitter.Blit(scratch, to, dofBlurMaterial, (int)pass);
        RenderTexture.ReleaseTemporary(scratch);
    }
}
