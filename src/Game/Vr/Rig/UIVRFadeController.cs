namespace Solvaren.Game.Vr;

/// <summary>
/// Curtain commands for the animation events and buttons of VR templates. Each fades from where the curtain is now,
/// in game time, so that a full fade takes a second and a partial one proportionally less.
/// </summary>
public sealed class UIVRFadeController : Component
{
    [Stored] internal UIVROverlayCanvas? m_overlayCanvas;

    public void FadeOut() => SetFade(1);

    public void FadeIn() => SetFade(0);

    public void SetFade(float toAlpha)
    {
        if (Overlay() is not { } overlay)
        {
            return;
        }

        float alpha = overlay.GetForegroundImageAlpha();
        overlay.SetForegroundImageCrossFadeAlpha(alpha, toAlpha, MathF.Abs(toAlpha - alpha), ignoreTimeScale: false);
    }

    protected override void OnEnable() => Overlay();

    protected override void OnDestroy() => m_overlayCanvas = null;

    private UIVROverlayCanvas? Overlay() => m_overlayCanvas = m_overlayCanvas.OrNull() ?? World.FindFirst<UIVROverlayCanvas>();
}
