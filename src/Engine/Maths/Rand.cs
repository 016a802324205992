namespace Solvaren.Engine.Maths;

/// <summary>The one process-wide random generator, for the main thread.</summary>
public static class Rand
{
    private const int Steps = 1 << 24;

    private static Random s_random = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => s_random.Next(Steps + 1) / (float)Steps;

    public static void Seed(int seed) => s_random = new Random(seed);

    /// <summary>
    /// Includes <paramref name="from"/>, excludes <paramref name="to"/>; equal bounds give that bound.
    /// </summary>
    public static int Range(int from, int to) => from <= to ? s_random.Next(from, to) : s_random.Next(to, from) + 1;

    /// <summary>Both bounds are included.</summary>
    public static float Range(float from, float to) => MathEx.Lerp(from, to, Value);
}
