/*
 * When it starts, this assigns the entity's canvas a camera whose culling mask includes the
 * entity's layer, trying the UI camera before the others.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Gives its canvas a camera that sees the canvas's layer, the UI camera if that will do.</summary>
public class UICanvas : Component
{
    protected override void OnStart() => Entity.Require<Canvas>().Camera = GetSelfCamera();

    protected virtual Camera? GetCamera() => FindCamera(enabledOnly: true);

    protected virtual Camera? GetSelfCamera() => FindCamera(enabledOnly: false);

    private Camera? FindCamera(bool enabledOnly)
    {
        // Layer 5, for example, tests bit 5, mask value 32.
        bool Sees(Camera camera) => (camera.CullingMask & (1 << Entity.Layer)) != 0;

        var uiCamera = UICamera.mainCamera;
        if (uiCamera != null && Sees(uiCamera))
        {
            return uiCamera;
        }

        var other = Camera.All.FirstOrDefault(camera => Sees(camera) && (camera.Enabled || !enabledOnly));
        // With no match the UI camera is returned although it does not see the layer.
        return other != null ? other : uiCamera;
    }
}
