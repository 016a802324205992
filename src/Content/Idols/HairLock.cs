namespace Solvaren.Content.Idols;

internal enum HairLayer
{
    Fringe,
    Side,
    Back,
}

/// <summary>A lock of a painted hair style, which keeps its course from the front and gains a depth.</summary>
/// <param name="Order">Later locks lie over earlier ones.</param>
internal sealed record HairLock(float[] Numbers, HairLayer Layer, int Order)
{
    private static readonly Vector3 s_shell = new(103, 122, 101);

    public float HalfWidth => Numbers[8];

    public Vector3 Tip => At(1);

    /// <summary>How far the shell of hair reaches forwards and back; below the temples it hangs straight.</summary>
    public static float ShellDepth(Vector2 at)
    {
        float across = MathF.Pow(MathF.Abs(at.X) / s_shell.X, 2.4f);
        float up = MathF.Pow(MathF.Max(0, -at.Y) / s_shell.Y, 2.4f);
        return s_shell.Z * MathF.Pow(MathF.Max(0, 1 - across - up), 1 / 2.2f);
    }

    public Vector3 At(float t)
    {
        Vector2 P(int i) => new(Numbers[2 * i], Numbers[2 * i + 1]);
        float u = 1 - t;
        Vector2 at = u * u * u * P(0) + 3 * u * u * t * P(1) + 3 * u * t * t * P(2) + t * t * t * P(3);
        at.X += Numbers[9] * t * MathF.Sin(t * 15);
        float below = MathEx.InverseLerp(60, 220, at.Y);
        return new Vector3(at, Layer switch
        {
            HairLayer.Fringe => ShellDepth(at) + Order * 0.7f - 3 - 14 * u * u * u,
            HairLayer.Side => MathEx.Lerp(MathF.Max(ShellDepth(at) * 0.8f, 30 + Order * 4), 58, below),
            _ => 26 * u * u * u - MathF.Max(ShellDepth(at) * (0.86f - 0.1f * below), 34 + Order * 3 + 26 * below),
        });
    }

    /// <summary>Where to put rings from root to tip: close together where the lock bends.</summary>
    public IEnumerable<float> Stations(int steps)
    {
        const int samples = 96;
        Vector2 Heading(int i) => (At((i + 1f) / samples) - At((float)i / samples)).Xy().Normalized();
        var effort = new float[samples + 1];
        for (int i = 1; i <= samples; i++)
        {
            float turn = i < samples ? Vector2.Distance(Heading(i - 1), Heading(i)) : 0;
            effort[i] = effort[i - 1] + turn + 3.2f / samples;
        }

        return Enumerable.Range(0, steps)
            .Select(step => (float)Array.FindIndex(effort, sum => sum >= effort[^1] * step / steps) / samples)
            .Append(1);
    }
}
