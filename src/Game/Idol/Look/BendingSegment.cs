namespace Solvaren.Game.Idol;

public enum PartsType
{
    Other,
    Spine,
    Neck,
    Head,
    Eye,
}

/// <summary>A joint that keeps pointing as animated while the chains turn, as far as its effect is below 1.</summary>
public sealed class NonAffectedJoints
{
    [Stored] public Transform joint = null!;
    [Stored] public float effect;

    /// <summary>Where it pointed before the chains turned in this frame.</summary>
    internal Vector3 animatedDirection;

    internal Vector3 Direction => joint.ChildCount > 0 ? joint.GetChild(0).Position - joint.Position : Vector3.Zero;
}

/// <summary>
/// A chain of bones that turns towards the look target, each bone by an equal share. Angles are degrees.
/// </summary>
public sealed class BendingSegment
{
    /// <summary>The end nearest to the skeleton's root.</summary>
    [Stored] public Transform firstTransform = null!;

    /// <summary>The bone that aims.</summary>
    [Stored] public Transform lastTransform = null!;

    /// <summary>A target within this angle does not move the chain.</summary>
    [Stored] public float thresholdAngleDifference;

    /// <summary>The share of the target's angle that the chain takes on.</summary>
    [Stored] public float bendingMultiplier = 0.6f;

    /// <summary>The most by which the chain may fall short of the target.</summary>
    [Stored] public float maxAngleDifference = 30f;

    [Stored] public float maxBendingAngle = 80f;
    [Stored] public float responsiveness = 5f;
    [Stored] public PartsType type;

    // From the aiming bone up to the first, with their local rotations at set-up.
    private (Transform Bone, Quaternion Rotation)[] m_chain = [];

    // In the space of the chain's parent.
    private Vector3 referenceLookDir;
    private Vector3 referenceUpDir;
    private Vector3 dirUp;

    public float angleH { get; private set; }

    public float angleV { get; private set; }

    /// <summary>The aiming bone's world rotation after the last turn.</summary>
    public Quaternion lastRotation { get; private set; } = Quaternion.Identity;

    private Quaternion ParentRotation => firstTransform.Parent.OrNull()?.Rotation ?? Quaternion.Identity;

    public void Reset()
    {
        angleH = angleV = 0f;
        lastRotation = Quaternion.Identity;
    }

    /// <summary>Takes the present pose as looking along the given world directions.</summary>
    internal void SetUp(Vector3 look, Vector3 up)
    {
        Quaternion toParent = ParentRotation.Inverse();
        referenceLookDir = toParent.Rotate(look).Normalized();
        dirUp = referenceUpDir = toParent.Rotate(up).Normalized();
        angleH = angleV = 0f;
        List<(Transform, Quaternion)> chain = [];
        for (Transform? bone = lastTransform; bone != null; bone = bone == firstTransform ? null : bone.Parent)
        {
            chain.Add((bone, bone.LocalRotation));
        }

        m_chain = [.. chain];
    }

    internal void RestorePose()
    {
        foreach ((Transform bone, Quaternion rest) in m_chain)
        {
            bone.LocalRotation = rest;
        }
    }

    internal void Turn(Vector3 target, float effect, float deltaTime)
    {
        Quaternion parent = ParentRotation;
        Vector3 goal = parent.Inverse().Rotate((target - lastTransform.Position).Normalized());
        float horizontal = AngleAroundAxis(referenceLookDir, goal, referenceUpDir);
        float vertical = AngleAroundAxis(
            Vectors.ProjectOnPlane(goal, referenceUpDir), goal, Vector3.Cross(referenceUpDir, goal));

        float pace = deltaTime * responsiveness;
        angleH = MathEx.Lerp(angleH, Limit(horizontal), pace);
        angleV = MathEx.Lerp(angleV, Limit(vertical), pace);
        Vector3 right = Vector3.Cross(referenceUpDir, referenceLookDir);
        Vector3 look = (Rotations.AngleAxis(angleH, referenceUpDir) * Rotations.AngleAxis(angleV, right))
            .Rotate(referenceLookDir);
        dirUp = Upright(Vectors.Slerp(dirUp, Upright(referenceUpDir, look), pace), look);

        Quaternion from = parent * Rotations.Look(referenceLookDir, referenceUpDir);
        Quaternion turn = parent * Rotations.Look(look, dirUp) * from.Inverse();
        Quaternion share = Rotations.Slerp(Quaternion.Identity, turn, effect / m_chain.Length);
        foreach ((Transform bone, _) in m_chain)
        {
            bone.Rotation = share * bone.Rotation;
        }

        lastRotation = lastTransform.Rotation;
    }

    private static Vector3 Upright(Vector3 up, Vector3 look) => Vectors.ProjectOnPlane(up, look).Normalized();

    private static float AngleAroundAxis(Vector3 a, Vector3 b, Vector3 axis) =>
        Vectors.SignedAngle(Vectors.ProjectOnPlane(a, axis), Vectors.ProjectOnPlane(b, axis), axis);

    private float Limit(float angle)
    {
        float size = MathF.Abs(angle);
        float bend = MathF.Max(0f, size - thresholdAngleDifference) * MathF.Abs(bendingMultiplier);
        bend = MathF.Min(MathF.Max(bend, size - maxAngleDifference), maxBendingAngle);
        return MathF.CopySign(bend, angle * bendingMultiplier);
    }
}
