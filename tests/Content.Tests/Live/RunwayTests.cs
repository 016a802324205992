using SkiaSharp;
using Solvaren.Content.Live;

namespace Solvaren.Content.Tests.Live;

/// <summary>
/// The runway is drawn only inside its outline, so the outline must hold every pixel that shows, with a pixel to spare
/// on every side for the filtering between them; and it should leave out the clear corners.
/// </summary>
public sealed class RunwayTests
{
    [Fact]
    public void TheOutlineHoldsAllThatShowsAndLeavesOutAQuarter()
    {
        using SKBitmap picture = Lanes.Runway.Render();
        Vector2[] outline = [.. Lanes.RunwayOutline.Select(point =>
            new Vector2(point.X * picture.Width, (1 - point.Y) * picture.Height))];
        int shown = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y).Alpha == 0)
                {
                    continue;
                }

                shown++;
                foreach (Vector2 corner in (Vector2[])[new(x - 1, y - 1), new(x + 2, y - 1), new(x - 1, y + 2), new(x + 2, y + 2)])
                {
                    Vector2 inside = Vector2.Clamp(corner, Vector2.Zero, new Vector2(picture.Width, picture.Height));
                    Assert.True(Holds(outline, inside), $"The pixel at {x}, {y} lies outside the outline.");
                }
            }
        }

        Assert.True(shown > picture.Width * picture.Height / 2, "The runway shows little.");
        Assert.InRange(Area(outline) / (picture.Width * picture.Height), 0.5, 0.75);
    }

    /// <summary>Whether a convex outline, in either order, holds a point on or inside its edges.</summary>
    private static bool Holds(Vector2[] outline, Vector2 point)
    {
        (bool left, bool right) = (false, false);
        for (int i = 0; i < outline.Length; i++)
        {
            (Vector2 from, Vector2 to) = (outline[i], outline[(i + 1) % outline.Length]);
            float side = ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
            (left, right) = (left || side > 1e-3f, right || side < -1e-3f);
        }

        return !(left && right);
    }

    private static double Area(Vector2[] outline)
    {
        double twice = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            (Vector2 from, Vector2 to) = (outline[i], outline[(i + 1) % outline.Length]);
            twice += (from.X * to.Y) - (from.Y * to.X);
        }

        return Math.Abs(twice) / 2;
    }
}
