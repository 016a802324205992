using Solvaren.Engine.Input;

namespace Solvaren.Game.Screens;

/// <summary>While the pointer is held, shows the scene's own camera again in place of the drone's.</summary>
public sealed class DronCameraBack : Component
{
    public Action? onPointerClickAction;

    private Entity? MainCam;
    private Entity? DronCam;

    /// <summary>Back to the scene camera: it goes on, the drone's goes off, and whoever asked is told.</summary>
    public void droncamback()
    {
        MainCam.OrNull()?.SetActive(true);
        DronCam.OrNull()?.SetActive(false);
        onPointerClickAction?.Invoke();
    }

    /// <summary>Turns the scene camera where it stands: about its own right axis, then about the world's up.</summary>
    public void CameraRotate(float angleX, float angleY)
    {
        if (MainCam == null)
        {
            return;
        }

        Transform place = MainCam.Transform;
        place.Rotation = Quaternion.CreateFromAxisAngle(Vectors.Up, MathEx.DegToRad * angleY)
            * Quaternion.CreateFromAxisAngle(place.Right, MathEx.DegToRad * angleX) * place.Rotation;
    }

    protected override void OnStart()
    {
        MainCam = World.Find("SceneCamera");
        DronCam = World.Find("DronCamera");
    }

    protected override void OnUpdate()
    {
        foreach (Touch touch in Touches.All)
        {
            if (touch.FingerId == 0 && touch.IsHeld)
            {
                droncamback();
                return;
            }
        }
    }
}
