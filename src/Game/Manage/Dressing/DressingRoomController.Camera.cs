namespace Solvaren.Game.Manage;

// The camera's members, carried out by the rig, and the idol's spin by the player's drags.
public partial class DressingRoomController
{
    private DressingCameraRig m_rig = null!;
    private DressingIdolTurn m_turn = null!;
    private DressingRoomGestures m_gestures = null!;

    public float zoom => m_rig.zoom;

    /// <inheritdoc cref="DressingCameraRig.moveSlideX"/>
    public float moveSlideX => m_rig.moveSlideX;

    public void ResetCamera()
    {
        m_rotationActor.Y = 0;
        m_rig.Reset();
    }

    public void SetCameraTarget(Transform target)
    {
        if (m_rig.SetTarget(target))
        {
            ResetCamera();
            m_rotationActor = m_initRotation;
        }
    }

    /// <inheritdoc cref="DressingCameraRig.OffsetPosY"/>
    public float GetOffsetPosY(float z) => DressingCameraRig.OffsetPosY(z, m_lengthMax);

    public void SetAutoZoom(bool isZoom) => m_rig.SetAutoZoom(isZoom);

    /// <summary>Whether the camera may stand at zoom <paramref name="z"/> without coming too close to her.</summary>
    public bool IsSafeZlengthPersent(float z) => m_rig.IsSafeZoom(z, m_actor);

    public void SetCameraSlide(bool isSlide, float time) => m_rig.SetSlide(isSlide, time);

    public void ChangeCameraSlide() => m_rig.ChangeSlide();

    /// <summary>Blends pan and angles to those last used in the mode entered.</summary>
    public void SetRotateActorMode(bool isRotateActor) => m_gestures.SetRotateActor(isRotateActor);

    public Vector3 GetCameraPos() => m_camera.Transform.Position;

    public Vector3 GetSubCameraPos() => m_cameraSub.OrNull()?.Transform.Position ?? m_camera.Transform.Position;

    public Vector3 GetCameraAngles() => m_camera.Transform.Euler;

    public void GetCameraData(
        out float zoomPersent, out Vector3 offsetPos, out Vector3 offsetAngle, out Vector3 rotation,
        out Vector3 rotationActor)
    {
        m_rig.GetData(out zoomPersent, out offsetPos, out offsetAngle, out rotation);
        rotationActor = m_rotationActor;
    }

    /// <summary>The player spun her by <paramref name="turn"/> degrees: to her right in the studio, else to her left.</summary>
    internal void Spin(float turn)
    {
        m_rotationActor.Y += isDressingScreenShot ? turn : -turn;
        m_pose.Spun(turn);
        m_rig.Refresh();
    }

    /// <summary>The camera follows its rig; she faces the way the player spun her, unless she is turning herself.</summary>
    private void UpdateCamera()
    {
        if (m_rig.Step(m_actor) && m_actor != null && !m_turn.isTurning)
        {
            m_actor.Transform.Euler = m_rotationActor;
        }
    }
}
