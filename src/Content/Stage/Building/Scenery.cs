/*
 * Builds the meshes of the stage's fixed parts from the measures in StagePlan. Floor, Structure,
 * Trim and Star each fill their own Shapes and return its mesh, while Truss adds to the Shapes it
 * is given. Floor, Structure and Trim walk the same EdgeLines, and the steps and their neon share
 * StepHalfWidth, so a change to either moves the matching parts together. No state is kept between
 * calls, so their order does not matter.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stage;

/// <summary>The parts of the stage that no key moves: deck, steps, trusses and frames, and their neon trim.</summary>
internal static class Scenery
{
    private const int EdgePieces = 16;

    private static readonly Color s_steel = Color.Rgb(0x9A9FC4);

    /// <summary>
    /// The argument of Edge goes from -1 to 1 in steps of 0.125. Each piece starts with the value
    /// the one before ended on, so the pieces join without gaps.
    /// </summary>
    public static IEnumerable<(Vector3 From, Vector3 To)> EdgeLines => Enumerable.Range(0, EdgePieces)
        .Select(i => (StagePlan.Edge(2f * i / EdgePieces - 1f), StagePlan.Edge(2f * (i + 1) / EdgePieces - 1f)));

    /// <summary>In strips and rows, since it is lit by the vertex.</summary>
    public static Mesh Floor()
    {
        var shapes = new Shapes();
        foreach ((Vector3 from, Vector3 to) in EdgeLines)
        {
            for (int row = 0; row < 4; row++)
            {
                shapes.Face(
                    Vectors.Up,
                    Color.Rgb(0x40386E),
                    0f,
                    At(from, row),
                    At(to, row),
                    At(to, row + 1),
                    At(from, row + 1));
            }
        }

        return shapes.ToMesh();

        // Row 0 lies on the front edge and row 4 on the back line. Only Z changes, so each strip
        // keeps its width while its rows stretch to fit the curve of the edge.
        static Vector3 At(Vector3 edge, int row) => edge.WithZ(MathEx.Lerp(edge.Z, StagePlan.Back, row / 4f));
    }

    public static Mesh Structure(SetColours colours)
    {
        (Color steel, Color dark, Color step) = (colours.Steel, colours.Dark, colours.Step);
        var shapes = new Shapes();
        foreach ((Vector3 from, Vector3 to) in EdgeLines)
        {
            // HallFloor is a height below the deck, hence negative: adding it takes the edge down
            // to the hall floor, and -drop.Y is the height back up.
            Vector3 drop = Vectors.Up * StagePlan.HallFloor;
            shapes.Wall(Vectors.Forward, from + drop, to + drop, -drop.Y, Color.Black, dark);
        }

        for (int riser = 0; riser < StagePlan.Steps; riser++)
        {
            // Each step is one StepHeight above the last and 0.45 narrower at either end. All of
            // them reach back past the stage's back line, so only their fronts differ in depth.
            var max = new Vector3(
                StepHalfWidth(riser), (riser + 1) * StagePlan.StepHeight, StagePlan.StepFront(riser));
            shapes.Box(new Vector3(-max.X, riser * StagePlan.StepHeight, StagePlan.Back - 0.3f), max, step);
        }

        Vector3 corner = new(StagePlan.HalfWidth, 0f, StagePlan.Back - 0.2f);
        shapes.Wall(Vectors.Forward, corner.WithX(-corner.X), corner, StagePlan.TrussHeight, dark, dark * 0.5f);
        foreach (int side in StagePlan.Sides)
        {
            Truss(
                shapes,
                new(side * 7.2f, StagePlan.HallFloor, -4.2f),
                new(side * 7.2f, StagePlan.TrussHeight, -4.2f),
                steel);
            Truss(
                shapes,
                new(side * 7.5f, StagePlan.TrussHeight, -4.1f),
                new(side * 3.6f, StagePlan.TrussHeight + 0.5f, -4.1f),
                steel);
            // Ends at x = 0, where the trusses from both sides meet to close the arch.
            Truss(
                shapes,
                new(side * 3.6f, StagePlan.TrussHeight + 0.5f, -4.1f),
                new(0f, StagePlan.TrussHeight + 0.7f, -4.1f),
                steel);
            for (int speaker = 0; speaker < 3; speaker++)
            {
                // Boxes 0.8 high are stacked every 0.85, which leaves a 0.05 gap between them. The
                // 0.55 is half their width of 1.1 and centres them on 8.1.
                var min = new Vector3(side * 8.1f - 0.55f, StagePlan.HallFloor + speaker * 0.85f, -0.6f);
                shapes.Box(min, min + new Vector3(1.1f, 0.8f, 0.9f), dark);
            }
        }

        return shapes.ToMesh();
    }

    /// <summary>Lines of neon: around the monitor, along the steps and the deck, and a ring on the floor.</summary>
    public static Mesh Trim()
    {
        var shapes = new Shapes();
        (float x, float bottom) = (StagePlan.Monitor.X / 2 + 0.06f, StagePlan.MonitorBottom - 0.06f);
        // Bottom was already lowered by 0.06, so adding 0.12 puts the top 0.06 above the monitor.
        float top = bottom + StagePlan.Monitor.Y + 0.12f;
        // The first corner is repeated at the end so that pairing neighbours yields all four
        // sides.
        Vector2[] frame = [new(-x, bottom), new(-x, top), new(x, top), new(x, bottom), new(-x, bottom)];
        foreach ((Vector2 from, Vector2 to) in frame.Zip(frame.Skip(1)))
        {
            shapes.Bar(from.WithZ(StagePlan.Back + 0.02f), to.WithZ(StagePlan.Back + 0.02f), 0.07f, Color.White, 1f);
        }

        for (int step = 0; step < StagePlan.Steps; step++)
        {
            // The 0.012 offsets are half the bar's 0.024, which sets the neon at the step's upper
            // front edge, not inside its box.
            var end = new Vector3(
                StepHalfWidth(step), (step + 1) * StagePlan.StepHeight - 0.012f, StagePlan.StepFront(step) + 0.012f);
            shapes.Bar(end.WithX(-end.X), end, 0.024f, Color.White * 0.8f, 1f);
        }

        foreach ((Vector3 from, Vector3 to) in EdgeLines)
        {
            Line(from, to, -Vectors.Forward * 0.09f, 1f);
        }

        for (int i = 0; i < 40; i++)
        {
            // The width points from the middle of the piece to the centre, at 1.2% of the
            // distance: about 0.05 at the sides and 0.03 at the front. Ring(40) is a full turn, so
            // the ring closes.
            Line(Ring(i), Ring(i + 1), Ring(i + 0.5f) * -0.012f, 1f);
        }

        return shapes.ToMesh();

        static Vector3 Ring(float i) =>
            new(MathF.Sin(i * MathF.Tau / 40) * 4.3f, 0f, MathF.Cos(i * MathF.Tau / 40) * 2.7f);

        void Line(Vector3 from, Vector3 to, Vector3 width, float strength)
        {
            (from, to) = (from.WithY(0.008f), to.WithY(0.008f));
            shapes.Face(Vectors.Up, Color.White * strength, 1f, from, to, to + width, from + width);
        }
    }

    /// <summary>A faceted star on a wire, which shows from both sides.</summary>
    public static Mesh Star()
    {
        var shapes = new Shapes().Bar(Vector3.Zero, Vectors.Up * 5f, 0.015f, s_steel);
        for (int i = 0; i < 10; i++)
        {
            foreach (int side in StagePlan.Sides)
            {
                // A triangle from the raised centre to two neighbouring tips. Alternating the
                // brightness between 1 and 0.7 makes the facets visible without any light.
                shapes.Face(
                    Vectors.Forward * side,
                    Color.White * (i % 2 == 0 ? 1f : 0.7f),
                    1f,
                    Vectors.Forward * side * 0.12f,
                    Tip(i),
                    Tip(i + 1));
            }
        }

        return shapes.ToMesh();

        // Even tips are the five points at 0.42 and odd ones the notches at 0.2. Tip(10) falls on
        // Tip(0), which closes the outline.
        static Vector3 Tip(int i) =>
            new Vector3(MathF.Sin(i * MathF.PI / 5), MathF.Cos(i * MathF.PI / 5), 0f) * (i % 2 == 0 ? 0.42f : 0.2f);
    }

    public static float StepHalfWidth(int step) => 6.6f - step * 0.45f;

    /// <summary>A square truss seen from the front: two chords with a zigzag between them, and a darker pair behind.</summary>
    public static void Truss(Shapes shapes, Vector3 from, Vector3 to, Color steel)
    {
        // Perpendicular to the truss and to the view from the front, so the truss must not run
        // along Forward, where the cross product is zero. Twice 0.22 equals the 0.44 depth below,
        // which makes the section square.
        Vector3 side = Vector3.Cross(to - from, Vectors.Forward).Normalized() * 0.22f;
        // Rounding fits whole bays of about 0.45 to the length: 4.5 gives 10. A very short truss
        // gets none, and the loop below then never calls Joint, which divides by bays.
        int bays = (int)MathF.Round(Vector3.Distance(from, to) / 0.45f);
        foreach ((Vector3 depth, Color color) in new[]
        {
            (Vector3.Zero, steel),
            (Vectors.Forward * -0.44f, steel * 0.5f),
        })
        {
            shapes.Bar(from + side + depth, to + side + depth, 0.07f, color)
                .Bar(from - side + depth, to - side + depth, 0.07f, color);
            for (int bay = 0; bay < bays; bay++)
            {
                shapes.Bar(Joint(bay) + depth, Joint(bay + 1) + depth, 0.035f, color * 0.8f);
            }
        }

        // Even joints lie on one chord and odd ones on the other, so bars between neighbours form
        // the zigzag.
        Vector3 Joint(int bay) => Vector3.Lerp(from, to, (float)bay / bays) + (bay % 2 == 0 ? side : -side);
    }
}
