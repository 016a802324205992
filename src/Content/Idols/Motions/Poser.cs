using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>Turns stances into the rotations of the skeleton's joints, and a flow of them into a clip.</summary>
internal static class Poser
{
    private const float FrameRate = 30;

    /// <param name="at">The stance at a time in seconds.</param>
    public static ClipBuilder Clip(string name, float seconds, Func<float, Stance> at)
    {
        int frames = MathEx.RoundToInt(seconds * FrameRate);
        Stance[] stances = [.. Enumerable.Range(0, frames + 1).Select(frame => at(seconds * frame / frames))];
        Dictionary<Joint, Quaternion>[] poses = Array.ConvertAll(stances, Solve);
        var clip = new ClipBuilder(name).SampledPosition(Skeleton.Hips.Path, frames / seconds, stances.Select(HipsOf));
        foreach (Joint joint in poses[0].Keys)
        {
            clip.SampledRotation(joint.Path, frames / seconds, poses.Select(pose =>
                (pose.GetValueOrDefault(joint.Parent!, Quaternion.Identity) * joint.Parent!.Turn).Inverse() * pose[joint] * joint.Turn));
        }

        return clip;
    }

    private static Quaternion SpinOf(Stance stance) => Rotations.Euler(0, stance.Spin, 0);

    private static Vector3 HipsOf(Stance stance) => SpinOf(stance).Rotate(Skeleton.Hips.Position + stance.Hips * Skeleton.Unit);

    /// <summary>How far each moving joint is turned from rest, in the model's space.</summary>
    private static Dictionary<Joint, Quaternion> Solve(Stance stance)
    {
        Quaternion spin = SpinOf(stance);
        Quaternion hips = spin * Rotations.Euler(stance.Pelvis);
        Quaternion chest = hips * Rotations.Euler(stance.Chest);
        Dictionary<Joint, Quaternion> turns = new()
        {
            [Skeleton.Hips] = hips,
            [Skeleton.Spine] = hips * Rotations.Euler(stance.Chest * 0.3f),
            [Skeleton.Waist] = hips * Rotations.Euler(stance.Chest * 0.7f),
            [Skeleton.Chest] = chest,
            [Skeleton.Neck] = chest * Rotations.Euler(stance.Head * 0.4f),
            [Skeleton.Head] = chest * Rotations.Euler(stance.Head),
        };
        foreach (Skeleton.Side side in Skeleton.Sides)
        {
            bool isLeft = side == Skeleton.Left;
            var outwards = new Vector3(-side.Sign, 1, 1);
            Vector3 hand = isLeft ? stance.LeftHand : stance.RightHand;

            // The elbow points back when the hand is low, and down and out when it is raised.
            Vector3 elbow = Vector3.Lerp(new(0.6f, 0, -1), new(0.45f, -1, 0), MathEx.InverseLerp(-150, -30, hand.Y));
            Bend(turns, side.Hand, chest.Rotate(hand * outwards * Skeleton.Unit), chest.Rotate(elbow * outwards), -Vector3.UnitZ);
            turns[side.Hand] = turns[side.Elbow];

            Vector3 foot = isLeft ? stance.LeftFoot : stance.RightFoot;
            Vector3 ankle = spin.Rotate(side.Foot.Position + foot * outwards * Skeleton.Unit);
            Vector3 hip = HipsOf(stance) + hips.Rotate(side.Thigh.Position - Skeleton.Hips.Position);
            Bend(turns, side.Foot, ankle - hip, spin.Rotate(new Vector3(-0.1f, 0, 1) * outwards), Vector3.UnitZ);
            turns[side.Foot] = spin * Rotations.Euler(MathF.Min(foot.Y * 0.9f, 55), 0, 0);
        }

        return turns;
    }

    /// <summary>Turns the two bones above <paramref name="end"/> so that it lies at <paramref name="reach"/> from their top.</summary>
    /// <param name="pole">Which way the middle joint points; <paramref name="restPole"/> is the same at rest.</param>
    private static void Bend(Dictionary<Joint, Quaternion> turns, Joint end, Vector3 reach, Vector3 pole, Vector3 restPole)
    {
        (Joint middle, Joint top) = (end.Parent!, end.Parent!.Parent!);
        float upper = Vector3.Distance(top.Position, middle.Position);
        float lower = Vector3.Distance(middle.Position, end.Position);
        float span = MathF.Min(reach.Length(), (upper + lower) * 0.999f);
        Vector3 along = reach.Normalized();
        Vector3 aside = Vectors.ProjectOnPlane(pole, along).Normalized();
        float ahead = (upper * upper - lower * lower + span * span) / (2 * span);
        Vector3 joint = along * ahead + aside * MathF.Sqrt(MathF.Max(0, upper * upper - ahead * ahead));
        Vector3 hinge = Vector3.Cross(along, aside);
        Quaternion rest = Rotations.Look(middle.Position - top.Position, restPole).Inverse();
        Quaternion Aim(Vector3 bone) => Rotations.Look(bone, Vector3.Cross(hinge, bone)) * rest;
        (turns[top], turns[middle]) = (Aim(joint), Aim(along * span - joint));
    }
}
