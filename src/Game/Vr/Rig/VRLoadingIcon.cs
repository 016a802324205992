using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The loading icon of the VR home, which hangs before the eyes under the head (under the body without one) and
/// stands as the overlay's own interface does.
/// </summary>
internal static class VRLoadingIcon
{
    public static void SetActive(PrefabLoader? loading, bool value, Transform? head, Transform? body, UIVROverlayCanvas? overlay)
    {
        if (loading.OrNull() is not { } loader)
        {
            return;
        }

        loader.SetActive(value);
        if (loader.instance.OrNull() is not { } icon)
        {
            return;
        }

        Transform? parent = head != null ? head : body;
        if (parent != null && icon.Transform.Parent != parent)
        {
            icon.Transform.SetParent(parent, keepWorld: false);
        }

        if (head != null && icon.Get<Canvas>() is { } canvas)
        {
            canvas.Camera = head.Entity.GetInChildren<Camera>();
        }

        if (overlay.OrNull()?.overlayUIRoot.OrNull() is { } overlayUI)
        {
            icon.Transform.LocalEuler = overlayUI.Transform.LocalEuler;
        }
    }
}
