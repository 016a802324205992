/*
 * Samples a stance over time and solves each sample into joint rotations by inverse kinematics.
 * Solve works from the trunk outwards: hips and chest first, then arms and legs through Bend, then
 * the hands, and last the skirt, which needs the finished thighs. It gives turns away from rest in
 * the model's space, and LocalTurn makes them relative to the parent joint only when the curves
 * are written. Positions are in metres by then, while stances are in figure units, hence the
 * factors of Skeleton.Unit.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Content.Idols;

/// <summary>Turns stances into the rotations of the skeleton's joints, and a flow of them into a clip.</summary>
internal static class Poser
{
    private const float FrameRate = 30;
    private const float FistAngle = 140;

    /// <param name="at">The stance at a time in seconds.</param>
    public static ClipBuilder Clip(string name, float seconds, Func<float, Stance> at)
    {
        int frames = MathEx.RoundToInt(seconds * FrameRate);
        // One more sample than there are frames, so that both ends are included. The length must
        // round to at least one frame, since times are divided by the count.
        Stance[] stances = [.. Enumerable.Range(0, frames + 1).Select(frame => at(seconds * frame / frames))];
        Dictionary<Joint, Quaternion>[] poses = Array.ConvertAll(stances, Solve);
        // The true rate and not 30, so that the last sample falls on the end: 1.01 seconds give 30
        // frames at about 29.7 a second.
        float rate = frames / seconds;
        var clip = new ClipBuilder(name).SampledPosition(Skeleton.Hips.Path, rate, stances.Select(HipsOf));
        // Solve fills in the same joints for any stance, so the first pose's keys stand for all.
        foreach (Joint joint in poses[0].Keys)
        {
            clip.SampledRotation(joint.Path, rate, poses.Select(pose => LocalTurn(pose, joint)));
        }

        return clip;
    }

    private static Quaternion LocalTurn(Dictionary<Joint, Quaternion> pose, Joint joint)
    {
        // The root is not in the pose and counts as unturned. Only the root lacks a parent, so it
        // must stay out of the pose.
        Quaternion parent = pose.GetValueOrDefault(joint.Parent!, Quaternion.Identity) * joint.Parent!.Turn;
        return parent.Inverse() * pose[joint] * joint.Turn;
    }

    /// <summary>Turns one direction towards another that is square to it.</summary>
    private static Quaternion Towards(Vector3 from, Vector3 to, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Cross(from, to).Normalized(), degrees * MathEx.DegToRad);

    private static Quaternion SpinOf(Stance stance) => Rotations.Euler(0, stance.Spin, 0);

    /// <summary>
    /// The spin is about the vertical through the model's origin, so hips moved off centre swing
    /// round it. The root rests unturned at that origin, which makes this the hips' local position
    /// too.
    /// </summary>
    private static Vector3 HipsOf(Stance stance) =>
        SpinOf(stance).Rotate(Skeleton.Hips.Position + stance.Hips * Skeleton.Unit);

    /// <summary>How far each moving joint is turned from rest, in the model's space.</summary>
    private static Dictionary<Joint, Quaternion> Solve(Stance stance)
    {
        Quaternion spin = SpinOf(stance);
        Quaternion hips = spin * Rotations.Euler(stance.Pelvis);
        Quaternion chest = hips * Rotations.Euler(stance.Chest);
        // Shares of the chest's angles are each taken from the hips and don't add up along the
        // spine: a pitch of 10 gives 3, 7 and 10 degrees.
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
            // The model's x runs to her right, so outwards is -x on the left side and +x on the
            // right.
            var outwards = new Vector3(-side.Sign, 1, 1);
            Reach reach = isLeft ? stance.LeftHand : stance.RightHand;

            // The elbow points back on a hanging arm, out when the hand is drawn in, and down when it is raised.
            float folded = MathEx.InverseLerp(90, 20, reach.Wrist.X);
            float raised = MathEx.InverseLerp(-150, -30, reach.Wrist.Y);
            // With the arm low, a wrist 90 out points the elbow 0.4 inwards for 1 back; at 20 out
            // it points 1.3 outwards.
            Vector3 elbow = Vector3.Lerp(new(1.7f * folded - 0.4f, 0, -1), new(0.45f, -1, -0.2f), raised);
            Vector3 wrist = chest.Rotate(reach.Wrist * outwards * Skeleton.Unit);
            Bend(turns, side.Hand, wrist, chest.Rotate(elbow * outwards), -Vector3.UnitZ);
            // Needs the forearm's turn, which Bend has just stored.
            ShapeHand(turns, side, reach);

            Vector3 foot = isLeft ? stance.LeftFoot : stance.RightFoot;
            // Only the spin moves the ankle's target; the hip below follows the pelvis, and the
            // leg makes up the difference.
            Vector3 ankle = spin.Rotate(side.Foot.Position + foot * outwards * Skeleton.Unit);
            Vector3 hip = HipsOf(stance) + hips.Rotate(side.Thigh.Position - Skeleton.Hips.Position);
            Bend(turns, side.Foot, ankle - hip, spin.Rotate(new Vector3(-0.1f, 0, 1) * outwards), Vector3.UnitZ);
            // Bend leaves the end joint alone. The toes drop as the foot rises: 10.8 degrees at a
            // height of 12, and no more than 55 from about 61 upwards.
            turns[side.Foot] = spin * Rotations.Euler(MathF.Min(foot.Y * 0.9f, 55), 0, 0);
        }

        LiftSkirt(turns, hips);
        return turns;
    }

    private static void ShapeHand(Dictionary<Joint, Quaternion> turns, Skeleton.Side side, Reach reach)
    {
        // These axes are those of the hand at rest, so the turns are multiplied on the right and
        // the forearm's turn carries them along.
        Vector3 along = (side.Hand.Position - side.Elbow.Position).Normalized();
        Vector3 palm = Vectors.ProjectOnPlane(-Vector3.UnitY, along).Normalized();
        Vector3 thumb = Vector3.UnitZ;
        Quaternion hand = turns[side.Elbow] * Towards(palm, thumb, reach.Twist) * Towards(along, palm, -reach.Flex);
        Quaternion Curled(float curl) => hand * Towards(along, palm, FistAngle * curl);

        // Two fingers that stand alone part into a V.
        float parting = 12 * MathF.Max(0, reach.Curl.Z - reach.Curl.Y);
        turns[side.Hand] = hand;
        // Peace, with curls 0, 0 and 1, parts these two by 12 degrees each way; a fist or a
        // pointing hand has equal last curls and gives 0.
        turns[side.Index] = Curled(reach.Curl.X) * Towards(along, thumb, parting);
        turns[side.Middle] = Curled(reach.Curl.Y) * Towards(along, thumb, -parting);
        turns[side.Others] = Curled(reach.Curl.Z);
        turns[side.Thumb] = hand * Towards(thumb, palm, 10 + 95 * reach.Curl.Z);
    }

    /// <summary>Each hinge gives way to the thigh that swings furthest towards it.</summary>
    private static void LiftSkirt(Dictionary<Joint, Quaternion> turns, Quaternion hips)
    {
        foreach (Joint hinge in Skeleton.Skirt)
        {
            Vector3 outwards = (hinge.Position with { Y = 0 }).Normalized();
            // The sine of the thigh's swing towards this hinge: a leg 30 degrees forward gives the
            // front hinge 0.5, which lifts it by 60 * 0.4 = 24 degrees.
            float reach = Skeleton.Sides.Max(side =>
                Vector3.Dot(turns[side.Thigh].Rotate(-Vector3.UnitY), hips.Rotate(outwards)));
            turns[hinge] = hips * Towards(-Vector3.UnitY, outwards, 60 * MathF.Max(0, reach - 0.1f));
        }
    }

    /// <summary>Turns the two bones above a joint, to put it at <paramref name="reach"/> from their top.</summary>
    /// <param name="pole">Which way the middle joint points, as <paramref name="restPole"/> does at rest.</param>
    private static void Bend(
        Dictionary<Joint, Quaternion> turns, Joint end, Vector3 reach, Vector3 pole, Vector3 restPole)
    {
        (Joint middle, Joint top) = (end.Parent!, end.Parent!.Parent!);
        float upper = Vector3.Distance(top.Position, middle.Position);
        float lower = Vector3.Distance(middle.Position, end.Position);
        // A target out of reach is approached in its direction, with the limb a hair short of
        // straight. The reach must not be zero, nor the pole parallel to it.
        float span = MathF.Min(reach.Length(), (upper + lower) * 0.999f);
        Vector3 along = reach.Normalized();
        Vector3 aside = Vectors.ProjectOnPlane(pole, along).Normalized();
        // The law of cosines gives the middle joint's place along the line. A leg of 220 and 220
        // spanning 400 has its knee 200 ahead and about 92 aside.
        float ahead = (upper * upper - lower * lower + span * span) / (2 * span);
        Vector3 joint = along * ahead + aside * MathF.Sqrt(MathF.Max(0, upper * upper - ahead * ahead));
        Vector3 hinge = Vector3.Cross(along, aside);
        // One rest frame does for both bones because arms and legs are straight at rest.
        Quaternion rest = Rotations.Look(middle.Position - top.Position, restPole).Inverse();
        // The hinge is square to both bones, so the second axis is square to the bone and on the
        // pole's side.
        Quaternion Aim(Vector3 bone) => Rotations.Look(bone, Vector3.Cross(hinge, bone)) * rest;
        (turns[top], turns[middle]) = (Aim(joint), Aim(along * span - joint));
    }
}
