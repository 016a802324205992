using Solvaren.Content.Home.Floors;
using Solvaren.Content.Stage;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// The robot cleaner of a room, which starts at one of the room's front spots and heads for the window wall; and the
/// boxes it bumps into: the furniture and the four sides of the floor.
/// </summary>
internal static class RobotCleaner
{
    /// <summary>The layer of what the robot bumps into, apart from what taps and the cameras see.</summary>
    private const int BlockLayer = 12;

    private const float Radius = 0.17f;
    private const float Height = 0.08f;
    private const int Sides = 16;

    private static readonly Material s_material = StageMaterials.Set(Color.White);

    public static void Add(Entity room, RoomPlan plan)
    {
        Blocks(room, plan);
        var spawner = new Entity("RobotCleanerSpawner", room.Transform).Add<RobotCleanerSpawner>();
        spawner.m_spawnPosData.m_dataList =
        [
            .. plan.Spots.Where(spot => spot.Kind == HomeMovePoint.Kind.Front)
                .Select(spot => new RobotCleanerSpawnPosData.SpawnPosData
                {
                    pos = new Vector3(spot.X, 0, spot.Z - 0.5f),
                    rotY = 160 + spot.Yaw,
                }),
        ];

        var robot = new Entity("RobotCleaner", spawner.Transform) { Layer = HomeBackground.kLayer };
        robot.Showing(Body(), s_material);
        var controller = robot.Add<RobotCleanerController>();
        controller.m_obstacleMask = 1 << BlockLayer;
        var brush = new Entity("Brush", robot.Transform) { Layer = HomeBackground.kLayer };
        brush.Transform.LocalPosition = new Vector3(0.09f, Height, 0.09f);
        brush.Showing(Brush(), s_material);
        (controller.m_childRotateBody, controller.m_childRotateSpeed) = (brush.Transform, 12f);
    }

    private static void Blocks(Entity room, RoomPlan plan)
    {
        var blocks = new Entity("Blocks", room.Transform) { Layer = BlockLayer };
        (float width, float depth) = (plan.Size.X, plan.Size.Y);
        Block(blocks, "BackWall", new(width / 2, 0, -0.1f), new(width + 0.4f, 1, 0.2f), 0);
        Block(blocks, "FrontEdge", new(width / 2, 0, depth + 0.1f), new(width + 0.4f, 1, 0.2f), 0);
        Block(blocks, "LeftWall", new(-0.1f, 0, depth / 2), new(0.2f, 1, depth + 0.4f), 0);
        Block(blocks, "RightWall", new(width + 0.1f, 0, depth / 2), new(0.2f, 1, depth + 0.4f), 0);
        foreach (Furniture piece in plan.Floor.Furniture)
        {
            Block(blocks, piece.Name, new(piece.Centre.X, 0, piece.Centre.Y), new(piece.Size.X, 1, piece.Size.Y),
                piece.Yaw);
        }
    }

    /// <summary>Named as the room's own, so that the cat is not wary of the walls and furniture about it.</summary>
    private static void Block(Entity blocks, string name, Vector3 foot, Vector3 size, float yaw)
    {
        var block = new Entity($"block_homeground_{name}", blocks.Transform) { Layer = BlockLayer };
        block.Transform.LocalPosition = foot + new Vector3(0, size.Y / 2, 0);
        block.Transform.LocalEuler = new Vector3(0, yaw, 0);
        block.Add<BoxCollider>().Size = size;
    }

    /// <summary>A white disc with a grey bumper round its side and a glowing mint lamp at its front.</summary>
    private static Mesh Body()
    {
        var shapes = new Shapes();
        Vector3 Rim(int side, float radius, float y) =>
            new(MathF.Sin(side * MathF.Tau / Sides) * radius, y, MathF.Cos(side * MathF.Tau / Sides) * radius);
        for (int side = 0; side < Sides; side++)
        {
            Vector3 from = Rim(side, Radius, 0.01f);
            Vector3 to = Rim(side + 1, Radius, 0.01f);
            Vector3 facing = Vector3.Normalize((from + to) with { Y = 0 });
            shapes.Wall(facing, to, from, Height - 0.01f, Color.Rgb(0x8C8A9E), Color.Rgb(0xB8B6C8));
        }

        shapes.Face(Vectors.Up, Color.Rgb(0xF6F4FA), 0f, [.. Enumerable.Range(0, Sides).Reverse()
            .Select(side => Rim(side, Radius, Height))]);
        shapes.Face(Vectors.Up, Color.Rgb(0xD8D4E8), 0f, [.. Enumerable.Range(0, Sides).Reverse()
            .Select(side => Rim(side, Radius * 0.55f, Height + 0.004f))]);
        return shapes.Box(new(-0.025f, Height, Radius * 0.7f), new(0.025f, Height + 0.012f, Radius * 0.85f),
            Color.Rgb(0x3DD6B0)).ToMesh();
    }

    private static Mesh Brush()
    {
        var shapes = new Shapes();
        shapes.Box(new(-0.05f, 0, -0.008f), new(0.05f, 0.006f, 0.008f), Color.Rgb(0xFF5C9E));
        return shapes.Box(new(-0.008f, 0, -0.05f), new(0.008f, 0.006f, 0.05f), Color.Rgb(0xFF5C9E)).ToMesh();
    }
}
