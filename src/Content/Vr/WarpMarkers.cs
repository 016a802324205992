using Solvaren.Content.Home.Floors;
using Solvaren.Content.Home.Rooms;
using Solvaren.Content.Stage;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Vr;

/// <summary>
/// The places to stand in a room in VR: rings of light on the floor, seen only with the viewer's own eyes. The first
/// is where the viewer arrives, below the room's camera; the others stand nearer the idols, on open floor.
/// </summary>
internal static class WarpMarkers
{
    private const float RingRadius = 0.32f;
    private const float RingWidth = 0.07f;
    private const int RingSides = 12;

    /// <summary>Metres kept between a ring and the furniture.</summary>
    private const float Clearance = 0.1f;

    private static readonly Color s_ring = Color.Rgb(0x7FD8FF);

    /// <param name="camera">The room's camera, above where the viewer arrives.</param>
    public static void Add(Entity room, RoomPlan plan, Vector3 camera)
    {
        var root = new Entity("WarpLocator", room.Transform) { Layer = VrRecipe.VrWorldLayer };
        var locator = root.Add<WarpLocator>();
        Vector2 size = plan.Size;
        locator.m_humanDefaultStartMarker = Marker(root, "WarpStart", camera with { Y = 0 });
        Marker(root, "WarpNear", new Vector3(size.X / 2, 0, size.Y + 0.6f));
        Marker(root, "WarpLeft", OnOpenFloor(plan, new Vector3(size.X * 0.2f, 0, size.Y - 0.4f)));
        Marker(root, "WarpRight", OnOpenFloor(plan, new Vector3(size.X * 0.8f, 0, size.Y - 0.4f)));
    }

    /// <summary>The place, or the nearest toward the room's middle where the ring lies clear of the furniture.</summary>
    private static Vector3 OnOpenFloor(RoomPlan plan, Vector3 place)
    {
        float step = MathF.CopySign(0.1f, (plan.Size.X / 2) - place.X);
        while (plan.Floor.Furniture.Any(piece => IsUnder(piece, place)) && MathF.Abs((plan.Size.X / 2) - place.X) > 0.1f)
        {
            place.X += step;
        }

        return place;
    }

    /// <summary>The ring at the place would lie, wholly or in part, under the piece, or within a hand of it.</summary>
    private static bool IsUnder(Furniture piece, Vector3 place)
    {
        Vector2[] outline = Convex.Rectangle(piece.Centre, piece.Size + new Vector2(2 * (RingRadius + Clearance)), piece.Yaw);
        return Convex.Contains(outline, Convex.Flat(place));
    }

    public static WarpMarker Marker(Entity root, string name, Vector3 position)
    {
        var entity = new Entity(name, root.Transform) { Layer = VrRecipe.VrWorldLayer };
        entity.Transform.LocalPosition = position;
        var marker = entity.Add<WarpMarker>();

        var ring = new Entity("Ring", entity.Transform) { Layer = VrRecipe.VrWorldLayer };
        var renderer = ring.Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (Ring(), StageMaterials.Set(Color.White));
        var box = ring.Add<BoxCollider>();
        (box.Size, box.Center) = (new(RingRadius * 2.2f, 0.1f, RingRadius * 2.2f), new(0, 0.05f, 0));
        ring.Add<MeshButton>();
        return marker;
    }

    private static Mesh Ring()
    {
        var shapes = new Shapes();
        for (int side = 0; side < RingSides; side++)
        {
            shapes.Face(Vectors.Up, s_ring, 0.8f, Corner(side, RingRadius), Corner(side, RingRadius - RingWidth),
                Corner(side + 1, RingRadius - RingWidth), Corner(side + 1, RingRadius));
        }

        return shapes.Box(new(-0.06f, 0, -0.06f), new(0.06f, 0.03f, 0.06f), s_ring).ToMesh();

        static Vector3 Corner(int side, float radius)
        {
            float angle = side * MathF.Tau / RingSides;
            return new Vector3(MathF.Cos(angle) * radius, 0.02f, MathF.Sin(angle) * radius);
        }
    }
}
