using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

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

    /// <summary>The wrist from the shoulder, turning with the chest. An arm is 235 long.</summary>
    public Vector3 LeftHand { get; init; } = Hands.Down;
    public Vector3 RightHand { get; init; } = Hands.Down;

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

    /// <summary>On the way between two poses: hands swing about the shoulders, and a foot that moves is lifted.</summary>
    public static Stance Between(Stance from, Stance to, float t) => new()
    {
        Hips = Vector3.Lerp(from.Hips, to.Hips, t),
        Pelvis = Vector3.Lerp(from.Pelvis, to.Pelvis, t),
        Chest = Vector3.Lerp(from.Chest, to.Chest, t),
        Head = Vector3.Lerp(from.Head, to.Head, t),
        LeftHand = Swing(from.LeftHand, to.LeftHand, t),
        RightHand = Swing(from.RightHand, to.RightHand, t),
        LeftFoot = Step(from.LeftFoot, to.LeftFoot, t),
        RightFoot = Step(from.RightFoot, to.RightFoot, t),
        Spin = from.Spin + MathF.IEEERemainder(to.Spin - from.Spin, 360) * t,
    };

    public Stance With(Vector3 left, Vector3 right) => this with { LeftHand = left, RightHand = right };

    public Stance With(Vector3 both) => With(both, both);

    private static Vector3 Flipped(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);

    private static Vector3 Swing(Vector3 from, Vector3 to, float t)
    {
        // Pushed a little forward on the way, a hand passes in front of the body and not through it.
        Vector3 way = Vector3.Lerp(from, to, t) + Vector3.UnitZ * Vector3.Distance(from, to) * 0.7f * t * (1 - t);
        return way.Normalized() * MathEx.Lerp(from.Length(), to.Length(), t);
    }

    private static Vector3 Step(Vector3 from, Vector3 to, float t) =>
        Vector3.Lerp(from, to, t) + Vector3.UnitY * MathF.Min(Vector3.Distance(from, to), 90) * 1.4f * t * (1 - t);
}

/// <summary>Places for a hand.</summary>
internal static class Hands
{
    public static Vector3 Down => new(104, -204, 20);
    public static Vector3 Low => new(170, -155, 20);
    public static Vector3 Out => new(226, 10, 40);
    public static Vector3 High => new(150, 165, 55);
    public static Vector3 Up => new(85, 205, 65);
    public static Vector3 Ahead => new(30, 10, 226);
    public static Vector3 Offer => new(110, -70, 160);
    public static Vector3 Across => new(-75, -15, 150);
    public static Vector3 Heart => new(-28, -52, 104);
    public static Vector3 Cheek => new(44, 42, 92);
    public static Vector3 Waist => new(22, -140, 24);
    public static Vector3 WaveIn => new(92, 22, 80);
    public static Vector3 WaveOut => new(140, 8, 70);
    public static Vector3 Lap => new(-28, -180, 128);
}
