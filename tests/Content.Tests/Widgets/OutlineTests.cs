/*
 * Renders pictures and compares their visible pixels with the convex outlines they are drawn in.
 * One table pairs a picture with its outline and two bounds, and the theory runs once for each
 * name in it. The test turns the outline into pixels, asks Holds about the surroundings of each
 * visible pixel, and then uses Area to see that the outline is neither too small nor too generous.
 */
using SkiaSharp;
using Solvaren.Content.Events.Raids;
using Solvaren.Content.Live;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Tests.Widgets;

/// <summary>
/// A picture drawn only inside its outline must have the outline hold every pixel that shows, with a pixel to spare on
/// every side for the filtering between them; and the outline should leave out enough of the clear rest to be worth it.
/// </summary>
public sealed class OutlineTests
{
    /// <summary>
    /// Least and Most are shares of the whole picture. The runway's outline must cover between 0.5
    /// and 0.75 of it, and its visible pixels alone more than 0.5. Pictures that share an outline,
    /// such as the first and last cone, are both tested against it.
    /// </summary>
    private static readonly Dictionary<string, (Art Art, Vector2[] Outline, double Least, double Most)> s_cases = new()
    {
        ["the lanes' runway"] = (Lanes.Runway, Lanes.RunwayOutline, 0.5, 0.75),
        ["a glow"] = (Lights.Glow, Lights.GlowOutline, 0.5, 0.87),
        ["the raid's first cone"] = (RaidStage.Cone(0), RaidStage.ConeOutline, 0.4, 0.65),
        ["the raid's last cone"] = (RaidStage.Cone(2), RaidStage.ConeOutline, 0.4, 0.65),
        ["the raid's first laser fan"] = (RaidStage.LaserFan(0), RaidStage.FanOutline, 0.1, 0.85),
        ["the raid's last laser fan"] = (RaidStage.LaserFan(2), RaidStage.FanOutline, 0.1, 0.85),
        ["the raid's first left tower"] = (RaidPictures.Side(0, isLeft: true), RaidPictures.SideOutline(isLeft: true), 0.1, 0.35),
        ["the raid's last right tower"] = (RaidPictures.Side(2, isLeft: false), RaidPictures.SideOutline(isLeft: false), 0.1, 0.35),
    };

    /// <summary>
    /// Hands only the names to the theory; the test looks up the picture, outline and bounds by
    /// name.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheOutlineHoldsAllThatShowsAndLeavesOutTheRest(string name)
    {
        (Art art, Vector2[] fractions, double least, double most) = s_cases[name];
        using SKBitmap picture = art.Render();
        // Outline points are fractions with Y counted upwards, while bitmap rows count downwards,
        // so Y is flipped: a point at height 0 lands on the bottom edge.
        Vector2[] outline = [.. fractions.Select(point =>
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
                // Pixel x covers x to x + 1, so one spare pixel on both sides makes x - 1 to x +
                // 2; pixel 10 needs 9 to 12. As the outline is convex, holding the four corners
                // means holding the whole square.
                foreach (Vector2 corner in (Vector2[])[new(x - 1, y - 1), new(x + 2, y - 1), new(x - 1, y + 2), new(x + 2, y + 2)])
                {
                    // Nothing can be drawn beyond the picture, so a corner past its edge is pulled
                    // back onto it: for pixel 0, -1 becomes 0.
                    Vector2 inside = Vector2.Clamp(corner, Vector2.Zero, new Vector2(picture.Width, picture.Height));
                    Assert.True(Holds(outline, inside), $"The pixel at {x}, {y} lies outside the outline.");
                }
            }
        }

        // A blank picture would pass the loop above without one check, so enough pixels must have
        // been seen.
        Assert.True(shown > picture.Width * picture.Height * least, "The picture shows less than it should.");
        Assert.InRange(Area(outline) / (picture.Width * picture.Height), least, most);
    }

    /// <summary>Whether a convex outline, in either order, holds a point on or inside its edges.</summary>
    private static bool Holds(Vector2[] outline, Vector2 point)
    {
        (bool left, bool right) = (false, false);
        for (int i = 0; i < outline.Length; i++)
        {
            (Vector2 from, Vector2 to) = (outline[i], outline[(i + 1) % outline.Length]);
            // The cross product's sign tells on which side of the edge the point lies. A point
            // inside is on the same side of all edges, whichever way round they run; values within
            // 0.001 of zero count as on the edge.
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
            // Shoelace formula: the terms add up to twice the area, negative for one of the two
            // orders, hence the absolute value. A unit square gives 2 or -2, so 1.
            twice += (from.X * to.Y) - (from.Y * to.X);
        }

        return Math.Abs(twice) / 2;
    }
}
