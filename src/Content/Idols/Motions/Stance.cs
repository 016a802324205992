namespace Solvaren.Content.Idols;

/// <summary>
/// A whole-body pose in figure units and degrees, with y up and z forward. Hands and feet are targets for the limbs to
/// reach, so feet stay planted however the hips move. For them x runs outwards; for the rest, to her right.
/// </summary>
internal readonly record struct Stance()
{
    /// <summary>From its place at rest.</summary>
    public Vector3 Hips { get; init; } = new(0, -4, 0);

    /// <summary>Pitch, yaw and roll; each adds to the one before.</summary>
    public Vector3 Pelvis { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }

    public Reach LeftHand { get; init; } = Hands.Down;
    public Reach RightHand { get; init; } = Hands.Down;

    /// <summary>From its place at rest.</summary>
    public Vector3 LeftFoot { get; init; }
    public Vector3 RightFoot { get; init; }

    /// <summary>The yaw of the whole figure.</summary>
    public float Spin { get; init; }

    public Stance Mirrored => new()
    {
        Hips = Hips with { X = -Hips.X },
        Pelvis = Flipped(Pelvis),
        Chest = Flipped(Chest),
        Head = Flipped(Head),
        LeftHand = RightHand,
        RightHand = LeftHand,
        LeftFoot = RightFoot,
        RightFoot = LeftFoot,
        Spin = -Spin,
    };

    /// <summary>On the way between two poses: hands swing about the shoulders, and a moving foot is lifted.</summary>
    public static Stance Between(Stance from, Stance to, float t) => new()
    {
        Hips = Vector3.Lerp(from.Hips, to.Hips, t),
        Pelvis = Vector3.Lerp(from.Pelvis, to.Pelvis, t),
        Chest = Vector3.Lerp(from.Chest, to.Chest, t),
        Head = Vector3.Lerp(from.Head, to.Head, t),
        LeftHand = Reach.Between(from.LeftHand, to.LeftHand, t),
        RightHand = Reach.Between(from.RightHand, to.RightHand, t),
        LeftFoot = Step(from.LeftFoot, to.LeftFoot, t),
        RightFoot = Step(from.RightFoot, to.RightFoot, t),
        Spin = from.Spin + MathF.IEEERemainder(to.Spin - from.Spin, 360) * t,
    };

    public Stance With(Reach left, Reach right) => this with { LeftHand = left, RightHand = right };

    public Stance With(Reach both) => With(both, both);

    public Stance Looking(float down, float right, float roll) => this with { Head = new(down, right, roll) };

    public Stance Lowered(float depth) => this with { Hips = Hips - Vector3.UnitY * depth };

    /// <summary>The same pose, taken some way to her right and forward.</summary>
    public Stance Moved(float right, float forward = 0) => this with
    {
        Hips = Hips + new Vector3(right, 0, forward),
        LeftFoot = LeftFoot + new Vector3(-right, 0, forward),
        RightFoot = RightFoot + new Vector3(right, 0, forward),
    };

    private static Vector3 Flipped(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);

    private static Vector3 Step(Vector3 from, Vector3 to, float t) =>
        Vector3.Lerp(from, to, t) + Vector3.UnitY * MathF.Min(Vector3.Distance(from, to), 90) * 1.4f * t * (1 - t);
}
