using Solvaren.Content.Stage;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Kind = Solvaren.Game.Home.HomeMovePoint.Kind;
using MoveType = Solvaren.Game.Home.DroneController.MoveType;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// The toy drone of a room: a small quadcopter with spinning rotors and a follow camera, which circles the room on a
/// looped path or patrols from place to place above the floor, rising and dipping between the way points.
/// </summary>
internal static class Drone
{
    /// <summary>Seconds of one round of the looped path.</summary>
    private const float Round = 18f;
    private const int RoundKeys = 24;

    private static readonly Material s_material = StageMaterials.Set(Color.White);

    /// <summary>A drone that circles the room, starting at one of four points of its round.</summary>
    public static void AddCircling(Entity room, RoomPlan plan)
    {
        DroneSpawner spawner = Spawner(room, plan, patrols: false);
        float[] starts = [0f, 0.25f, 0.5f, 0.75f];
        spawner.m_spawnPosData.m_dataList = [.. starts.Select(start => Start(start, MoveType.LoopAnimation))];
    }

    /// <summary>A drone that patrols above the room's places, from one of the first two.</summary>
    public static void AddPatrolling(Entity room, RoomPlan plan)
    {
        DroneSpawner spawner = Spawner(room, plan, patrols: true);
        Spot[] places = [.. plan.Spots.Where(spot => spot.Kind == Kind.Normal).Take(5)];
        spawner.m_spawnPosData.m_wayList =
        [
            new() { wayPoints = [.. places.Select((spot, index) => new Vector3(spot.X, 1.7f + index % 3 * 0.35f, spot.Z))] },
        ];
        spawner.m_spawnPosData.m_dataList = [Start(0f, MoveType.PatrolWayPoints), Start(1f, MoveType.PatrolWayPoints)];
    }

    private static DroneSpawnPosData.SpawnPosData Start(float pos, MoveType moveType) => new() { pos = pos, moveType = moveType };

    /// <param name="patrols">Only a patrolling drone has an agent on the floor below it; one on its path has none, so
    /// that nothing holds it to the floor.</param>
    private static DroneSpawner Spawner(Entity room, RoomPlan plan, bool patrols)
    {
        var spawner = new Entity("DroneSpawner", room.Transform).Add<DroneSpawner>();
        spawner.m_prefab = Template(spawner.Entity, plan, patrols);
        return spawner;
    }

    private static DroneController Template(Entity spawner, RoomPlan plan, bool patrols)
    {
        var drone = new Entity("Drone", spawner.Transform) { Layer = HomeBackground.kLayer };
        drone.Showing(Body(), s_material);
        drone.Add<BoxCollider>().Size = new Vector3(0.5f, 0.2f, 0.5f);
        drone.Add<Animator>().Controller = AnimatorController.Of("Drone", Path(plan));
        if (patrols)
        {
            var agent = drone.Add<Engine.Navigation.NavAgent>();
            (agent.Speed, agent.Acceleration, agent.AngularSpeed, agent.Radius) = (0.9f, 2f, 120f, 0.05f);
        }

        var controller = drone.Add<DroneController>();

        var rotors = new Entity("Rotors", drone.Transform) { Layer = HomeBackground.kLayer };
        foreach ((float x, float z) in (ValueTuple<float, float>[])[(-1, -1), (-1, 1), (1, -1), (1, 1)])
        {
            var rotor = new Entity($"Rotor{(x < 0 ? "L" : "R")}{(z < 0 ? "B" : "F")}", rotors.Transform)
            {
                Layer = HomeBackground.kLayer,
            };
            rotor.Transform.LocalPosition = new Vector3(x * 0.12f, 0.035f, z * 0.12f);
            rotor.Showing(Rotor(), s_material);
        }

        rotors.Add<Animator>().Controller = AnimatorController.Of("Rotors", Spinning());

        var camera = new Entity(DronCameraBack.kDroneCameraName, drone.Transform).Add<Camera>();
        (camera.FieldOfView, camera.Clear, camera.Depth) = (55, ClearMode.Color, -9);
        (camera.BackgroundColor, camera.CullingMask) = (Color.Rgb(0x150F35), 1 << HomeBackground.kLayer);
        camera.Entity.Add<DronCameraBack>();
        camera.Entity.SetActive(false);
        drone.SetActive(false);
        return controller;
    }

    /// <summary>Round the room above the idols' heads, turned along its way, a little higher over the window side.</summary>
    private static AnimationClip Path(RoomPlan plan)
    {
        Vector2 size = plan.Size;
        var centre = new Vector3(size.X / 2, 0, size.Y / 2 - 0.3f);
        (float across, float deep) = (size.X / 2 - 1.3f, size.Y / 2 - 1.4f);
        var positions = new List<ClipKey<Vector3>>();
        var headings = new List<ClipKey<Vector3>>();
        float yaw = 0f;
        for (int key = 0; key <= RoundKeys; key++)
        {
            float angle = key * MathF.Tau / RoundKeys;
            float time = key * Round / RoundKeys;
            Vector3 at = centre + new Vector3(MathF.Cos(angle) * across, 2.2f + 0.25f * MathF.Sin(2 * angle), MathF.Sin(angle) * deep);
            positions.Add((time, at));

            // Its heading is the tangent of the ellipse, unwrapped so that the turn runs on without a jump.
            float tangent = MathF.Atan2(-MathF.Sin(angle) * across, MathF.Cos(angle) * deep) * 180f / MathF.PI;
            yaw += MathEx.DeltaAngle(yaw, tangent);
            headings.Add((time, new Vector3(0, yaw, 0)));
        }

        return new ClipBuilder(DroneController.kPathState).Length(Round)
            .Position("", [.. positions]).Euler("", [.. headings]).Loop().Build();
    }

    private static AnimationClip Spinning() => new ClipBuilder("Spin").Length(0.25f)
        .Euler("RotorLB", (0, Vector3.Zero), (0.25f, new Vector3(0, 360, 0)))
        .Euler("RotorLF", (0, Vector3.Zero), (0.25f, new Vector3(0, -360, 0)))
        .Euler("RotorRB", (0, Vector3.Zero), (0.25f, new Vector3(0, -360, 0)))
        .Euler("RotorRF", (0, Vector3.Zero), (0.25f, new Vector3(0, 360, 0)))
        .Loop().Build();

    /// <summary>A sky-blue body with a rose canopy, four arms and a gold lamp at its front.</summary>
    private static Mesh Body()
    {
        var shapes = new Shapes();
        shapes.Box(new(-0.07f, -0.02f, -0.07f), new(0.07f, 0.03f, 0.07f), Color.Rgb(0x3FB8F5));
        shapes.Box(new(-0.045f, 0.03f, -0.05f), new(0.045f, 0.055f, 0.05f), Color.Rgb(0xFF5C9E));
        shapes.Bar(new(-0.12f, 0.01f, -0.12f), new(0.12f, 0.01f, 0.12f), 0.018f, Color.Rgb(0x3A2E5C));
        shapes.Bar(new(-0.12f, 0.01f, 0.12f), new(0.12f, 0.01f, -0.12f), 0.018f, Color.Rgb(0x3A2E5C));
        return shapes.Box(new(-0.02f, -0.01f, 0.07f), new(0.02f, 0.015f, 0.08f), Color.Rgb(0xFFC53D)).ToMesh();
    }

    private static Mesh Rotor()
    {
        var shapes = new Shapes();
        shapes.Box(new(-0.075f, 0, -0.012f), new(0.075f, 0.006f, 0.012f), Color.Rgb(0xF6F4FA));
        return shapes.Box(new(-0.012f, 0, -0.075f), new(0.012f, 0.006f, 0.075f), Color.Rgb(0xF6F4FA)).ToMesh();
    }
}
