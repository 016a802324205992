using Solvaren.Content.Stage;

namespace Solvaren.Content.Tests.Stage;

/// <summary>
/// A round glow is lit inside the unit circle of its coordinates, and is nothing outside it. Its outline must hold the
/// whole circle, so that the picture is the same, and should leave out as much of the square about it as it can.
/// </summary>
public sealed class RoundGlowTests
{
    public static TheoryData<string> Glows => ["flare", "pool"];

    [Theory]
    [MemberData(nameof(Glows))]
    public void TheOutlineHoldsTheWholeGlowAndLeavesOutTheCorners(string glow)
    {
        Shapes shapes = new();
        Vector2[] outline = (glow == "flare" ? shapes.Flare(Vector3.Zero, 2f, 1f) : shapes.Pool(Vector3.Zero, 2f, 1f))
            .ToMesh().Uv;

        double area = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            (Vector2 from, Vector2 to) = (outline[i], outline[(i + 1) % outline.Length]);
            float reach = MathF.Abs((from.X * to.Y) - (from.Y * to.X)) / Vector2.Distance(from, to);
            Assert.True(reach >= 0.9999f, $"The edge from {from} to {to} cuts into the glow.");
            area += MathF.Abs((from.X * to.Y) - (from.Y * to.X)) / 2;
        }

        Assert.InRange(area, Math.PI, 4 * 0.85);
    }
}
