/*
 * Holds the poses of the dances as fixed data: base stances for the body, which the public bars
 * and single poses combine with reaches from Hands. Most bases put the weight on her right foot,
 * and Mirrored supplies the other side. Static initialisers run from top to bottom, so a base must
 * stand above whatever is derived from it, or the copy would start from an empty stance. The
 * arrays are built once and shared by all callers, so they must not be written to.
 */
using static Solvaren.Content.Idols.Hands;

namespace Solvaren.Content.Idols;

/// <summary>The bars of which dances are made: a stance for each of four beats.</summary>
internal static class Steps
{
    private static readonly Stance s_ready = new() { LeftFoot = new(14, 0, 0), RightFoot = new(14, 0, 0) };

    // Weight on the right foot with the feet apart; then the left foot drawn in, put forward or lifted.
    private static readonly Stance s_lean = new()
    {
        Hips = new(44, -18, 0),
        Pelvis = new(0, 8, 8),
        Chest = new(0, -4, -14),
        Head = new(0, -4, -3),
        LeftFoot = new(48, 0, 0),
        RightFoot = new(48, 0, 0),
    };

    /// <summary>
    /// The right foot stays where the lean put it. The left rests 34 out, so -56 takes it past the
    /// middle to 22 on her right. The lean moved by 104 in Travel has its left foot at 48 - 104 =
    /// -56 too, so that step needs no shift sideways.
    /// </summary>
    private static readonly Stance s_touch = s_lean with
    {
        Hips = new(70, -8, 0),
        Pelvis = new(0, -14, 4),
        Chest = new(0, 4, -9),
        Head = new(0, 8, 9),
        LeftFoot = new(-56, 12, -18),
    };

    private static readonly Stance s_flick = s_touch with { LeftFoot = new(30, 150, -150), Head = new(-3, 8, -8) };
    /// <summary>
    /// With the foot raised almost straight under the hip, the leg has to fold, and Poser sends the
    /// knee forward.
    /// </summary>
    private static readonly Stance s_knee = s_touch with { LeftFoot = new(-50, 120, -10), Chest = new(5, 16, -6) };
    private static readonly Stance s_toe = s_touch with { LeftFoot = new(-30, 16, 110), Chest = new(-5, 22, -6) };
    /// <summary>
    /// The chest's roll comes on top of the pelvis's, so 13 and -22 leave the shoulders tilted
    /// about 9 the other way.
    /// </summary>
    private static readonly Stance s_hip = s_lean with { Pelvis = new(0, 16, 13), Chest = new(4, -20, -22) };
    /// <summary>
    /// Feet and head are still the lean's; only the hips return to the middle and the trunk
    /// straightens.
    /// </summary>
    private static readonly Stance s_wide = s_lean with { Hips = new(0, -16, 0), Pelvis = default, Chest = default };
    private static readonly Stance s_peek = s_wide with { Pelvis = new(12, 18, 0), Chest = new(12, -4, -6) };

    /// <summary>
    /// The feet stay down while the hips sink, which bends the knees. The head's -10 takes back
    /// most of the chest's 14.
    /// </summary>
    private static readonly Stance s_crouch =
        s_ready with { Hips = new(0, -50, -16), Chest = new(14, 0, 0), Head = new(-10, 0, 0) };

    /// <summary>
    /// The feet rise more than the hips, 160 against 70, so the legs fold in the air.
    /// </summary>
    private static readonly Stance s_leap = new()
    {
        Hips = new(0, 70, 0),
        Chest = new(-6, 0, 0),
        LeftFoot = new(30, 160, -110),
        RightFoot = new(30, 160, -110),
    };

    public static Stance Opening { get; } = s_ready.With(Clasp).Looking(14, 0, 0);

    /// <summary>
    /// Looking replaces the head's angles and doesn't add to those of the base.
    /// </summary>
    public static Stance Pointing { get; } = s_hip.With(Waist, High.Pointing).Looking(-4, 4, 12);

    public static Stance Winning { get; } = s_toe.With(Waist, Cheek.Peace).Looking(4, -8, -8);

    public static Stance Welcoming { get; } = s_toe.With(Heart, Offer).Looking(-2, -8, 8);

    public static Stance[] Sway { get; } =
        Alternating(s_lean.With(Down, Low), s_touch.With(Down.Moved(0, 20, 70), Low));

    /// <summary>
    /// The shoulder is 60 from the middle, so a clapping wrist at -44 stops 16 short of it on
    /// either side and the palms come together.
    /// </summary>
    public static Stance[] Clapping { get; } =
        Alternating(s_lean.With(WaveOut.Moved(-20, -50, 50)), s_touch.With(Clap));

    public static Stance[] Sing { get; } = Alternating(s_lean.With(Heart, Across), s_touch.With(Heart, Offer));

    public static Stance[] Waving { get; } = Alternating(s_lean.With(Up, High), s_touch.With(Cheek, Out));

    public static Stance[] Kick { get; } = Alternating(s_lean.With(Guard), s_flick.With(Low, High.Peace));

    /// <summary>
    /// Lowering moves the hips alone, from -18 to -30, so the knees give and the next beat rises by
    /// 12.
    /// </summary>
    public static Stance[] Pump { get; } =
        Alternating(s_lean.Lowered(12).With(Waist, Guard), s_hip.With(Waist, Up.Fist).Looking(-8, 6, 8));

    public static Stance[] Skip { get; } =
        Alternating(s_lean.Lowered(8).With(Low.Fist), s_knee.With(Low.Moved(-40, 0, -60).Fist, Guard));

    public static Stance[] Toes { get; } = Alternating(s_lean.With(Guard), s_toe.With(Low, Ahead.Pointing));

    /// <summary>
    /// Hands are given after Mirrored, so left and right are meant literally: the hips change sides
    /// while the left hand keeps to the waist. Alternating would swap the hands as well.
    /// </summary>
    public static Stance[] Disco { get; } =
    [
        s_hip.With(Waist, High.Pointing).Looking(-10, 18, 10), s_hip.Mirrored.With(Waist, Lap.Pointing),
        s_hip.With(Waist, High.Pointing).Looking(-10, 18, 10), s_wide.Lowered(20).With(Guard),
    ];

    public static Stance[] Shimmy { get; } =
    [
        s_hip.With(Waist), s_hip.Mirrored.With(Waist), s_hip.With(Cheek.Peace, Waist).Looking(2, 0, 16),
        s_hip.Mirrored.With(Waist, Cheek.Peace).Looking(2, 0, -16),
    ];

    /// <summary>
    /// The right hand travels from across the body to straight ahead and then out, as the hips go
    /// from -44 through 0 to 44.
    /// </summary>
    public static Stance[] Sweep { get; } =
    [
        s_lean.Mirrored.With(Waist, Across.Pointing).Looking(0, -16, 0), s_wide.With(Waist, Ahead.Pointing),
        s_lean.With(Waist, Out.Pointing).Looking(0, 20, 0), s_touch.With(Waist, Cheek.Peace),
    ];

    public static Stance[] Wish { get; } =
    [
        s_lean.With(Clasp).Looking(10, 0, -4), s_touch.With(Clasp), s_lean.Mirrored.With(Offer).Looking(-6, 0, 0),
        s_touch.Mirrored.With(Low),
    ];

    public static Stance[] Yearn { get; } =
    [
        s_lean.Mirrored.With(Heart, Down).Looking(10, -10, 0), s_wide.With(Heart, Offer),
        s_lean.With(Heart, High).Looking(-14, 18, 6), s_touch.With(Heart, Chin),
    ];

    /// <summary>
    /// Pelvis and chest pitch forward by 12 each, and the head's -18 lifts the face again. The
    /// upright beats between let her change sides.
    /// </summary>
    public static Stance[] Peek { get; } =
    [
        s_peek.With(Low.Moved(-30, 0, -70)).Looking(-18, -12, 10), s_wide.With(Guard),
        s_peek.Mirrored.With(Cheek.Spread).Looking(-18, 12, -10), s_wide.With(Clap),
    ];

    /// <summary>Two steps to her right and back.</summary>
    public static Stance[] Travel { get; } =
    [
        s_lean.With(Across, Out), s_touch.With(Clap), s_lean.Moved(104).With(Out, High),
        s_lean.Mirrored.Moved(104).With(High, Out),
    ];

    public static Stance[] Rise { get; } =
        [s_crouch.With(Clasp), s_lean.With(Low), s_lean.Mirrored.With(Out), s_wide.With(High).Looking(-10, 0, 0)];

    /// <summary>
    /// Stance.Between takes the shorter way round, so 0, 120, 250 and back to 0 make steps of 120,
    /// 130 and 110, one full turn. A step above 180 would turn her backwards.
    /// </summary>
    public static Stance[] Twirl { get; } =
    [
        s_crouch.With(Across, Low), s_ready.With(Low) with { Spin = 120, LeftFoot = new(-10, 60, -50) },
        s_ready.With(Out) with { Spin = 250, LeftFoot = new(-10, 60, -50) }, s_ready.With(Clasp),
    ];

    /// <summary>
    /// The hips go from -50 to 70 and back to -50, so she crouches both to take off and to land.
    /// </summary>
    public static Stance[] Jump { get; } =
        [s_lean.With(Heart, Ahead.Pointing), s_crouch.With(Low), s_leap.With(High), s_crouch.With(Cheek.Peace)];

    /// <summary>Two beats to the right, then the same to the left.</summary>
    private static Stance[] Alternating(Stance first, Stance second) =>
        [first, second, first.Mirrored, second.Mirrored];
}
