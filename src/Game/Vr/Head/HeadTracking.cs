namespace Solvaren.Game.Vr;

/// <summary>
/// Turns a follower with the head, axis by axis: a locked axis keeps the follower's own angle, a free one takes the
/// head's local angle times its ratio. Runs late in the frame, after the head has turned.
/// </summary>
public sealed class HeadTracking : Component
{
    [Stored] internal Transform? m_headTrans;
    [Stored] internal Transform? m_traceTrans;
    [Stored] internal Constraint m_constraint;
    [Stored] internal Vector3 m_rotationRatio = Vector3.One;

    public Transform? headTrans { get => m_headTrans.OrNull(); set => m_headTrans = value; }

    public Transform? traceTrans { get => m_traceTrans.OrNull(); set => m_traceTrans = value; }

    public void SetConstraint(Constraint constraint) => m_constraint = constraint;

    public void SetConstraint(bool rotX, bool rotY, bool rotZ) => m_constraint = new Constraint(rotX, rotY, rotZ);

    public void SetRotationRatio(float x, float y, float z) => m_rotationRatio = new Vector3(x, y, z);

    /// <summary>
    /// Per axis, the follower's own angle where it is locked, else the head's times the ratio; degrees, 0 to 360
    /// before the ratio.
    /// </summary>
    internal static Vector3 Follow(Transform head, Transform follower, Constraint constraint, Vector3 ratio)
    {
        Vector3 own = NormalEuler(follower.LocalRotation);
        Vector3 turned = NormalEuler(head.LocalRotation);
        return new Vector3(
            constraint.rotationX ? own.X : turned.X * ratio.X,
            constraint.rotationY ? own.Y : turned.Y * ratio.Y,
            constraint.rotationZ ? own.Z : turned.Z * ratio.Z);
    }

    internal static Vector3 NormalEuler(Quaternion rotation)
    {
        Vector3 euler = rotation.ToEuler();
        return new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));
    }

    protected override void OnLateUpdate()
    {
        if (m_headTrans.OrNull() is not { } head || m_traceTrans.OrNull() is not { } follower)
        {
            return;
        }

        follower.LocalRotation = Rotations.Euler(Follow(head, follower, m_constraint, m_rotationRatio));
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }

    /// <summary>Which axes keep the follower's own angle.</summary>
    public record struct Constraint(bool rotationX, bool rotationY, bool rotationZ);
}
