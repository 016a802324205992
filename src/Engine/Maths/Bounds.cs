/*
 * Keeps a box as centre and size and derives its corners on each call, so changing either field
 * moves both corners. Growing a box goes through the corners and back by way of FromMinMax.
 */
namespace Solvaren.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Center = Center;
    public Vector3 Size = Size;

    public readonly Vector3 Extents => Size * 0.5f;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Clamping leaves a point unchanged only when it lies within the box, so points on a face
    /// count as inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box that holds this one after the transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        // Each matrix row is where one box axis lands. Absolute values keep opposite directions
        // from cancelling: a quarter turn about Z makes size (4, 2, 1) into (2, 4, 1).
        Vector3 size = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * Size.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * Size.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * Size.Z;
        return new Bounds(Vector3.Transform(Center, matrix), size);
    }
}
