using SkiaSharp;

namespace Solvaren.Content.Cast;

public enum Mood
{
    Calm,
    Smile,
    Joy,
    Wink,
    Laugh,
    Tears,
}

public enum Outfit
{
    Stage,
    Everyday,
    Tracksuit,

    /// <summary>The stage dress with a train, gold trim and a tiara.</summary>
    Gala,

    /// <summary>Spring: an everyday cut in blossom pink over cream.</summary>
    Blossom,

    /// <summary>Winter: a stage cut in ice blue with silver trim.</summary>
    Snow,

    /// <summary>An event's night festival: a stage cut in midnight blue with gold stars.</summary>
    Starfest,

    /// <summary>A summer event: an everyday cut in aqua over denim.</summary>
    Splash,
}

public enum Hand
{
    Open,
    Fist,
    Peace,
    Point,
    Microphone,
}

/// <summary>
/// A limb as on the picture's right, in body units: the shoulder is at (58, 158), the hip at (34, 400).
/// </summary>
public readonly record struct Limb(SKPoint Joint, SKPoint End, Hand Hand = Hand.Open);

/// <summary>How a figure stands. Left and right are the picture's.</summary>
/// <param name="Tilt">Of the head, in degrees.</param>
/// <param name="Lean">Of the whole figure, in degrees.</param>
public sealed record Pose(Mood Mood, float Tilt, float Lean, Limb LeftArm, Limb RightArm)
{
    private static readonly Limb s_down = new(new(98, 276), new(150, 368));
    private static readonly Limb s_sing = new(new(108, 282), new(56, 196), Hand.Microphone);
    private static readonly Limb s_hip = new(new(132, 262), new(72, 336), Hand.Fist);
    private static readonly Limb s_raised = new(new(156, 118), new(206, 10));
    private static readonly Limb s_clasped = new(new(92, 282), new(26, 226), Hand.Fist);
    private static readonly Limb s_kick = new(new(44, 610), new(150, 730));

    public static Pose Stand { get; } = new(Mood.Smile, -3, 0, s_down, s_down);

    public static Pose Wave { get; } = new(Mood.Joy, 5, -2, s_down, new(new(146, 246), new(176, 132)));

    public static Pose Sing { get; } = new(Mood.Joy, -6, 3, s_sing, new(new(152, 236), new(250, 196)));

    public static Pose Peace { get; } = new(Mood.Wink, 7, -3, s_hip, new(new(142, 240), new(128, 118), Hand.Peace))
    {
        RightLeg = s_kick,
    };

    public static Pose Point { get; } = new(Mood.Wink, -6, 4, s_sing, s_raised with { Hand = Hand.Point });

    public static Pose Wish { get; } = new(Mood.Calm, 6, 0, s_clasped, s_clasped);

    public static Pose Jump { get; } = new(Mood.Laugh, -5, 5, s_raised, s_raised) { RightLeg = s_kick };

    public static Pose Cry { get; } = new(Mood.Tears, 4, 0, s_clasped, s_clasped);

    public Limb LeftLeg { get; init; } = new(new(32, 615), new(36, 830));

    public Limb RightLeg { get; init; } = new(new(34, 615), new(52, 826));

    /// <summary>The pose that suits an idol best.</summary>
    public static Pose Of(CastMember idol) => idol.Temper switch
    {
        Temper.Sunny => Sing,
        Temper.Cool => Sing with { Mood = Mood.Calm, RightArm = s_hip, Tilt = 4, Lean = -2 },
        Temper.Gentle => Wish with { Mood = Mood.Smile },
        Temper.Bold => Point,
        _ => Peace,
    };
}
