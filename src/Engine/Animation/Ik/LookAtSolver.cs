namespace Solvaren.Engine.Animation;

/// <summary>
/// Turns a spine, a head and eyes towards the target, each by its weight. A clamp of 0 lets a part turn any way, 0.5
/// keeps it within 90 degrees of its animated direction, and 1 holds it still.
/// </summary>
public class LookAtSolver : IkSolver
{
    // Which way each bone faces in its own space, and what the solver last did to it.
    private readonly Dictionary<Transform, BoneState> m_bones = [];

    [field: Stored]
    public Transform[] Spine { get; set; } = [];

    [field: Stored]
    public Transform? Head { get; set; }

    [field: Stored]
    public Transform[] Eyes { get; set; } = [];

    [field: Stored]
    public float BodyWeight { get; set; } = 0.5f;

    [field: Stored]
    public float HeadWeight { get; set; } = 0.5f;

    [field: Stored]
    public float EyesWeight { get; set; } = 1f;

    [field: Stored]
    public float BodyClamp { get; set; } = 0.5f;

    [field: Stored]
    public float HeadClamp { get; set; } = 0.5f;

    [field: Stored]
    public float EyesClamp { get; set; } = 0.5f;

    /// <summary>The bones must now face the way this entity faces.</summary>
    protected override void OnStart()
    {
        foreach (Transform? bone in Spine.Concat(Eyes).Append(Head))
        {
            if (bone != null)
            {
                m_bones[bone] = new BoneState(Quaternion.Inverse(bone.Rotation).Rotate(Transform.Forward));
            }
        }
    }

    protected override void OnLateUpdate()
    {
        foreach ((Transform bone, BoneState state) in m_bones)
        {
            // A bone that no clip drives still holds last frame's solution, which must not add up.
            if (bone != null && bone.LocalRotation == state.Solved)
            {
                bone.LocalRotation = state.Animated;
            }
        }

        foreach (Transform bone in Spine)
        {
            Turn(bone, BodyWeight / Spine.Length, BodyClamp);
        }

        Turn(Head, HeadWeight, HeadClamp);
        foreach (Transform eye in Eyes)
        {
            Turn(eye, EyesWeight, EyesClamp);
        }
    }

    private void Turn(Transform? bone, float weight, float clamp)
    {
        if (bone == null || Target == null || !m_bones.TryGetValue(bone, out BoneState? state))
        {
            return;
        }

        Vector3 facing = bone.Rotation.Rotate(state.Forward);
        Vector3 wanted = Target.Position - bone.Position;
        float angle = Vectors.Angle(facing, wanted);
        float allowed = MathF.Min(angle, 180f * (1f - clamp));
        float share = angle > 0f ? allowed / angle * MathEx.Clamp01(weight * PositionWeight) : 0f;

        state.Animated = bone.LocalRotation;
        bone.Rotation = Quaternion.Slerp(Quaternion.Identity, Rotations.FromTo(facing, wanted), share) * bone.Rotation;
        state.Solved = bone.LocalRotation;
    }

    private sealed class BoneState(Vector3 forward)
    {
        public readonly Vector3 Forward = forward;
        public Quaternion Animated;
        public Quaternion Solved;
    }
}
