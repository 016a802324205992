/*
 * Builds boxes from a centre and a full size, around points or around another box after a
 * transform.
 */
namespace Solvaren.Engine.Rendering;

/// <summary>Bounding boxes for culling.</summary>
public static class Boxes
{
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin = 0)
    {
        // Starting at the first point keeps the origin out of the box unless there are no points.
        Vector3 min = points.IsEmpty ? Vector3.Zero : points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return new Bounds((min + max) / 2, max - min + new Vector3(2 * margin));
    }

    /// <summary>The upright box around a transformed one.</summary>
    public static Bounds Transform(Bounds box, in Matrix4x4 matrix)
    {
        Vector3 size = box.Size;
        // Absolute values keep turned edges from cancelling: a 2 by 2 square turned 45 degrees
        // becomes about 2.83 wide.
        Vector4 turned = (Vector4.Abs(matrix.X) * size.X) + (Vector4.Abs(matrix.Y) * size.Y)
            + (Vector4.Abs(matrix.Z) * size.Z);
        return new Bounds(Vector3.Transform(box.Center, matrix), turned.AsVector3());
    }
}
