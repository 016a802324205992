using Solvaren.Game.Vr;

namespace Solvaren.Game.Screens;

/// <summary>
/// The developer's VR options: the VR overlay's fade made clear or opaque, its log window shown or hidden, and the head
/// recentred.
/// </summary>
public sealed class DebugVrOption : Component
{
    public void SetForegroundImageAlphaZero() => SetForegroundImageAlpha(0);

    public void SetForegroundImageAlphaOne() => SetForegroundImageAlpha(1);

    public void Recenter() => VRManager.Recenter();

    public void ToggleOverlayLog()
    {
        if (World.FindFirst<UIVROverlayCanvas>().OrNull() is { } overlay)
        {
            overlay.SetLogEnabled(!overlay.isLogEnabled);
        }
    }

    /// <summary>Nothing outside VR, where there is no overlay.</summary>
    private static void SetForegroundImageAlpha(float alpha) =>
        World.FindFirst<UIVROverlayCanvas>().OrNull()?.foregroundAlpha = alpha;
}
