/*
 * Describes what an idol does off stage as stances that vary with time, and derives both the
 * animation and the table rows from the one list, All. Each act has a length and up to two
 * functions from the share of that length to a stance. ClipsOf samples these into clips called
 * "intro" and "loop", and RowsOf writes rows that refer to the same names, so the two must change
 * together. Most of the motion comes from three helpers, Easing, Rocking and Breathing, and the
 * steps come from Gait.
 */
using Solvaren.Content.Tables;
using Solvaren.Content.Talks;
using Solvaren.Engine.Animation;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using static Solvaren.Game.Idol.ActorMotionController;

namespace Solvaren.Content.Idols;

/// <summary>One thing an idol does off stage: a loop, perhaps with a way into it.</summary>
/// <param name="Id">Of the person motion, and also of its group and its motion.</param>
/// <param name="Loop">The stance by the share of the loop that has passed; null for a motion that only passes.</param>
internal sealed record Act(int Id, float Seconds, Func<float, Stance>? Loop)
{
    /// <summary>The same for the way in, which takes <see cref="Seconds"/> too.</summary>
    public Func<float, Stance>? Intro { get; init; }

    /// <summary>She does it sitting, and stays seated after it.</summary>
    public bool IsSeated { get; init; }

    /// <summary>
    /// Pads the number to four digits, so act 7 gives motion_0007. RowsOf writes this name into the
    /// motion's row.
    /// </summary>
    public string File => $"motion_{Id:D4}";
}

/// <summary>Everything an idol does off stage, and the rows that lead the game to it.</summary>
public sealed class Gestures : RowSource
{
    /// <summary>
    /// Used both for blending into a clip and for leaving the motion.
    /// </summary>
    private const float BlendFrames = 11;

    /// <summary>
    /// Static fields are initialised from top to bottom. The stances and gaits must therefore stay
    /// above All, and each stance above those derived from it, or they would be read while still
    /// null.
    /// </summary>
    private static readonly Stance s_stand = new()
    {
        Hips = new(10, -4, 0),
        Pelvis = new(0, 0, 3),
        Chest = new(-2, 0, -5),
        Head = new(1, 0, 5),
        LeftFoot = new(4, 0, 14),
        RightFoot = new(-8, 0, 0),
    };

    /// <summary>
    /// The hips drop by 205 and move back by 190. It starts from a new stance instead of the
    /// standing one, so it does not take over the uneven feet.
    /// </summary>
    private static readonly Stance s_seated =
        new Stance { Hips = new(0, -205, -190), Chest = new(4, 0, 0) }.With(Hands.Lap.Moved(0, 20, 20));

    private static readonly Stance s_polite = s_stand.With(Hands.Lap);
    /// <summary>
    /// The hips move back as the trunk tips forward, and the hands go down and ahead with it.
    /// </summary>
    private static readonly Stance s_bowed = s_polite with
    {
        Hips = new(6, -6, -30),
        Pelvis = new(12, 0, 0),
        Chest = new(22, 0, 0),
        Head = new(8, 0, 0),
        LeftHand = Hands.Lap.Moved(0, 26, 30),
        RightHand = Hands.Lap.Moved(0, 26, 30),
    };

    /// <summary>Crouched on bent knees, leaning in, a hand reaching down before her feet and the other on her knee.</summary>
    private static readonly Stance s_stooped = s_stand with
    {
        Hips = new(4, -170, -35),
        Pelvis = new(22, 0, 0),
        Chest = new(24, 0, 0),
        Head = new(20, 0, 6),
        LeftHand = Hands.Lap.Moved(20, 10, 30),
        RightHand = new Reach(new(50, -150, 170), -30, 20).Spread,
    };

    /// <summary>
    /// Each foot is down for more than half the cycle, so both are on the floor for a tenth of it,
    /// in two short spells. Length, time and grounded share also set the walking speed in Rows.
    /// </summary>
    private static readonly Gait s_walk = new(Seconds: 0.95f, Length: 105, Lift: 36, Lean: 2, Grounded: 0.55f);
    /// <summary>
    /// Each foot is down for only 0.35 of the cycle, which leaves her in the air for 0.3 of it. A
    /// lean above 5 also makes Gait raise the arms to a guard.
    /// </summary>
    private static readonly Gait s_run = new(Seconds: 0.6f, Length: 125, Lift: 120, Lean: 9, Grounded: 0.35f);
    /// <summary>
    /// The feet hardly reach ahead, so she steps almost on the spot, and no speed is derived from
    /// it.
    /// </summary>
    private static readonly Gait s_turn = new(Seconds: 0.8f, Length: 6, Lift: 26, Lean: 0, Grounded: 0.55f);

    /// <summary>
    /// An act's number is the key of its rows and part of its file name, so it must be unique here.
    /// An intro should end in the stance in which the loop begins, as sitting down ends in the
    /// seated pose, or she jumps between the clips. Likewise a loop must end where it began. Acts
    /// with a null loop play their intro once, and the outfit check brings itself back to standing
    /// by following half a sine wave.
    /// </summary>
    internal static Act[] All { get; } =
    [
        new((int)StandardMotion.Idle, 4, Breathing(s_stand)),
        new((int)StandardMotion.Walk, s_walk.Seconds, s_walk.At),
        new((int)StandardMotion.Run, s_run.Seconds, s_run.At),
        new((int)StandardMotion.Turn, s_turn.Seconds, s_turn.At),
        new((int)StandardMotion.Sit, 1, _ => s_seated) { Intro = Easing(s_stand, s_seated) },
        new((int)StandardMotion.SitEnd, 1, null) { Intro = Easing(s_seated, s_stand) },
        new((int)StandardMotion.SitEndQuick, 0.4f, null) { Intro = Easing(s_seated, s_stand) },
        new((int)Gesture.Stand, 4, Breathing(s_stand)),
        new((int)Gesture.Wave, 0.8f, Rocking(
            s_stand with { LeftHand = Hands.WaveIn },
            s_stand.Looking(0, 0, 8) with { LeftHand = Hands.WaveOut })),
        new((int)Gesture.Present, 4, Breathing(s_stand.With(Hands.Offer, Hands.Heart))),
        new((int)Gesture.Peace, 4, Breathing(s_stand.With(Hands.Cheek.Peace, Hands.Waist).Looking(3, 0, 11))),
        new((int)Gesture.Point, 4, Breathing(s_stand.With(Hands.WaveIn.Moved(20, 20, 0).Pointing, Hands.Waist))),
        new((int)Gesture.Wish, 4, Breathing(s_stand.With(Hands.Clasp).Looking(4, 0, 9))),
        new(
            (int)Gesture.Cheer,
            0.7f,
            Rocking(s_stand.With(Hands.High), s_stand.With(Hands.WaveIn.Moved(30, 40, 0)).Lowered(14))),
        new((int)Gesture.Droop, 4, Breathing(s_polite.Looking(12, 0, 4) with { Chest = new(8, 0, -3) })),
        new((int)Gesture.Think, 4, Breathing(s_stand.With(Hands.Chin, Hands.Waist).Looking(-2, 6, -2))),
        // The dressing room: she looks herself over now and then, and stands still for a picture.
        new(DressingRoomController.kMotionOutfitCheck, 3.2f, null)
        {
            Intro = t => Stance.Between(
                s_stand, s_stand.With(Hands.Low, Hands.Waist).Looking(20, -14 + 28 * t, 6), MathF.Sin(MathF.PI * t)),
        },
        new(DressingRoomController.kMotionStudioIdle, 5, Breathing(s_stand.With(Hands.Lap))),
        new((int)Gesture.Shy, 4, Breathing(s_stand.With(Hands.Clasp).Looking(12, 14, -6))),
        new((int)Gesture.Hop, 0.5f, Rocking(s_stand.With(Hands.High), s_stand.With(Hands.High).Lowered(22))),
        new((int)Gesture.Wink, 4, Breathing(s_stand.With(Hands.Cheek.Peace, Hands.Waist).Looking(-3, 0, -11))),
        new((int)Gesture.Startled, 0.6f, Rocking(s_stand.With(Hands.Clasp).Looking(-6, 0, 0),
            s_stand.With(Hands.Clasp).Looking(-10, 0, 4).Lowered(16))),
        new((int)Gesture.ShowOff, 4, Breathing(s_stand.With(Hands.Waist, Hands.High).Looking(4, 10, 0))),
        new((int)Gesture.SitRead, 4, Breathing(s_seated.With(Hands.Lap.Moved(0, 55, 45)).Looking(20, 0, 3)))
        {
            // Needed beside the seated stances, because the row's sitting flag is taken from this
            // and not from the pose.
            IsSeated = true,
        },
        new((int)Gesture.SitSway, 1.6f, Rocking(
            s_seated.With(Hands.Clasp.Moved(0, -40, 0)).Looking(0, -10, 8),
            s_seated.With(Hands.Clasp.Moved(0, -40, 0)).Looking(0, 10, -8)))
        {
            IsSeated = true,
        },
        new((int)Gesture.SitWave, 0.8f, Rocking(
            s_seated with { LeftHand = Hands.WaveIn },
            s_seated.Looking(0, 0, 8) with { LeftHand = Hands.WaveOut }))
        {
            IsSeated = true,
        },
        new((int)Gesture.SitPlay, 0.9f, Rocking(
            s_seated.With(Hands.Ahead.Moved(40, -70, -30), Hands.Ahead.Moved(30, -85, -40)).Looking(16, 5, 0),
            s_seated.With(Hands.Ahead.Moved(30, -85, -40), Hands.Ahead.Moved(40, -70, -30)).Looking(16, -5, 0)))
        {
            IsSeated = true,
        },
        new((int)Gesture.Stroke, 1.4f, Rocking(s_stooped, s_stooped with { RightHand = s_stooped.RightHand.Moved(-20, 0, 45) }))
        {
            // Ends in the first of the two stances that the loop rocks between, so the hand starts
            // stroking without a jump. It takes the same 1.4 seconds as one stroke.
            Intro = Easing(s_stand, s_stooped),
        },
        new((int)Gesture.Bow, 2.2f, Breathing(s_polite))
        {
            Intro = t => Easing(s_polite, s_bowed)(MathF.Min(1, 2.8f * MathF.Min(t, 1 - t))),
        },
    ];

    /// <summary>
    /// The speeds are computed from the gaits, so that a change to a step's length or time keeps
    /// planted feet from sliding. In figure units, walking covers about 402 a second and running
    /// about 1190.
    /// </summary>
    public override IEnumerable<IRecordKey> Rows() =>
    [
        .. All.SelectMany(RowsOf),
        new ActorMoveMaster.Data { walkSpeedMax = s_walk.MetresPerFrame, runSpeedMax = s_run.MetresPerFrame },
    ];

    /// <summary>
    /// Yields the clips that the act has, the intro first, and builds each only when it is asked
    /// for. Clip times are in seconds and the stances want a share from 0 to 1, so the act's length
    /// must be above zero.
    /// </summary>
    internal static IEnumerable<AnimationClip> ClipsOf(Act act)
    {
        if (act.Intro is { } intro)
        {
            yield return Poser.Clip("intro", act.Seconds, time => intro(time / act.Seconds)).Build();
        }

        if (act.Loop is { } loop)
        {
            // The last moment runs into the first, which works because gaits and rocking come back
            // to their starting stance at a share of 1.
            yield return Poser.Clip("loop", act.Seconds, time => loop(time / act.Seconds)).Loop().Build();
        }
    }

    private static IEnumerable<IRecordKey> RowsOf(Act act)
    {
        // A missing clip still gets an empty entry, so the loop stays second in the list even for
        // an act without an intro.
        ActorMotionMaster.Motion Clip(string name, bool exists) =>
            exists ? new() { fileName = name, transitionFrame = BlendFrames } : new();

        // Sitting down is recognised by its number, as its entry in All does not set IsSeated.
        // Acts that end sitting count as standing.
        yield return new ActorMotionMaster.Data
        {
            masterId = act.Id,
            fbxFileName = act.File,
            exitTransitionFrame = BlendFrames,
            isSitting = act.Id == (int)StandardMotion.Sit || act.IsSeated,
            motion = [Clip("intro", act.Intro != null), Clip("loop", act.Loop != null), new()],
        };
        // The group holds just this one motion, and the person row below names it directly, so one
        // number finds the act in all three tables.
        yield return new ActorMotionGroupMaster.Data { masterId = act.Id, info = [new() { motionId = act.Id }] };
        yield return new ActorMotionPersonMaster.Data { masterId = act.Id, motionId = act.Id };
    }

    /// <summary>
    /// Starts and stops gently: a quarter of the time gives 0.16 of the way, and half gives 0.5.
    /// The share must not pass 1, where the curve turns back. The bow's share rises to 1.4 at half
    /// time, which would give only 0.39 of the way, so it is capped at 1. She thus goes down in
    /// about 0.8 seconds, holds for 0.6 and comes up again.
    /// </summary>
    private static Func<float, Stance> Easing(Stance from, Stance to) =>
        t => Stance.Between(from, to, t * t * (3 - 2 * t));

    /// <summary>
    /// Goes from one stance to the other and back in a single cycle: shares of 0, 0.25, 0.5 and 1
    /// give 0, 0.5, 1 and 0 of the way. It rests for a moment at both ends, so the loop has no
    /// visible join.
    /// </summary>
    private static Func<float, Stance> Rocking(Stance one, Stance other) =>
        t => Stance.Between(one, other, 0.5f - 0.5f * MathF.Cos(MathF.Tau * t));

    /// <summary>
    /// The small shifts are added to the stance's own values, so this suits any pose, standing or
    /// seated. The feet are left out and stay planted while the body moves.
    /// </summary>
    private static Func<float, Stance> Breathing(Stance stance) => Rocking(stance, stance with
    {
        Hips = stance.Hips + new Vector3(-6, -2, 0),
        Chest = stance.Chest + new Vector3(2, 2, 2),
        Head = stance.Head + new Vector3(0, -3, -3),
        LeftHand = stance.LeftHand.Moved(2, 4, 3),
        RightHand = stance.RightHand.Moved(2, 4, 3),
    });
}
