namespace Solvaren.Engine.Physics;

internal static class Slabs
{
    /// <summary>
    /// Intersects a ray with a box around the origin. The entry is negative for a ray that starts inside.
    /// </summary>
    public static bool Intersect(
        Vector3 origin, Vector3 direction, Vector3 halfSize, out float entry, out int entryAxis)
    {
        entry = float.NegativeInfinity;
        entryAxis = 0;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                if (MathF.Abs(origin[axis]) > halfSize[axis])
                {
                    return false;
                }

                continue;
            }

            float middle = -origin[axis] / direction[axis];
            float reach = halfSize[axis] / MathF.Abs(direction[axis]);
            exit = MathF.Min(exit, middle + reach);
            if (middle - reach > entry)
            {
                entry = middle - reach;
                entryAxis = axis;
            }
        }

        return entry <= exit && exit >= 0f;
    }
}
