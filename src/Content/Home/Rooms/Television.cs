/*
 * Builds a television set and, in front of its dark glass, a screen entity that holds three
 * channels, which start inactive. Add lays the frame and glass and calls Channel for each picture;
 * Channel paints a backdrop, then lets Spotlights, Clouds or Chart add still shapes to the same
 * mesh and hang moving parts beneath the channel. Those parts get their pivot from Moving and
 * their endless clip from Loop. Add returns the graph runner it puts on the set.
 */
using Solvaren.Content.Home.Controllers;
using Solvaren.Content.Stage;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Home;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// The television on the side wall: a dark glossy screen while it is off, and three channels that move: a stage
/// under sweeping lights, a blue sky with drifting clouds, and a music chart whose bars rise and fall.
/// </summary>
internal static class Television
{
    /// <summary>
    /// The glass is 1.38 by 0.78 metres and its middle is at (1.36 + 2.14) / 2 = 1.75, the height
    /// that RoomPlans gives the television's fixture. The frame in Add reaches 0.06 beyond it on
    /// the four sides, so change these together.
    /// </summary>
    private const float HalfWidth = 0.69f;
    private const float Bottom = 1.36f;
    private const float Top = 2.14f;

    /// <summary>
    /// Shared by the set and the pictures: colours are given to the shapes, so the material itself
    /// stays white.
    /// </summary>
    private static readonly Material s_material = StageMaterials.Set(Color.White);

    /// <summary>
    /// The place comes from the plan's size, not from its Television fixture, so moving the fixture
    /// leaves the set where it is. The set stands at the full width, which is where
    /// RoomPlan.Mirrored puts a fixture written at X = 0.
    /// </summary>
    public static GraphRunner Add(Entity room, RoomPlan plan)
    {
        (float x, float z) = (plan.Size.X, plan.Size.Y * 0.45f);
        var set = new Entity("Television", room.Transform) { Layer = HomeBackground.kLayer };
        var frame = new Shapes();
        frame.Box(new(x - 0.1f, 1.3f, z - 0.75f), new(x - 0.02f, 2.2f, z + 0.75f), Color.Rgb(0x2A2440));
        Color Glass(Vector3 point) => Color.Lerp(Color.Rgb(0x1C1830), Color.Rgb(0x3A3458), (point.Y - Bottom) / (Top - Bottom));
        // The glass lies 0.01 in front of the box and the screen another 0.005 in front of the
        // glass, so that the surfaces don't flicker through one another and an active channel
        // covers the glass.
        frame.Face(-Vectors.Right, Glass, 0, Corners(x - 0.11f, z, 0));
        set.Showing(frame.ToMesh(), s_material);

        var screen = new Entity(StateTelevisionChannel.kScreenName, set.Transform) { Layer = HomeBackground.kLayer };
        // Only X and Z move here. The pictures are therefore drawn about Z = 0 but keep true room
        // heights, from Bottom to Top.
        screen.Transform.LocalPosition = new Vector3(x - 0.115f, 0, z);
        Channel(screen, 1, Color.Rgb(0x150F35), Color.Rgb(0x3B1E6E), Spotlights);
        Channel(screen, 2, Color.Rgb(0x58B4F8), Color.Rgb(0xCFEFFF), Clouds);
        Channel(screen, 3, Color.Rgb(0xFF8A7A), Color.Rgb(0xFF5C9E), Chart);

        var runner = set.Add<GraphRunner>();
        runner.Graph = TelevisionGraph.Make();
        return runner;
    }

    /// <summary>The screen's four corners, a little in front of the wall by <paramref name="lift"/>.</summary>
    private static Vector3[] Corners(float x, float z, float lift) =>
    [
        new(x - lift, Bottom, z + HalfWidth), new(x - lift, Bottom, z - HalfWidth),
        new(x - lift, Top, z - HalfWidth), new(x - lift, Top, z + HalfWidth),
    ];

    /// <summary>
    /// Makes one channel, named by the prefix and its number, with a backdrop that runs from the
    /// bottom colour at Bottom to the top colour at Top; a point at 1.75 gets an even mix.
    /// </summary>
    private static void Channel(Entity screen, int number, Color top, Color bottom, Action<Entity, Shapes> picture)
    {
        var channel = new Entity(StateTelevisionChannel.kChannelPrefix + number, screen.Transform)
        {
            Layer = HomeBackground.kLayer,
        };
        var shapes = new Shapes();
        Color Sky(Vector3 point) => Color.Lerp(bottom, top, (point.Y - Bottom) / (Top - Bottom));
        shapes.Face(-Vectors.Right, Sky, 1, Corners(0, 0, 0));
        // Must come before ToMesh, since the picture adds its still shapes to this same mesh.
        picture(channel, shapes);
        channel.Showing(shapes.ToMesh(), s_material);
        channel.SetActive(false);
    }

    /// <summary>A stage floor and two beams that sweep across it.</summary>
    private static void Spotlights(Entity channel, Shapes stage)
    {
        // Towards the viewer is negative X: the floor lies 0.002 before the backdrop and the beams
        // 0.004. The corners go round in the same order as in Corners.
        stage.Face(-Vectors.Right, Color.Rgb(0x6E4AA8), 1, new(-0.002f, Bottom, HalfWidth), new(-0.002f, Bottom, -HalfWidth),
            new(-0.002f, Bottom + 0.16f, -HalfWidth), new(-0.002f, Bottom + 0.16f, HalfWidth));
        foreach ((string name, float from, float to) in (ValueTuple<string, float, float>[])[("BeamA", -30, 30), ("BeamB", 30, -30)])
        {
            // The pivot is at the beam's narrow top, so turning about X swings the wide end.
            // Hanging straight, the beam ends at 2.12 - 0.6 = 1.52, the upper edge of the stage
            // floor.
            var beam = Moving(channel, name, new Vector3(-0.004f, Top - 0.02f, 0));
            var cone = new Shapes();
            cone.Face(-Vectors.Right, Color.Rgb(0xFFC53D), 1, new(0, -0.6f, 0.1f), new(0, -0.6f, -0.1f), new(0, 0, -0.015f),
                new(0, 0, 0.015f));
            beam.Showing(cone.ToMesh(), s_material);
            // The first and last keys are equal, so the loop has no jump; BeamB takes the opposite
            // angles and crosses BeamA.
            Loop(beam, 3f, clip => clip.Euler("", (0, new Vector3(from, 0, 0)), (1.5f, new Vector3(to, 0, 0), Ease.InOutSine),
                (3, new Vector3(from, 0, 0), Ease.InOutSine)));
        }
    }

    /// <summary>A sun and two clouds that drift across.</summary>
    private static void Clouds(Entity channel, Shapes sky)
    {
        sky.Box(new(-0.004f, Top - 0.24f, 0.36f), new(-0.002f, Top - 0.08f, 0.52f), Color.Rgb(0xFFE27A));
        foreach ((string name, float height, float seconds) in (ValueTuple<string, float, float>[])[("CloudA", 1.85f, 9f), ("CloudB", 1.6f, 13f)])
        {
            var cloud = Moving(channel, name, new Vector3(-0.006f, height, 0));
            var puff = new Shapes();
            puff.Box(new(0, 0, -0.14f), new(0.001f, 0.07f, 0.14f), Color.White);
            puff.Box(new(0, 0.05f, -0.07f), new(0.001f, 0.12f, 0.08f), Color.White);
            cloud.Showing(puff.ToMesh(), s_material);
            // The keys replace the whole position, so depth and height are repeated in them. The
            // middle travels from Z 0.54 to -0.54; with a half width of 0.14 the cloud reaches
            // 0.68 and stays inside the screen's 0.69.
            Loop(cloud, seconds, clip => clip.Position("", (0, new Vector3(-0.006f, height, HalfWidth - 0.15f)),
                (seconds, new Vector3(-0.006f, height, -HalfWidth + 0.15f))));
        }
    }

    /// <summary>Five bars of a music chart that rise and fall to a beat.</summary>
    private static void Chart(Entity channel, Shapes backdrop)
    {
        for (int bar = 0; bar < 5; bar++)
        {
            // The middles run from -0.44 to 0.44, evenly about the screen's centre.
            float centre = -0.44f + bar * 0.22f;
            var column = Moving(channel, $"Bar{bar}", new Vector3(-0.004f, Bottom + 0.08f, centre));
            var block = new Shapes();
            // The block stands on its origin, so scaling Y lifts its top while its foot stays in
            // place.
            block.Box(new(0, 0, -0.07f), new(0.001f, 0.5f, 0.07f), bar % 2 == 0 ? Color.Rgb(0xFFC53D) : Color.White);
            column.Showing(block.ToMesh(), s_material);
            float phase = bar * 0.17f;
            // The phase shifts the heights, not the timing: bar 0 goes from 0.3 to 1 while bar 4,
            // with phase 0.68, goes from 0.98 to 0.32.
            Loop(column, 0.8f, clip => clip.Scale("", (0, new Vector3(1, 0.3f + phase, 1)),
                (0.4f, new Vector3(1, 1f - phase, 1), Ease.InOutSine), (0.8f, new Vector3(1, 0.3f + phase, 1), Ease.InOutSine)));
        }
    }

    /// <summary>
    /// The given place is the pivot about which the clip turns or scales the part, so its mesh has
    /// to be drawn relative to that.
    /// </summary>
    private static Entity Moving(Entity channel, string name, Vector3 at)
    {
        var part = new Entity(name, channel.Transform) { Layer = HomeBackground.kLayer };
        part.Transform.LocalPosition = at;
        return part;
    }

    /// <summary>
    /// The last key should fall at the clip's length and, unless a jump is wanted, equal the first.
    /// </summary>
    private static void Loop(Entity part, float seconds, Action<ClipBuilder> keys)
    {
        var clip = new ClipBuilder("Play").Length(seconds);
        keys(clip);
        part.Add<Animator>().Controller = AnimatorController.Of(part.Name, clip.Loop().Build());
    }
}
