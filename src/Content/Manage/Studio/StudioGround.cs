using Solvaren.Content.Stage;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;

namespace Solvaren.Content.Manage.Studio;

/// <summary>
/// The photo studio's ground: a curved screen that sweeps down into the floor behind her, a pale floor with her mark
/// on it, and two soft boxes on stands. She stands at (0, 0, -1.4), facing the camera on the +z side.
/// </summary>
internal static class StudioGround
{
    private const float Radius = 4.4f;
    private const float Cove = 0.9f;
    private const float Height = 5.2f;
    private const float Sweep = 72 * MathF.PI / 180;
    private const float CentreZ = -0.4f;

    public static Entity Build()
    {
        var ground = new Entity($"HomeGround_{DressingSceneShot.kGroundId:D3}") { Layer = HomeBackground.kLayer };
        ground.Add<HomeBackground>();
        var screen = Part(ground, DressingSceneShot.kScreenMeshName, default);
        screen.Showing(Screen(), new Material(Shaders.Unlit) { Name = "studio_screen", Color = new Color(0.96f, 0.95f, 0.98f) });
        Part(ground, "Floor", default).Showing(Floor(), StageMaterials.Set(Color.White));
        foreach (float side in (float[])[-1, 1])
        {
            var stand = Part(ground, side < 0 ? "SoftBoxLeft" : "SoftBoxRight", new Vector3(2.3f * side, 0, -0.2f));
            // The lit face turned towards her.
            stand.Transform.LocalEuler = new Vector3(0, -118 * side, 0);
            stand.Showing(SoftBox(), StageMaterials.Set(Color.White));
        }

        return ground;
    }

    private static Entity Part(Entity parent, string name, Vector3 position)
    {
        var part = new Entity(name, parent.Transform) { Layer = HomeBackground.kLayer };
        part.Transform.LocalPosition = position;
        return part;
    }

    /// <summary>
    /// An arc of a cylinder around the idol, whose foot curves into the floor, so that no corner shows behind her.
    /// The picture runs across the arc and from the foot to the top.
    /// </summary>
    private static Mesh Screen()
    {
        const int across = 36;
        var profile = new List<(float Distance, float Y, Vector2 Normal)>();
        for (int i = 0; i <= 8; i++)
        {
            float angle = i / 8f * MathF.PI / 2;
            profile.Add((Radius - Cove + Cove * MathF.Sin(angle), Cove - Cove * MathF.Cos(angle),
                new Vector2(-MathF.Sin(angle), MathF.Cos(angle))));
        }

        profile.Add((Radius, Height, new Vector2(-1, 0)));
        float[] lengths = new float[profile.Count];
        for (int i = 1; i < profile.Count; i++)
        {
            lengths[i] = lengths[i - 1] + MathF.Sqrt(
                MathF.Pow(profile[i].Distance - profile[i - 1].Distance, 2) + MathF.Pow(profile[i].Y - profile[i - 1].Y, 2));
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int a = 0; a <= across; a++)
        {
            float theta = -Sweep + 2 * Sweep * a / across;
            var (sin, cos) = MathF.SinCos(theta);
            for (int p = 0; p < profile.Count; p++)
            {
                var (distance, y, normal) = profile[p];
                positions.Add(new Vector3(distance * sin, y, CentreZ - distance * cos));
                normals.Add(Vector3.Normalize(new Vector3(normal.X * sin, normal.Y, -normal.X * cos)));
                uv.Add(new Vector2((float)a / across, lengths[p] / lengths[^1]));
            }
        }

        var triangles = new List<int>();
        int rows = profile.Count;
        for (int a = 0; a < across; a++)
        {
            for (int p = 0; p < rows - 1; p++)
            {
                int corner = a * rows + p;
                triangles.AddRange(Facing(positions, normals, corner, corner + rows, corner + rows + 1));
                triangles.AddRange(Facing(positions, normals, corner, corner + rows + 1, corner + 1));
            }
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. positions.Select(_ => (Color32)Color.White)],
            Uv = [.. uv],
            Uv1 = [.. positions.Select(_ => Vector2.Zero)],
            Triangles = [.. triangles],
        };
    }

    /// <summary>A triangle wound to face the way of its first normal.</summary>
    private static int[] Facing(List<Vector3> positions, List<Vector3> normals, int a, int b, int c)
    {
        Vector3 cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        return Vector3.Dot(cross, normals[a]) >= 0 ? [a, b, c] : [a, c, b];
    }

    /// <summary>A pale floor with a ring where she stands.</summary>
    private static Mesh Floor()
    {
        var shapes = new Shapes();
        var floor = new Color(0.7f, 0.64f, 0.82f);
        shapes.Face(Vectors.Up, floor, 0, new(-7, 0, -6), new(7, 0, -6), new(7, 0, 5), new(-7, 0, 5));
        var ring = new Color(1f, 0.75f, 0.86f);
        const int steps = 40;
        for (int i = 0; i < steps; i++)
        {
            var (sin0, cos0) = MathF.SinCos(MathF.Tau * i / steps);
            var (sin1, cos1) = MathF.SinCos(MathF.Tau * (i + 1) / steps);
            Vector3 centre = new(0, 0.004f, -1.4f);
            shapes.Face(Vectors.Up, ring, 0.2f,
                centre + new Vector3(0.62f * sin0, 0, 0.62f * cos0), centre + new Vector3(0.62f * sin1, 0, 0.62f * cos1),
                centre + new Vector3(0.55f * sin1, 0, 0.55f * cos1), centre + new Vector3(0.55f * sin0, 0, 0.55f * cos0));
        }

        return shapes.ToMesh();
    }

    /// <summary>A soft box on a stand, its lit face towards her.</summary>
    private static Mesh SoftBox()
    {
        var shapes = new Shapes();
        var metal = new Color(0.25f, 0.22f, 0.32f);
        Solid(shapes, new(-0.03f, 0, -0.03f), new(0.03f, 1.7f, 0.03f), metal);
        Solid(shapes, new(-0.4f, 0, -0.03f), new(0.4f, 0.04f, 0.03f), metal);
        Solid(shapes, new(-0.45f, 1.6f, -0.3f), new(0.45f, 2.4f, 0), new Color(0.18f, 0.16f, 0.24f));
        shapes.Face(Vectors.Forward, Color.White, 1, new(-0.4f, 1.65f, 0.01f), new(0.4f, 1.65f, 0.01f),
            new(0.4f, 2.35f, 0.01f), new(-0.4f, 2.35f, 0.01f));
        return shapes.ToMesh();
    }

    /// <summary>A box seen from every side but below.</summary>
    private static void Solid(Shapes shapes, Vector3 min, Vector3 max, Color color)
    {
        shapes.Box(min, max, color);
        shapes.Face(-Vectors.Forward, color * 0.6f, 0, min, min.WithX(max.X), max.WithZ(min.Z), min.WithY(max.Y));
    }
}
