using Solvaren.Content.Stage;
using Solvaren.Content.Vr;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Home;
using Solvaren.Game.Master;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// Builds a room of the home at one time of day: floor boards, papered walls with windows onto the sky, curtains that
/// sway, the furniture of its floor plan, a television on the side wall, its lights and the places for idols.
/// </summary>
internal static class RoomBuilder
{
    private const float WindowBottom = 1.05f;
    private const float WindowTop = 2.75f;
    private const float WindowWidth = 1.3f;
    private const float ScreenWidth = 2.84f;
    private const float ScreenHeight = 1.6f;
    private const float ScreenBottom = 1.15f;

    private static readonly Material s_material = StageMaterials.Set(Color.White);

    /// <param name="written">The room as its plan is written: x runs left to right as the camera sees it.</param>
    public static Entity Build(RoomPlan written, TimeOfDay time, int masterId) => Build(written, [time], masterId);

    /// <summary>
    /// The room at every time of day in one: its sky, lit shell and lights for each, of which it shows the one of the
    /// home's hour.
    /// </summary>
    public static Entity BuildAllHours(RoomPlan written, int masterId) => Build(written, TimeOfDay.All, masterId);

    private static Entity Build(RoomPlan written, TimeOfDay[] times, int masterId)
    {
        RoomPlan plan = written.Mirrored();
        var room = new Entity($"HomeGround_{masterId:D3}") { Layer = HomeBackground.kLayer };
        room.Add<HomeBackground>();
        var data = room.Add<HomeBackgroundData>();
        data.m_navMesh = plan.Floor.Build();
        var environment = room.Add<SceneEnvironment>();
        (environment.color, environment.intensity) = (times[0].Ambient, times[0].AmbientIntensity);

        data.m_cameraPoint = Part(room, "CameraPoint", RoomCameras.Lens(plan), 180).Transform;
        if (times is [var only])
        {
            Hour(room, plan, only);
        }
        else
        {
            var hours = room.Add<HomeHourRoom>();
            hours.m_environment = environment;
            hours.m_hours =
            [
                .. times.Select(time => new HomeHourRoom.Hour
                {
                    scenery = Hour(Part(room, $"Hour{time.Zone}", default, 0), plan, time),
                    ambient = time.Ambient,
                    ambientIntensity = time.AmbientIntensity,
                }),
            ];
        }

        Curtains(room, plan);
        if (plan.Screen)
        {
            Screen(room, data, plan);
        }
        data.m_arbors = [Television.Add(room, plan)];
        foreach (Floors.Furniture piece in plan.Floor.Furniture)
        {
            Part(room, piece.Name, new(piece.Centre.X, 0, piece.Centre.Y), piece.Yaw)
                .Showing(Furnishings.Make(piece, plan.Colours), s_material);
        }

        Points(room, plan);
        Fixtures(room, plan);
        WarpMarkers.Add(room, plan, data.m_cameraPoint.Position);
        RobotCleaner.Add(room, plan);
        if (plan.Location == RoomPlans.Lounge.Location)
        {
            Drone.AddCircling(room, plan);
        }
        else if (plan.Location == RoomPlans.Studio.Location)
        {
            Drone.AddPatrolling(room, plan);
        }

        return room;
    }

    /// <summary>What the time of day changes: the shell in its light, the sky in the windows, the sun and the lamp.</summary>
    /// <returns>The entity that holds them.</returns>
    private static Entity Hour(Entity parent, RoomPlan plan, TimeOfDay time)
    {
        Part(parent, "Shell", default, 0).Showing(Shell(plan, time), s_material);
        Windows(parent, plan, time);
        Lights(parent, plan, time);
        return parent;
    }

    private static Entity Part(Entity parent, string name, Vector3 position, float yaw)
    {
        var part = new Entity(name, parent.Transform) { Layer = HomeBackground.kLayer };
        part.Transform.LocalPosition = position;
        part.Transform.LocalEuler = new Vector3(0, yaw, 0);
        return part;
    }

    /// <summary>The floor, the walls and the ceiling's rim, with the light of the hour on them.</summary>
    private static Mesh Shell(RoomPlan plan, TimeOfDay time)
    {
        var shapes = new Shapes();
        RoomColours colours = plan.Colours;
        (float width, float room) = (plan.Size.X, plan.Size.Y);

        // The floor, the side walls and the ceiling run on past the camera, so that a camera turned to a side sees
        // more of the room and never the dark beyond it; a wall behind the camera closes the room for eyes that look
        // all round, in VR.
        float depth = room + 4.5f;
        const float board = 0.32f;
        for (float x = 0; x < width; x += board)
        {
            Color shade = (int)(x / board) % 2 == 0 ? colours.Floor : colours.Floor * 0.94f;
            float right = MathF.Min(width, x + board);
            shapes.Face(Vectors.Up, shade.WithAlpha(1), 0, new(x, 0, 0), new(x, 0, depth), new(right, 0, depth),
                new(right, 0, 0));
            shapes.Face(Vectors.Up, colours.FloorLine, 0, new(x, 0.002f, 0), new(x, 0.002f, depth),
                new(x + 0.015f, 0.002f, depth), new(x + 0.015f, 0.002f, 0));
        }

        float height = RoomPlan.WallHeight;
        Paper(shapes, Vectors.Forward, new(0, 0, 0), new(width, 0, 0), colours, 1f);
        Paper(shapes, Vectors.Right, new(0, 0, depth), new(0, 0, 0), colours, 0.93f);
        Paper(shapes, -Vectors.Right, new(width, 0, 0), new(width, 0, depth), colours, 0.93f);
        Paper(shapes, -Vectors.Forward, new(width, 0, depth), new(0, 0, depth), colours, 0.86f);
        shapes.Face(-Vectors.Up, Color.Rgb(0xFFF6EE), 0.35f, new(0, height, 0), new(width, height, 0),
            new(width, height, depth), new(0, height, depth));

        // Wainscot and skirting on all four walls.
        shapes.Wall(Vectors.Forward, new(0, 0, 0.01f), new(width, 0, 0.01f), 0.85f, colours.Wainscot * 0.9f,
            colours.Wainscot);
        shapes.Wall(Vectors.Right, new(0.01f, 0, depth), new(0.01f, 0, 0), 0.85f, colours.Wainscot * 0.8f,
            colours.Wainscot * 0.88f);
        shapes.Wall(-Vectors.Right, new(width - 0.01f, 0, 0), new(width - 0.01f, 0, depth), 0.85f,
            colours.Wainscot * 0.8f, colours.Wainscot * 0.88f);
        shapes.Wall(-Vectors.Forward, new(width, 0, depth - 0.01f), new(0, 0, depth - 0.01f), 0.85f,
            colours.Wainscot * 0.75f, colours.Wainscot * 0.82f);
        shapes.Box(new(0, 0.82f, 0), new(width, 0.9f, 0.05f), Color.White);
        shapes.Box(new(0, 0, 0), new(width, 0.12f, 0.04f), colours.FloorLine);
        shapes.Box(new(0, height - 0.2f, 0), new(width, height, 0.12f), Color.White);

        // The night sky gets a few stars.
        if (time.Lamp >= 1f)
        {
            var random = new Random(plan.Location);
            for (int star = 0; star < 40; star++)
            {
                float x = random.NextSingle() * width;
                float y = WindowBottom + 0.7f + (random.NextSingle() * 1.0f);
                shapes.Face(Vectors.Forward, Color.White, 1, new(x, y, -0.04f), new(x + 0.03f, y, -0.04f),
                    new(x + 0.03f, y + 0.03f, -0.04f), new(x, y + 0.03f, -0.04f));
            }
        }

        return shapes.ToMesh();
    }

    /// <summary>
    /// Striped wall paper over a wall from the floor line <paramref name="from"/> to <paramref name="to"/>: broad
    /// bands in two near tones parted by a fine line of the curtains' colour, a little darker towards the ceiling.
    /// </summary>
    private static void Paper(Shapes shapes, Vector3 facing, Vector3 from, Vector3 to, RoomColours colours, float shade)
    {
        const float band = 0.36f;
        float height = RoomPlan.WallHeight;
        float length = Vector3.Distance(from, to);
        Vector3 along = (to - from) / length;
        Vector3 lift = facing.Normalized() * 0.004f;
        Color line = Color.Lerp(colours.Wall, colours.Curtain, 0.35f) * shade;
        for (int index = 0; index * band < length; index++)
        {
            Vector3 left = from + (along * (index * band));
            Vector3 right = from + (along * MathF.Min(length, (index + 1) * band));
            Color tone = (index % 2 == 0 ? colours.Wall : Color.Lerp(colours.Wall, Color.White, 0.35f)) * shade;
            Vector3 rise = Vectors.Up * height;
            shapes.Face(facing, point => (tone * (1f - (0.12f * point.Y / height))).WithAlpha(1), 0, left, right,
                right + rise, left + rise);
            Vector3 lineEnd = left + (along * 0.025f);
            shapes.Face(facing, line.WithAlpha(1), 0, left + lift, lineEnd + lift, lineEnd + lift + rise,
                left + lift + rise);
        }
    }

    /// <summary>Window centres along the back wall.</summary>
    private static IEnumerable<float> WindowCentres(RoomPlan plan)
    {
        int count = plan.Size.X >= 8.5f ? 3 : 2;
        for (int i = 0; i < count; i++)
        {
            // The screen takes the middle window's place.
            if (!plan.Screen || 2 * (i + 1) != count + 1)
            {
                yield return plan.Size.X * (i + 1) / (count + 1);
            }
        }
    }

    private static void Windows(Entity parent, RoomPlan plan, TimeOfDay time)
    {
        var glass = new Shapes();
        foreach (float centre in WindowCentres(plan))
        {
            (float left, float right) = (centre - (WindowWidth / 2), centre + (WindowWidth / 2));
            glass.Face(Vectors.Forward, point => Color.Lerp(time.SkyBottom, time.SkyTop,
                (point.Y - WindowBottom) / (WindowTop - WindowBottom)), 1,
                new(left, WindowBottom, 0.02f), new(right, WindowBottom, 0.02f), new(right, WindowTop, 0.02f),
                new(left, WindowTop, 0.02f));
            Skyline(glass, left, right, time);
            glass.Box(new(left - 0.08f, WindowBottom - 0.08f, 0), new(right + 0.08f, WindowBottom, 0.14f), Color.White);
            glass.Box(new(left - 0.08f, WindowTop, 0), new(right + 0.08f, WindowTop + 0.08f, 0.06f), Color.White);
            glass.Box(new(left - 0.08f, WindowBottom, 0), new(left, WindowTop, 0.06f), Color.White);
            glass.Box(new(right, WindowBottom, 0), new(right + 0.08f, WindowTop, 0.06f), Color.White);
            glass.Box(new(centre - 0.03f, WindowBottom, 0), new(centre + 0.03f, WindowTop, 0.05f), Color.White);
            glass.Box(new(left, 2.1f, 0), new(right, 2.15f, 0.05f), Color.White);
            glass.Box(new(left - 0.35f, WindowTop + 0.18f, 0.12f), new(right + 0.35f, WindowTop + 0.22f, 0.16f),
                Color.Rgb(0xEFC068));
        }

        Part(parent, "Windows", default, 0).Showing(glass.ToMesh(), s_material);
    }

    /// <summary>A curtain drawn back on each side of each window, swaying a little.</summary>
    private static void Curtains(Entity room, RoomPlan plan)
    {
        foreach (float centre in WindowCentres(plan))
        {
            (float left, float right) = (centre - (WindowWidth / 2), centre + (WindowWidth / 2));
            foreach (int side in new[] { -1, 1 })
            {
                float x = side < 0 ? left - 0.05f : right + 0.05f;
                var curtain = Part(room, side < 0 ? "CurtainRight" : "CurtainLeft", new(x, WindowTop + 0.2f, 0.16f), 0);
                curtain.Showing(Curtain(plan.Colours.Curtain, side), s_material);
                var sway = curtain.Add<HomeGroundDynamics>();
                (sway.m_force, sway.m_forceCycle, sway.m_phase) = (2.5f, 4.2f + (centre * 0.3f), (centre + side) * 0.17f);
            }
        }
    }

    /// <summary>
    /// A screen on the back wall, framed, which shows the paper chosen for the photo studio, and the stand in front of
    /// it on which the studio's poster board hangs when the paper is a board's.
    /// </summary>
    private static void Screen(Entity room, HomeBackgroundData data, RoomPlan plan)
    {
        float centre = plan.Size.X / 2;
        (float left, float right, float top) = (centre - (ScreenWidth / 2), centre + (ScreenWidth / 2), ScreenBottom + ScreenHeight);
        var frame = new Shapes();
        frame.Box(new(left - 0.07f, ScreenBottom - 0.07f, 0), new(right + 0.07f, top + 0.07f, 0.03f), Color.Rgb(0x3A2E5C));
        Part(room, "ScreenFrame", default, 0).Showing(frame.ToMesh(), s_material);
        var screen = Part(room, StudioPaper.kScreenMeshName, new(centre, ScreenBottom, 0.04f), 0);
        screen.Showing(new Shapes().Picture(new Vector2(ScreenWidth, ScreenHeight)).ToMesh(),
            new Material(Shaders.Unlit) { Name = "home_screen" });

        // The board's own placement puts it 2.6 m in front of its root.
        data.m_isPanel = true;
        data.m_backPanelRoot = Part(room, "BackPanelStand", new(centre, 0.95f, 2.68f), 0).Transform;
    }

    /// <summary>Towers far off, their windows lit at night.</summary>
    private static void Skyline(Shapes shapes, float left, float right, TimeOfDay time)
    {
        var random = new Random((int)(left * 10));
        Color tower = Color.Lerp(time.SkyTop, Color.Rgb(0xA5B6EE), 0.5f) * (time.Lamp >= 1 ? 0.6f : 1f);
        for (float x = left; x < right - 0.05f; x += 0.12f + (random.NextSingle() * 0.1f))
        {
            float top = WindowBottom + 0.15f + (random.NextSingle() * 0.45f);
            float end = MathF.Min(right, x + 0.1f);
            shapes.Face(Vectors.Forward, tower.WithAlpha(1), 1, new(x, WindowBottom, 0.03f), new(end, WindowBottom, 0.03f),
                new(end, top, 0.03f), new(x, top, 0.03f));
            if (time.Lamp > 0)
            {
                for (float y = WindowBottom + 0.05f; y < top - 0.05f; y += 0.07f)
                {
                    shapes.Face(Vectors.Forward, Color.Rgb(0xFFE9A8), 1, new(x + 0.03f, y, 0.035f),
                        new(x + 0.06f, y, 0.035f), new(x + 0.06f, y + 0.025f, 0.035f), new(x + 0.03f, y + 0.025f, 0.035f));
                }
            }
        }
    }

    /// <summary>
    /// A drawn-back curtain in folds, hanging from its rod; it reaches to the sill and past it. Its tie-back is a band
    /// round the folds alone, which never reaches across the window.
    /// </summary>
    internal static Mesh Curtain(Color colour, int side)
    {
        var shapes = new Shapes();
        const int folds = 6;
        const float length = 2.05f, fold = 0.07f;
        for (int each = 0; each < folds; each++)
        {
            float x0 = -side * each * fold;
            float x1 = -side * (each + 1) * fold;
            float depth = each % 2 == 0 ? 0.05f : 0f;
            Color shade = each % 2 == 0 ? colour : colour * 0.82f;
            shapes.Face(Vectors.Forward, shade.WithAlpha(1), 0.15f, new(x0, -length, depth), new(x1, -length, 0.05f - depth),
                new(x1, 0, 0.05f - depth), new(x0, 0, depth));
        }

        const float width = folds * fold, overlap = 0.02f;
        float inner = side < 0 ? -overlap : overlap, outer = -side * (width + overlap);
        shapes.Box(new(MathF.Min(inner, outer), -1.25f, 0.06f), new(MathF.Max(inner, outer), -1.18f, 0.09f),
            Color.Rgb(0xFFC53D));
        return shapes.ToMesh();
    }

    /// <summary>The sun of the hour, and the ceiling's lamp from the evening on.</summary>
    private static void Lights(Entity parent, RoomPlan plan, TimeOfDay time)
    {
        var sun = Part(parent, "Sun", default, 0).Add<Light>();
        (sun.Kind, sun.Color, sun.Intensity, sun.CullingMask) =
            (LightKind.Directional, time.Sun, time.SunIntensity, 1 << HomeBackground.kLayer);
        sun.Transform.LocalEuler = time.SunAngles;
        if (time.Lamp > 0)
        {
            var lamp = Part(parent, "Lamp", new(plan.Size.X / 2, 2.9f, plan.Size.Y / 2), 0).Add<Light>();
            (lamp.Kind, lamp.Color, lamp.Intensity, lamp.Range, lamp.CullingMask) =
                (LightKind.Point, Color.Rgb(0xFFD9A0), 0.7f * time.Lamp, 9, 1 << HomeBackground.kLayer);
        }
    }

    private static void Points(Entity room, RoomPlan plan)
    {
        var points = Part(room, "Points", default, 0);
        foreach ((int index, Spot spot) in plan.Spots.Index())
        {
            var point = Part(points, $"{spot.Kind}{index:D2}", new(spot.X, 0, spot.Z), spot.Yaw).Add<HomeMovePoint>();
            (point.m_id, point.m_kind) = (index, spot.Kind);
            point.m_flag = FreeActionFlag(spot.Kind);
        }
    }

    private static void Fixtures(Entity room, RoomPlan plan)
    {
        var fixtures = Part(room, "Targets", default, 0);
        foreach ((int index, Fixture fixture) in plan.Fixtures.Index())
        {
            var target = Part(fixtures, $"{fixture.Kind}{index:D2}", new(fixture.X, fixture.Y, fixture.Z), fixture.Yaw)
                .Add<HomeMoveTarget>();
            (target.m_id, target.m_type) = (index, fixture.Kind);
            (target.m_followPointId, target.m_noSitPointId) = (fixture.Follow, fixture.NoSit);
        }
    }

    /// <summary>Every ordinary place suits the free actions done standing, every chair those done seated.</summary>
    internal static uint FreeActionFlag(HomeMovePoint.Kind kind) => kind switch
    {
        HomeMovePoint.Kind.Normal => HomeLocationMaster.FLAG_EVENT_IDLE0,
        HomeMovePoint.Kind.Chair => HomeLocationMaster.FLAG_EVENT_SIT0,
        _ => 0,
    };
}
