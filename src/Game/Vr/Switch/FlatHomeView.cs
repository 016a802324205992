using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// The home as it is seen without a viewer: the room's own camera and the resolution, which the switch into VR turns
/// off and the way back puts back, and the interface's raycasters, which the switch turns off for gaze.
/// </summary>
internal sealed class FlatHomeView
{
    private const string kSceneCameraName = "SceneCamera";

    private int m_resolutionHeight;

    /// <summary>The room's camera, or the scene's where there is no room.</summary>
    public Transform? camera { get; private set; }

    /// <summary>Whether the home's view has built its room, as a music video's return waits for.</summary>
    public static bool isReady
    {
        get
        {
            HomeCharaView? view = World.FindFirst<HomeCharaView>()
                ?? SceneManager.sceneRoot.OrNull()?.GetInChildren<HomeCharaView>(includeInactive: true);
            return view != null && view.isSettled;
        }
    }

    /// <summary>Notes the camera and the resolution as they are before the switch.</summary>
    public void Remember()
    {
        camera = FindCamera();
        m_resolutionHeight = Screen.RenderHeight;
    }

    /// <summary>Finds the camera again when the room that held it has gone.</summary>
    public void Refind()
    {
        if (camera == null)
        {
            camera = FindCamera();
        }
    }

    public void SetCameraActive(bool active)
    {
        if (camera.OrNull()?.Get<Camera>() is { } found)
        {
            found.Enabled = active;
        }
    }

    public void SetCameraRaycaster(bool active)
    {
        if (camera.OrNull()?.Get<PhysicsRaycaster>() is { } raycaster)
        {
            raycaster.Enabled = active;
        }
    }

    /// <summary>The resolution noted before the switch, or the screen's where none was.</summary>
    public void RestoreResolution() =>
        Config.SetResolution(m_resolutionHeight < 1 ? Screen.RenderHeight : m_resolutionHeight);

    /// <summary>The interface's canvases, but not those drawn through a camera of their own, as the room's.</summary>
    public static void SetInterfaceRaycasters(bool enabled)
    {
        Camera? uiCamera = UICamera.mainCamera;
        if (SceneManager.sceneRoot.OrNull() is not { } sceneRoot)
        {
            return;
        }

        foreach (Canvas canvas in sceneRoot.GetAllInChildren<Canvas>(includeInactive: true))
        {
            Canvas root = canvas.RootCanvas;
            if (root.Mode == CanvasMode.Camera && root.Camera != null && root.Camera != uiCamera)
            {
                continue;
            }

            if (canvas.Get<CanvasRaycaster>() is { } raycaster)
            {
                raycaster.Enabled = enabled;
            }
        }
    }

    private static Transform? FindCamera()
    {
        if (SceneManager.sceneRoot.OrNull()?.GetInChildren<HomeCharaView>(includeInactive: true).OrNull() is { } view)
        {
            return view.m_camera.Transform;
        }

        return World.Find(kSceneCameraName)?.Transform;
    }
}
