using Solvaren.Engine.Input;

namespace Solvaren.Game.Home;

/// <summary>On the drone's camera: any touch while it shows puts the view back on the room's own camera.</summary>
public sealed class DronCameraBack : Component
{
    public const string kMainCameraName = "SceneCamera";
    public const string kDroneCameraName = "DronCamera";

    private Entity? m_mainCam;
    private Entity? m_dronCam;

    /// <summary>Called when the player has left the drone's camera.</summary>
    public Action? onPointerClickAction { get; set; }

    protected override void OnStart()
    {
        m_mainCam = World.Find(kMainCameraName);
        m_dronCam = World.Find(kDroneCameraName);
    }

    protected override void OnUpdate()
    {
        if (InputFeed.IsFingerDown(0))
        {
            droncamback();
        }
    }

    private void droncamback()
    {
        m_mainCam.OrNull()?.SetActive(true);
        m_dronCam.OrNull()?.SetActive(false);
        onPointerClickAction?.Invoke();
    }
}
