using SkiaSharp;

namespace Solvaren.Engine.Text;

/// <summary>Turns the even-odd shape that merging leaves into one that fills alike under the nonzero rule.</summary>
/// <remarks>
/// Skia's own conversion fills the counter of a counter, such as the inner square of a boxed kanji. Here each contour
/// runs one way when an even number of the others enclose it and the other way when an odd number do, so that every
/// hole subtracts exactly what its outline adds.
/// </remarks>
internal static class Contours
{
    public static SKPath ToNonZero(SKPath merged)
    {
        List<(SKPath Path, SKPoint Start, float Area)> contours = Split(merged);
        using var result = new SKPathBuilder { FillType = SKPathFillType.Winding };
        foreach ((SKPath path, SKPoint start, float area) in contours)
        {
            int depth = contours.Count(other => other.Path != path && other.Path.Contains(start.X, start.Y));
            if (area > 0 == (depth % 2 == 0))
            {
                result.AddPath(path);
            }
            else
            {
                result.ReverseAddPath(path);
            }
        }

        foreach ((SKPath path, _, _) in contours)
        {
            path.Dispose();
        }

        return result.Detach();
    }

    /// <summary>Each closed contour on its own, with its first point and the signed area of its control polygon.</summary>
    private static List<(SKPath Path, SKPoint Start, float Area)> Split(SKPath merged)
    {
        var contours = new List<(SKPath, SKPoint, float)>();
        var points = new SKPoint[4];
        using var iterator = merged.CreateRawIterator();
        SKPathBuilder? contour = null;
        var (start, last) = (SKPoint.Empty, SKPoint.Empty);
        float area = 0;
        void Reach(SKPoint point)
        {
            area += (last.X * point.Y) - (point.X * last.Y);
            last = point;
        }

        void Finish()
        {
            if (contour != null)
            {
                Reach(start);
                using (contour)
                {
                    contours.Add((contour.Detach(), start, area));
                }
            }
        }

        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    Finish();
                    contour = new SKPathBuilder();
                    contour.MoveTo(points[0]);
                    (start, last, area) = (points[0], points[0], 0);
                    break;
                case SKPathVerb.Line:
                    contour?.LineTo(points[1]);
                    Reach(points[1]);
                    break;
                case SKPathVerb.Quad:
                    contour?.QuadTo(points[1], points[2]);
                    Reach(points[1]);
                    Reach(points[2]);
                    break;
                case SKPathVerb.Conic:
                    contour?.ConicTo(points[1], points[2], iterator.ConicWeight());
                    Reach(points[1]);
                    Reach(points[2]);
                    break;
                case SKPathVerb.Cubic:
                    contour?.CubicTo(points[1], points[2], points[3]);
                    Reach(points[1]);
                    Reach(points[2]);
                    Reach(points[3]);
                    break;
                case SKPathVerb.Close:
                    contour?.Close();
                    break;
            }
        }

        Finish();
        return contours;
    }
}
