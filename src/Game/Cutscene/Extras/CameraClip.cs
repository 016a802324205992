using Solvaren.Engine.Rendering;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Fits an orthographic camera to the UI screen, so that one world unit is one UI unit. Reading the UI size before
/// each picture is what notices that the window has changed its shape.
/// </summary>
public sealed class CameraClip : Component, IBeforeCull
{
    void IBeforeCull.OnBeforeCull(Camera camera) => Fit();

    protected override void OnEnable()
    {
        UIScreen.viewportChanged += Fit;
        Fit();
    }

    protected override void OnDisable() => UIScreen.viewportChanged -= Fit;

    private void Fit()
    {
        if (Get<Camera>() is { } camera)
        {
            (camera.Viewport, camera.OrthographicSize) = (UIScreen.viewport, UIScreen.height * 0.5f);
        }
    }
}
