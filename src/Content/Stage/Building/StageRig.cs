/*
 * Assembles the stage as a tree of entities below one root and hands each kind of equipment to the
 * controller that drives it. Create hangs a world-aligned set from the root, then calls an Add
 * method for each kind. Those build meshes with Shapes, Scenery and Hall, show them with materials
 * from StageMaterials and collect the nodes in groups, whose order is the one the constants
 * describe. Group, Beam and Node take an entity's pose as they wrap it, so an entity must be
 * placed first.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>The stage with all its equipment. The constants say how many groups the light show has to key.</summary>
internal static class StageRig
{
    /// <summary>Hanging from the truss, left and right; then standing on the floor, left and right.</summary>
    public const int Cones = 4;

    /// <summary>On the steps, left and right; then on the towers.</summary>
    public const int Lasers = 4;
    /// <summary>
    /// The beams of one laser, so the show has Lasers times LaserBeams, or 20, in all.
    /// </summary>
    public const int LaserBeams = 5;

    /// <summary>The main monitor, the floor that mirrors it, and the two side screens.</summary>
    public const int Monitors = 3;

    /// <summary>The columns, the strips along the steps and the deck, and the sky.</summary>
    public const int Panels = 3;

    /// <summary>The arena and the stands.</summary>
    public const int Crowds = 2;

    public const string TrimName = "StageTrim";
    public const string WashName = "StageWash";

    public static string FloorRowName(int row) => $"floor_group_{row}";

    public static Entity Create(string name)
    {
        var stage = new Entity(name);
        // Everything hangs from the set and not from the stage, since the set's half turn is what
        // makes the coordinates below world coordinates. A part added straight to the stage would
        // miss it and face the other way.
        Entity set = stage.WorldAligned();
        TourDressings.Add(set);
        set.Part(TrimName).Tagged().Showing(Scenery.Trim(), StageMaterials.Set(Color.White));
        set.Part("StageActors").Tagged().Add<StageActorController>();
        set.Part("Environment").Add<SceneEnvironment>().color = new Color(0.34f, 0.3f, 0.46f);

        // Cones, floor lights, spotlights and lasers are all handed this one instance, so a
        // property set on it directly concerns all four.
        Material glow = StageMaterials.Glow();
        AddLights(set);
        AddMonitors(set.Part("Monitors").Tagged());
        AddPanels(set.Part("Panels").Tagged());
        AddCrowd(set.Part("GlowSticks").Tagged());
        AddStars(set.Part("Stars").Tagged());
        AddCones(set.Part("Cones").Tagged(), glow);
        AddFloorLights(set.Part("FloorLights").Tagged(), glow);
        AddSpotlights(set.Part("Spotlights").Tagged(), glow);
        AddLasers(set.Part("Lasers").Tagged(), glow);
        return stage;
    }

    /// <summary>Group 0 is the white light on the idols' faces, group 1 the coloured one from behind them.</summary>
    private static void AddLights(Entity set)
    {
        Entity lights = set.Part("ColorLights").Tagged();
        Vector3[] angles = [new(28f, 195f, 0f), new(35f, 30f, 0f)];
        // The position of an angle in the array is the number of its group, so the two can't be
        // swapped without swapping the lights' roles. Both lamps start with a clear colour and
        // give no light until they are given another.
        var controller = StageColorLightController.Create(lights, angles.Select((angle, i) =>
        {
            Entity lamp = lights.Part($"light_group_{i}").Part("Light", angles: angle);
            lamp.Add<Light>(light => (light.Kind, light.Color) = (LightKind.Directional, Color.Clear));
            return new[] { lamp.Transform };
        }));
        (controller.m_groupList[0].intensity, controller.m_groupList[0].cullingMask) = (1f, StageLayers.kActorsMask);

        // The wash lights the background layer alone. kBackground is the index of a layer and has
        // to be shifted into a mask, whereas kActorsMask above already is one.
        var wash = set.Part(WashName, new Vector3(0f, 3.5f, 0.5f)).Add<Light>();
        (wash.Kind, wash.Range, wash.CullingMask) = (LightKind.Point, 16f, 1 << StageLayers.kBackground);
    }

    private static void AddMonitors(Entity monitors)
    {
        Material screen = StageMaterials.Screen();
        Entity main = monitors.Part("Main", new Vector3(0f, StagePlan.MonitorBottom, StagePlan.Back));
        // About 4.42 by 2.48 metres, which keeps the main monitor's proportions.
        Vector2 sideSize = StagePlan.Monitor * 0.48f;
        Entity[] sides = [.. StagePlan.Sides.Select(side => monitors
            .Part("Side", new Vector3(side * 9.7f, 4.2f, -3.2f), new Vector3(0f, side * -24f, 0f))
            .Showing(new Shapes().Picture(sideSize).ToMesh(), screen))];
        // Picture grows from its bottom centre, so 0.14 more in both directions, lowered by 0.07
        // below, leaves an even border of 0.07 around the screen.
        Mesh bezel = new Shapes().Picture(sideSize + new Vector2(0.14f)).ToMesh();
        var violet = new Material(Shaders.Unlit) { Color = Color.Rgb(0x4D4670) };
        foreach (Transform side in sides.Select(side => side.Transform))
        {
            // Beside the screen rather than below it, or it would be given the screen's material.
            monitors.Part("Bezel", side.LocalPosition - new Vector3(0f, 0.07f, 0.04f), side.LocalEuler)
                .Showing(bezel, violet);
        }

        Material floor = StageMaterials.Floor();
        // The order is that of the Monitors constant: main, floor, sides. The main and side
        // screens share one material though they are separate groups; the floor needs its own for
        // the mirror.
        monitors.Add<StageMonitorController>().m_groupList =
        [
            Group<StageMonitorController.Group>(
                monitors, screen, main.Showing(new Shapes().Picture(StagePlan.Monitor).ToMesh(), screen)),
            Group<StageMonitorController.Group>(
                monitors, floor, monitors.Part("Floor").Showing(Scenery.Floor(), floor)),
            Group<StageMonitorController.Group>(monitors, screen, sides),
        ];
    }

    private static void AddPanels(Entity panels)
    {
        var columns = new Shapes();
        var strips = new Shapes();
        foreach (int side in StagePlan.Sides)
        {
            for (int i = 0; i < 3; i++)
            {
                // The columns stand at 5.1, 5.8 and 6.5 metres from the middle, each lower and
                // nearer the audience than the last. Their lamps are numbered from i * 4, so they
                // take 0 to 4, 4 to 8 and 8 to 12 and a picture can run on across them.
                // Multiplying across by side makes both halves count outwards, as mirror images.
                var foot = new Vector3(side * (5.1f + i * 0.7f), 0.9f - i * 0.3f, StagePlan.Back + i * 0.25f);
                columns.Lamps(
                    foot,
                    foot + Vectors.Up * 6f,
                    Vectors.Right * side * 0.5f,
                    new Vector2(4, 48),
                    new Vector2(i * 4, 0));
            }

            for (int step = 0; step < StagePlan.Steps; step++)
            {
                // The extra centimetre keeps the strip in front of the step's face, which would
                // otherwise lie in the same plane.
                var centre = new Vector3(0f, (step + 0.45f) * StagePlan.StepHeight, StagePlan.StepFront(step) + 0.01f);
                // Rounds down to whole lamps, and the strip's length is then worked out from the
                // count, so it never passes the end of the step: a half width of 3 metres would
                // give 23 lamps over 2.99 metres.
                int lamps = (int)(Scenery.StepHalfWidth(step) / 0.13f);
                strips.Lamps(
                    centre,
                    centre.WithX(side * lamps * 0.13f),
                    Vectors.Up * 0.11f,
                    new Vector2(1, lamps),
                    new Vector2(step * 2, 0));
            }

            // Each half has 37 lamps over 4.625 metres, which is 0.125 a lamp, the same pitch as
            // the columns' 48 over 6 metres. The strip's lower edge, at 6.6, clears the monitor's
            // top at 6.275.
            var top = new Vector3(0f, 6.85f, StagePlan.Back);
            columns.Lamps(top, top.WithX(side * 4.625f), Vectors.Up * 0.5f, new Vector2(4, 37));
        }

        foreach ((Vector3 from, Vector3 to) in Scenery.EdgeLines)
        {
            // Puts the strip's middle below the deck's edge and slightly in front of its face. At
            // 0.39 high, it spans from 0.125 to 0.515 below the edge.
            var shift = new Vector3(0f, -0.32f, 0.02f);
            (Vector3 inner, Vector3 outer) = from.X < -0.01f ? (to, from) : (from, to);
            // Each piece runs from its inner end outwards, so the lamps count away from the middle
            // on both sides. A piece has 7 lamps and the numbering takes pieces to be 0.9 wide: an
            // inner end at x = 1.8 is piece 2 and starts at lamp 14. Change the 0.9 and the 7
            // together with the pieces.
            strips.Lamps(
                inner + shift,
                outer + shift,
                Vectors.Up * 0.39f,
                new Vector2(3, 7),
                new Vector2(0, MathF.Round(MathF.Abs(inner.X) / 0.9f) * 7));
        }

        Material panel = StageMaterials.Panel();
        panels.Add<StageIlluminationController>().m_groupList = [.. new[]
        {
            columns.ToMesh(),
            strips.ToMesh(),
            Hall.Sky(),
        }
            .Select(mesh =>
                Group<StageIlluminationController.Group>(panels, panel, panels.Part("Lamps").Showing(mesh, panel)))];
    }

    private static void AddCrowd(Entity crowd)
    {
        Material stick = StageMaterials.GlowStick();
        // The outer array holds the groups and the inner ones their blocks: the arena alone, then
        // two stands and the balconies, which are keyed together.
        Mesh[][] blocks = [[Hall.Arena()], [.. StagePlan.Sides.Select(Hall.Stand), Hall.Balconies()]];
        StageChemicalLightController.Create(
            crowd,
            blocks.Select(block => block.Select(mesh => crowd.Part("Block").Showing(mesh, stick).Transform).ToArray()));
    }

    private static void AddStars(Entity stars)
    {
        (Mesh star, Material gold) = (Scenery.Star(), StageMaterials.Set(Color.Rgb(0xFFDF7A)));
        // All four stars form a single group.
        Vector2[] places = [new(-5.6f, 5.2f), new(-4.1f, 6.2f), new(4.1f, 6.2f), new(5.6f, 5.2f)];
        StageEquipController.Create(
            stars, [[.. places.Select(place => stars.Part("Star", place.WithZ(-2.6f)).Showing(star, gold).Transform)]]);
    }

    private static void AddCones(Entity cones, Material glow)
    {
        // A beam's vertices lie on its axis and carry their sideways push for the shader, up to
        // 1.05 here. The margin of 1.1 has to stay above the widest radius, or the mesh's bounds
        // would be too small for what is drawn.
        Mesh beam = new Shapes().Beam(9f, 0.1f, 1.05f, 0.75f, 0.36f, 0.2f, 0.1f, 0f)
            .Flare(Vector3.Zero, 0.42f, 1f).ToMesh(1.1f);
        cones.Add<StageConeLightController>().m_groupList = [.. Enumerable.Range(0, Cones).Select(i =>
        {
            (int side, bool hangs) = (StagePlan.Sides[i % 2], i < 2);
            Entity root = cones.Part($"cone_group_{i}");
            return Group<StageConeLightController.Group>(root, glow, [.. Enumerable.Range(0, 3).Select(lamp =>
            {
                // Hanging lamps are 1.2, 3.5 and 5.8 metres from the middle, and standing ones
                // 2.9, 4.6 and 6.3.
                Vector3 place = hangs
                    ? new(side * (1.2f + lamp * 2.3f), StagePlan.TrussHeight + 0.25f - lamp * 0.2f, -3.8f)
                    : new(side * (2.9f + lamp * 1.7f), 0.12f, -2.7f);
                // The tilt is -7, 0 and 7 degrees over the three lamps, so the middle one is
                // straight and the others fan out. Its sign flips with the side and for hanging
                // lamps.
                Entity node = root.Part("Cone", place, new Vector3(0f, 0f, side * (lamp - 1) * (hangs ? 7f : -7f)));
                // Beams are built upwards, so a hanging one is turned over. The half turn sits on
                // this child, which leaves only the tilt in the pose taken from the cone itself.
                node.Part("Beam", angles: new Vector3(hangs ? 180f : 0f, 0f, 0f)).Showing(beam, glow);
                return node;
            })]);
        })];
    }

    /// <summary>Two rows that alternate along the deck's edge.</summary>
    private static void AddFloorLights(Entity lights, Material glow)
    {
        StageFloorLightController.Create(lights, Enumerable.Range(0, 2).Select(row =>
        {
            var lamps = new Shapes();
            for (int i = 0; i < 6 - row; i++)
            {
                // Row 0 puts six lamps at -5, -3, -1, 1, 3 and 5 over 5.6, and row 1 five at -4,
                // -2, 0, 2 and 4, so each lamp of row 1 falls midway between two of row 0.
                Vector3 place = StagePlan.Edge((2 * i + row - 5) / 5.6f) - Vectors.Forward * 0.6f;
                lamps.Flare(place.WithY(0.07f), 0.17f, 1f).Pool(place, 0.7f, 0.5f);
            }

            return new[] { lights.Part(FloorRowName(row)).Part("Lamps").Showing(lamps.ToMesh(0.2f), glow).Transform };
        }));
    }

    private static void AddSpotlights(Entity lights, Material glow)
    {
        // The wide end, 0.7, is at the floor and the shaft narrows upwards to nothing. The pool
        // isn't pushed by the shader, so the margin only has to cover the shaft.
        Mesh shaft =
            new Shapes().Beam(7f, 0.7f, 0.12f, 0.07f, 0.1f, 0.12f, 0f).Pool(Vector3.Zero, 1.05f, 0.6f).ToMesh(0.7f);
        // One group for each actor, numbered as the actors are counted, with a single node in it.
        StageSpotlightController.Create(lights, Enumerable.Range(0, KitCutHelper.kStageActorNum)
            .Select(i => new[] { lights.Part($"spot_{i}").Part("Spot").Showing(shaft, glow).Transform }));
    }

    private static void AddLasers(Entity lasers, Material glow)
    {
        Mesh beam = new Shapes().Beam(24f, 0.02f, 0.06f, 1f, 0.9f, 0.8f, 0.7f, 0.5f, 0.3f, 0f)
            .Flare(Vector3.Zero, 0.16f, 0.5f).ToMesh(0.2f);
        lasers.Add<StageLaserController>().m_groupList = [.. Enumerable.Range(0, Lasers).Select(i =>
        {
            int side = StagePlan.Sides[i % 2];
            // The first two lean 42 degrees from upright on the steps; the tower pair leans 72 and
            // also turns by 24 degrees, mirrored by side.
            Entity holder = i < 2
                ? lasers.Part("Laser", new Vector3(side * 3.2f, 0.95f, -4.4f), new Vector3(42f, 0f, 0f))
                : lasers.Part("Laser", new Vector3(side * 7.1f, 3.4f, -4f), new Vector3(72f, side * -24f, 0f));
            // The holder keeps the fixture's place and aim, while pivot and root start without any
            // turn of their own, so the controller can move either without losing that aim.
            Entity pivot = holder.Part("Pivot");
            Entity root = pivot.Part("Root");
            var fixture = new StageLaserController.Group { parent = pivot.Transform, root = root.Transform };
            // The beams start in the same pose, one upon another, until they are spread.
            fixture.SetGroupNode(
                [.. Enumerable.Range(0, LaserBeams).Select(_ => Beam(root.Part("Beam").Showing(beam, glow)))]);
            return fixture;
        })];
    }

    private static T Group<T>(Entity root, Material material, params Entity[] nodes)
        where T : MaterialGroup, new()
    {
        var group = new T { root = root.Transform, sharedMaterial = material, distance = 1f };
        // Node reads the pose at this point, so the nodes have to be in place before they are
        // passed in.
        group.SetGroupNode([.. nodes.Select(Node)]);
        return group;
    }

    private static StageLaserController.LaserNode Beam(Entity entity)
    {
        var node = new StageLaserController.LaserNode { node = entity.Transform };
        node.TakePose(entity.Transform);
        return node;
    }

    private static StageEquipNode Node(Entity entity)
    {
        var node = new StageEquipNode { node = entity.Transform };
        node.TakePose(entity.Transform);
        return node;
    }
}
