namespace Solvaren.Content.Idols;

/// <summary>What an arm and its hand are doing.</summary>
/// <param name="Wrist">From the shoulder, turning with the chest: outwards, up and forward. An arm is 235 long.</param>
/// <param name="Twist">Degrees by which the palm turns to the thumb's side, as when it is offered.</param>
/// <param name="Flex">Degrees by which the hand bends back.</param>
internal readonly record struct Reach(Vector3 Wrist, float Twist = 0, float Flex = 0)
{
    /// <summary>Of the index finger, the middle finger and the others; 1 is a fist.</summary>
    public Vector3 Curl { get; init; } = new(0.05f, 0.12f, 0.2f);

    public Reach Fist => this with { Curl = Vector3.One };

    public Reach Pointing => this with { Curl = new(0, 1, 1) };

    public Reach Peace => this with { Curl = new(0, 0, 1) };

    public Reach Spread => this with { Curl = Vector3.Zero };

    public static Reach Between(Reach from, Reach to, float t)
    {
        // Pushed a little forward on the way, a hand passes in front of the body and not through it.
        float detour = Vector3.Distance(from.Wrist, to.Wrist) * 0.7f * t * (1 - t);
        Vector3 way = Vector3.Lerp(from.Wrist, to.Wrist, t) + Vector3.UnitZ * detour;
        Vector3 wrist = way.Normalized() * float.Lerp(from.Wrist.Length(), to.Wrist.Length(), t);
        return new Reach(wrist, float.Lerp(from.Twist, to.Twist, t), float.Lerp(from.Flex, to.Flex, t))
        {
            Curl = Vector3.Lerp(from.Curl, to.Curl, MathEx.Clamp01(t)),
        };
    }

    public Reach Moved(float outwards, float up, float forward) =>
        this with { Wrist = Wrist + new Vector3(outwards, up, forward) };
}

/// <summary>The reaches from which gestures and dances are put together.</summary>
internal static class Hands
{
    public static Reach Down => new(new(100, -205, 30), -25, 30);
    public static Reach Low => new(new(172, -150, 20), -10, 40);
    public static Reach Out => new Reach(new(226, 10, 40), 20, 20).Spread;
    public static Reach High => new Reach(new(150, 165, 55), 0, 10).Spread;
    public static Reach Up => new Reach(new(92, 200, 70)).Spread;
    public static Reach Ahead => new(new(40, 16, 224), -20, 10);
    public static Reach Offer => new Reach(new(135, -75, 135), 120, 25).Spread;
    public static Reach Across => new(new(-75, -15, 150));
    public static Reach Heart => new(new(-14, -62, 92), 60, 10);
    public static Reach Clasp => new(new(-36, -52, 108), 10, 55) { Curl = new(0.45f) };
    public static Reach Clap => new Reach(new(-44, -20, 150), 20, 45).Spread;
    public static Reach Cheek => new(new(56, 40, 92), -20, 15);
    public static Reach Chin => new Reach(new(-26, -6, 104), 70, -10) { Curl = new(0.2f, 0.9f, 1) };
    public static Reach Guard => new Reach(new(26, -24, 112), 20, -15).Fist;
    public static Reach Waist => new Reach(new(24, -132, 14), 0, 50) { Curl = new(0.25f) };
    public static Reach WaveIn => new Reach(new(92, 30, 84), -15, 10).Spread;
    public static Reach WaveOut => new Reach(new(146, 14, 72), -15, 10).Spread;
    public static Reach Lap => new(new(-22, -172, 128), -20, 15);
}
