namespace Solvaren.Game.Home;

/// <summary>
/// The home camera's freedom about its room's pose: turned by drags within limits, slid sideways as it turns, and
/// zoomed by pinches. Angles are in degrees, offsets in metres from the room's own camera pose.
/// </summary>
public sealed class HomeCameraRig
{
    /// <summary>Degrees of turn for each UI unit of a drag: x for the yaw, y for the pitch.</summary>
    public Vector2 speed = new(0.05f, 0.05f);

    public float rotationYMin = -40f;
    public float rotationYMax = 20f;
    public float rotationXMin = -10f;
    public float rotationXMax = 20f;

    /// <summary>Metres that the camera slides to a side at the yaw's limit.</summary>
    public float moveDistanceMax = 0.2f;

    /// <summary>Field of view at full zoom.</summary>
    public float fovMin = 20f;

    public Vector3 defaultPosition;
    public Vector3 defaultEulerAngles;
    public float defaultFov = 40f;

    /// <summary>Offsets from the default pose: angles, then position.</summary>
    public Vector3 rotation;
    public Vector3 position;

    public Vector3 positionMin;
    public Vector3 positionMax;

    /// <summary>1 for none, up to 2 for full.</summary>
    public float zoomPersent = 1f;

    /// <summary>Takes a room's pose as the default, with no offsets; its right is where the camera slides.</summary>
    public void Init(Vector3 cameraPosition, Vector3 cameraEuler, Vector3 right, float fov)
    {
        (defaultPosition, defaultEulerAngles, defaultFov) = (cameraPosition, cameraEuler, fov);
        positionMin = right * -moveDistanceMax;
        positionMax = right * moveDistanceMax;
        (rotation, position, zoomPersent) = (Vector3.Zero, Vector3.Zero, 1f);
    }

    /// <summary>A drag to the right turns the camera left, and one upward raises it.</summary>
    public void Drag(Vector2 move)
    {
        rotation.Y = MathEx.Clamp(rotation.Y - speed.X * move.X, rotationYMin, rotationYMax);
        rotation.X = MathEx.Clamp(rotation.X + speed.Y * move.Y, rotationXMin, rotationXMax);
        position = GetMovePosition(rotation.Y);
    }

    public Vector3 GetMovePosition(float angleY)
    {
        if (angleY > 0f && rotationYMax != 0f)
        {
            return Vector3.Lerp(Vector3.Zero, positionMax, MathEx.Clamp01(angleY / rotationYMax));
        }

        if (angleY < 0f && rotationYMin != 0f)
        {
            return Vector3.Lerp(Vector3.Zero, positionMin, MathEx.Clamp01(MathF.Abs(angleY / rotationYMin)));
        }

        return Vector3.Zero;
    }

    /// <summary>Spreading fingers zoom in a tenth as fast as closing them zooms out.</summary>
    /// <returns>The field of view for the new zoom.</returns>
    public float Pinch(float scale)
    {
        float step = scale > 1f ? (scale - 1f) * 0.1f + 1f : scale;
        zoomPersent = MathEx.Clamp(step * zoomPersent, 1f, 2f);
        return MathEx.Lerp(fovMin, defaultFov, 1f - (zoomPersent - 1f));
    }

    /// <summary>
    /// The turn from the default angles to these, each in -180..180, so that a room that faces about 0 reads a turn
    /// of a few degrees left as a few degrees, not as nearly a whole turn.
    /// </summary>
    public Vector3 OffsetOf(Vector3 euler) => new(
        MathEx.DeltaAngle(defaultEulerAngles.X, euler.X),
        MathEx.DeltaAngle(defaultEulerAngles.Y, euler.Y),
        MathEx.DeltaAngle(defaultEulerAngles.Z, euler.Z));

    /// <summary>Offsets taken from a pose that the camera was put in, such as after a focus.</summary>
    public void KeepPose(Vector3 cameraPosition, Vector3 cameraEuler)
    {
        rotation = OffsetOf(cameraEuler);
        position = cameraPosition - defaultPosition;
    }
}
