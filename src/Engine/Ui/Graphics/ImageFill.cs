namespace Solvaren.Engine.Ui;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Sweeps around the middle like a clock hand.</summary>
    Radial,
}

/// <summary>The edge that a fill starts from, or that a radial fill's hand points at when it starts.</summary>
public enum FillOrigin
{
    Left,
    Top,
    Right,
    Bottom,
}

/// <summary>The geometry of a partly shown picture.</summary>
internal static class ImageFill
{
    /// <summary>The part of a rectangle that a horizontal or vertical fill shows.</summary>
    public static Rect Part(Rect area, FillMethod method, FillOrigin origin, float amount)
    {
        int axis = method == FillMethod.Horizontal ? 0 : 1;
        Vector2 min = area.Min, size = area.Size;
        size[axis] *= amount;
        if (origin == (axis == 0 ? FillOrigin.Right : FillOrigin.Top))
        {
            min[axis] = area.Max[axis] - size[axis];
        }

        return new Rect(min, size);
    }

    /// <summary>Adds a fan around the middle of the rectangle, with a corner at every eighth of a turn.</summary>
    public static void AddSweep(UiMesh mesh, Rect area, Rect uv, Color color, FillOrigin origin, float turns)
    {
        int center = mesh.Vertices.Count;
        AddCorner(Vector2.Zero);
        float start = MathF.PI - ((int)origin * MathF.PI / 2);
        int steps = (int)MathF.Ceiling(Math.Abs(turns) * 8);
        for (int step = 0; step <= steps; step++)
        {
            float angle = start - MathF.CopySign(Math.Min(step / 8f, Math.Abs(turns)) * MathF.Tau, turns);
            var (sin, cos) = MathF.SinCos(angle);
            AddCorner(new Vector2(cos, sin) / (2 * Math.Max(Math.Abs(cos), Math.Abs(sin))));
            if (step > 0)
            {
                mesh.AddTriangle(center, center + step, center + step + 1);
            }
        }

        void AddCorner(Vector2 offset) =>
            mesh.Vertices.Add(new UiVertex(area.Center + (offset * area.Size), color, uv.Center + (offset * uv.Size)));
    }
}
