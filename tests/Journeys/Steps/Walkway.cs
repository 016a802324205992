/*
 * Draws a second, simplified view of a room over the running game, through a camera that sees only
 * the layer its meshes are put on. The constructor builds the boards and furniture once from the
 * plan and leaves the walkable floor as an empty mesh. Refresh fills that mesh from NavMesh, so it
 * has to be called again after each cut. Walker and Obstacle add agents and obstacles under the
 * same root entity, which Dispose destroys with what hangs from it.
 */
using Solvaren.Content.Home.Floors;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Rendering;

namespace Solvaren.Journeys;

/// <summary>
/// A room's floor drawn plainly from above, in front of the running game: the boards, the floor that agents may
/// walk as it is cut now (a tint for each piece), the furniture, the agents and the obstacles.
/// </summary>
internal sealed class Walkway
{
    /// <summary>
    /// The camera's culling mask and the entities made in Add share this number; a mesh on another
    /// layer would not show in this view.
    /// </summary>
    private const int Layer = 21;

    private static readonly Color s_boards = Color.Parse("#D8B48C");
    private static readonly Color s_wood = Color.Parse("#8A5A44");
    private static readonly Color s_walkable = Color.Parse("#BFEFE1");

    private readonly Entity m_root = new("Walkway");
    private readonly MeshRenderer m_floor;
    /// <summary>
    /// The NavMesh.Version last drawn; -1 lets the first Refresh draw even at version 0.
    /// </summary>
    private int m_drawnVersion = -1;

    public Walkway(FloorPlan plan)
    {
        var camera = new Entity("Camera", m_root.Transform).Add<Camera>();
        (camera.Depth, camera.Clear, camera.CullingMask) = (600, ClearMode.Color, 1 << Layer);
        (camera.BackgroundColor, camera.FieldOfView) = (Color.Parse("#3B1E6E"), 46);
        camera.Transform.Position = new Vector3(4, 8.6f, -2.4f);
        camera.Transform.Forward = new Vector3(4, 0, 2.9f) - camera.Transform.Position;
        // The boards' top lies at -0.06 + 0.05 = -0.01 and Refresh draws 0.01 above each polygon,
        // so a floor at height 0 does not flicker against the wood.
        Add("Boards", Box(new Vector3(4, -0.06f, 3), new Vector3(8.2f, 0.1f, 6.2f), 0, s_boards));
        m_floor = Add("Walkable", new Mesh());
        foreach (Furniture piece in plan.Furniture)
        {
            var size = new Vector3(piece.Size.X, piece.Height, piece.Size.Y);
            var centre = new Vector3(piece.Centre.X, piece.Height / 2, piece.Centre.Y);
            Add(piece.Name, Box(centre, size, piece.Yaw, s_wood));
        }
    }

    /// <summary>A walker shaped as a column with a white nose that shows where it faces.</summary>
    public NavAgent Walker(string name, Vector3 position, Color color)
    {
        var walker = new Entity(name, m_root.Transform);
        walker.Transform.Position = position;
        Add("Body", Column(FloorPlan.AgentRadius, 1.4f, color), walker.Transform);
        Mesh nose = Box(new Vector3(0, 1.15f, 0.2f), new Vector3(0.12f, 0.12f, 0.2f), 0, Color.White);
        Add("Nose", nose, walker.Transform);
        return walker.Add<NavAgent>();
    }

    /// <summary>
    /// The entity's origin is at the foot of the box, so the body and the obstacle's shape are both
    /// raised by half the height and must change together. The caller places it.
    /// </summary>
    public NavObstacle Obstacle(string name, Vector3 size, Color color)
    {
        var box = new Entity(name, m_root.Transform);
        Add("Body", Box(new Vector3(0, size.Y / 2, 0), size, 0, color), box.Transform);
        var obstacle = box.Add<NavObstacle>();
        (obstacle.Size, obstacle.Center) = (size, new Vector3(0, size.Y / 2, 0));
        return obstacle;
    }

    /// <summary>Draws the floor again when carving has cut it anew.</summary>
    public void Refresh()
    {
        if (m_drawnVersion == NavMesh.Version)
        {
            return;
        }

        m_drawnVersion = NavMesh.Version;
        List<Vector3> positions = [];
        List<Color32> colors = [];
        List<int> triangles = [];
        int index = 0;
        foreach (NavPolygon polygon in NavMesh.Surfaces.SelectMany(surface => surface.Polygons))
        {
            // 7919 % 5 is 4, so successive polygons take the remainders 0, 4, 3, 2, 1 and the
            // shades 0.86, 1, 0.965, 0.93, 0.895, then repeat.
            float shade = 0.86f + (0.14f * ((index++ * 7919) % 5 / 4f));
            int first = positions.Count;
            foreach (Vector2 point in polygon.Points)
            {
                // Pulling each corner 4% towards the centre leaves a thin gap of bare boards
                // between neighbouring pieces.
                Vector2 inset = point + ((polygon.Centre - point) * 0.04f);
                positions.Add(new Vector3(inset.X, polygon.Height + 0.01f, inset.Y));
                colors.Add((s_walkable * shade) with { A = 1 });
            }

            // A fan from the first corner, which needs a convex polygon: five points give (0, 2,
            // 1), (0, 3, 2), (0, 4, 3), and fewer than three give nothing.
            for (int i = 2; i < polygon.Points.Length; i++)
            {
                triangles.AddRange([first, first + i, first + i - 1]);
            }
        }

        m_floor.Mesh!.Positions = [.. positions];
        m_floor.Mesh.Colors = [.. colors];
        m_floor.Mesh.Triangles = [.. triangles];
    }

    public void Dispose() => m_root.DestroyNow();

    private MeshRenderer Add(string name, Mesh mesh, Transform? parent = null)
    {
        var entity = new Entity(name, parent == null ? m_root.Transform : parent) { Layer = Layer };
        var renderer = entity.Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, new Material(Shaders.Unlit));
        return renderer;
    }

    /// <summary>A box, its faces shaded as if lit from above and in front.</summary>
    private static Mesh Box(Vector3 centre, Vector3 size, float yaw, Color color)
    {
        // Only the corners are turned, so each shade stays with its own face of the box. The
        // underside is left out, as the camera looks down.
        Quaternion turn = Rotations.Euler(new Vector3(0, yaw, 0));
        (Vector3 Normal, float Shade)[] faces =
        [
            (Vector3.UnitY, 1), (-Vector3.UnitZ, 0.82f), (Vector3.UnitX, 0.7f), (-Vector3.UnitX, 0.7f),
            (Vector3.UnitZ, 0.6f),
        ];
        var mesh = new MeshParts();
        foreach ((Vector3 normal, float shade) in faces)
        {
            // The side must not be parallel to the normal, or the cross product would be zero and
            // the face would collapse.
            Vector3 side = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 other = Vector3.Cross(normal, side);
            // With a and b at 1 or -1, the sum is a corner of a cube two units wide, scaled before
            // it is turned. For size (2, 1, 4), the top's Corner(-1, -1) lies at (-1, 0.5, 2) from
            // the centre.
            Vector3 Corner(float a, float b) =>
                centre + turn.Rotate((normal + (side * a) + (other * b)) * size / 2);
            mesh.Quad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), (color * shade) with { A = 1 });
        }

        return mesh.ToMesh();
    }

    /// <summary>An upright column of sixteen sides, lighter on top.</summary>
    private static Mesh Column(float radius, float height, Color color)
    {
        const int Sides = 16;
        var mesh = new MeshParts();
        for (int i = 0; i < Sides; i++)
        {
            float a = MathF.Tau * i / Sides;
            float b = MathF.Tau * (i + 1) / Sides;
            var from = new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
            var to = new Vector3(MathF.Sin(b) * radius, 0, MathF.Cos(b) * radius);
            // Sides facing -Z, where the camera stands, are brightest, near 0.91; those facing +Z
            // stay at 0.62.
            float shade = 0.62f + (0.3f * MathF.Max(0, -MathF.Cos((a + b) / 2)));
            Vector3 up = Vector3.UnitY * height;
            mesh.Quad(from, to, to + up, from + up, (color * shade) with { A = 1 });
            mesh.Triangle(up, to + up, from + up, color);
        }

        return mesh.ToMesh();
    }

    private sealed class MeshParts
    {
        private readonly List<Vector3> m_positions = [];
        private readonly List<Color32> m_colors = [];
        private readonly List<int> m_triangles = [];

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
        {
            // The corners must run round the edge in order, since the quad is split along a to c.
            Triangle(a, b, c, color);
            Triangle(a, c, d, color);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
        {
            // Both windings, so that no face is culled whichever way it turns.
            int first = m_positions.Count;
            m_positions.AddRange([a, b, c]);
            m_colors.AddRange([color, color, color]);
            m_triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 1]);
        }

        public Mesh ToMesh() =>
            new() { Positions = [.. m_positions], Colors = [.. m_colors], Triangles = [.. m_triangles] };
    }
}
