/*
 * Builds the mesh of one piece of furniture out of plain boxes and flat faces in vertex colours.
 * Make picks the recipe by the piece's name and hands half the width, half the depth and the full
 * height to the helpers, which add their parts to one shared Shapes before it becomes a mesh. The
 * floor is y = 0 and the centre is the origin, so x runs from -w to w and z from -d to d. Many
 * details have fixed sizes and do not scale with the piece.
 */
using Solvaren.Content.Home.Floors;
using Solvaren.Content.Stage;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Home.Rooms;

/// <summary>The furniture of the rooms, each made about its own centre on the floor, its front to +z.</summary>
internal static class Furnishings
{
    private static readonly Color s_wood = Color.Rgb(0xC98B5E);
    private static readonly Color s_white = Color.Rgb(0xFFF8F0);
    private static readonly Color s_ink = Color.Rgb(0x3A2E5C);
    /// <summary>
    /// Accents are taken from here by index, 0 for rose, 1 for gold and 3 for sky, so a new order
    /// would recolour cushions, knobs and cups.
    /// </summary>
    private static readonly Color[] s_festive =
        [Color.Rgb(0xFF5C9E), Color.Rgb(0xFFC53D), Color.Rgb(0x3DD6B0), Color.Rgb(0x3FB8F5), Color.Rgb(0x9B6BFF)];

    /// <summary>
    /// Size.Y is the depth along z, not a height. Only the seats and the plain block take their
    /// colour from the room; the other pieces keep their own, apart from the bench's top.
    /// </summary>
    public static Mesh Make(Furniture piece, RoomColours colours)
    {
        var shapes = new Shapes();
        (float w, float d, float h) = (piece.Size.X / 2, piece.Size.Y / 2, piece.Height);
        // Names are matched exactly. One that has no case ends as a plain block of the piece's
        // size in the room's cloth colour, not as an error.
        switch (piece.Name)
        {
            case "Sofa" or "Armchair":
                Seat(shapes, w, d, h, colours.Cloth);
                break;
            case "Bench":
                // The seat begins at 0.38, where the legs end, so a bench has to be higher than
                // that.
                shapes.Box(new(-w, 0.38f, -d), new(w, h, d), colours.Cloth);
                Legs(shapes, w, d, 0.38f, s_wood);
                break;
            case "Table" or "Desk":
                shapes.Box(new(-w, h - 0.05f, -d), new(w, h, d), piece.Name == "Desk" ? s_white : s_wood);
                // The legs stop at the underside of the top, which is 0.05 thick.
                Legs(shapes, w, d, h - 0.05f, s_wood * 0.8f);
                shapes.Box(new(-0.15f, h, -0.1f), new(0.05f, h + 0.12f, 0.05f), s_festive[0]);
                break;
            case "Shelf":
                Shelf(shapes, w, d, h);
                break;
            case "Plant":
                shapes.Box(new(-w * 0.7f, 0, -d * 0.7f), new(w * 0.7f, 0.45f, d * 0.7f), s_white);
                shapes.Box(new(-w * 0.75f, 0.4f, -d * 0.75f), new(w * 0.75f, 0.46f, d * 0.75f), s_festive[1]);
                // Five tiers that narrow from 0.34 to 0.14 and grow lighter. Each is 0.2 high but
                // only 0.15 above the last, so they overlap, and the top one ends at 1.3 whatever
                // the piece's height.
                for (int leaf = 0; leaf < 5; leaf++)
                {
                    float size = 0.34f - (leaf * 0.05f);
                    float y = 0.5f + (leaf * 0.15f);
                    shapes.Box(new(-size, y, -size), new(size, y + 0.2f, size), Color.Rgb(0x4CC490) * (0.8f + (leaf * 0.05f)));
                }

                break;
            case "Sideboard" or "Counter":
                shapes.Box(new(-w, 0.08f, -d), new(w, h, d), piece.Name == "Counter" ? s_white : s_wood);
                // The top juts out 0.02 on all sides and adds 0.04 to the height, which is why the
                // kettle is set at h + 0.04.
                shapes.Box(new(-w - 0.02f, h, -d - 0.02f), new(w + 0.02f, h + 0.04f, d + 0.02f), Color.Rgb(0xF3DFE0));
                Doors(shapes, w, d, h);
                if (piece.Name == "Counter")
                {
                    Kettle(shapes, -w * 0.5f, h + 0.04f);
                }

                break;
            case "Piano":
                shapes.Box(new(-w, 0.1f, -d), new(w, h, d), s_ink);
                // The keys stand out 0.12 before the front at a fixed height, so the piano has to
                // be taller than 0.76 to back them.
                shapes.Box(new(-w + 0.05f, 0.72f, d - 0.02f), new(w - 0.05f, 0.76f, d + 0.12f), s_white);
                Legs(shapes, w, d, 0.1f, s_ink);
                // The stool stands outside the piano's own footprint, its centre 0.85 before the
                // front.
                Stool(shapes, d + 0.85f);
                break;
            case "Speaker":
                shapes.Box(new(-w, 0, -d), new(w, h, d), s_ink);
                foreach (float y in new[] { 0.35f, 0.85f })
                {
                    // Each square lies 0.01 before the cabinet's front, as two surfaces in the
                    // same plane would flicker. The upper one ends at 1.0, so a speaker should be
                    // at least that high.
                    shapes.Face(Vectors.Forward, Color.Rgb(0x6A5A9C), 0.3f, new(-0.15f, y - 0.15f, d + 0.01f),
                        new(0.15f, y - 0.15f, d + 0.01f), new(0.15f, y + 0.15f, d + 0.01f), new(-0.15f, y + 0.15f, d + 0.01f));
                }

                break;
            case "Fridge":
                shapes.Box(new(-w, 0, -d), new(w, h, d), Color.Rgb(0xE6F6FF));
                // A thin line marks off the two doors at 1.2, and the handle after it runs across
                // both.
                shapes.Box(new(-w, 1.2f, d), new(w, 1.22f, d + 0.01f), Color.Rgb(0xA9C6DA));
                shapes.Box(new(w - 0.12f, 0.8f, d), new(w - 0.08f, 1.6f, d + 0.05f), Color.Rgb(0xA9C6DA));
                break;
            default:
                shapes.Box(new(-w, 0, -d), new(w, h, d), colours.Cloth);
                break;
        }

        return shapes.ToMesh();
    }

    /// <summary>A sofa or armchair: a base, a padded back, two arms and cushions.</summary>
    private static void Seat(Shapes shapes, float w, float d, float h, Color cloth)
    {
        Color lit = Color.Lerp(cloth, Color.White, 0.3f);
        shapes.Box(new(-w, 0.1f, -d), new(w, 0.42f, d), cloth * 0.9f);
        shapes.Box(new(-w, 0.42f, -d), new(w, h, -d + 0.22f), cloth);
        shapes.Box(new(-w, 0.42f, -d), new(-w + 0.16f, 0.62f, d), lit);
        shapes.Box(new(w - 0.16f, 0.42f, -d), new(w, 0.62f, d), lit);
        float inner = w - 0.16f;
        // w is half the width, so a seat wider than 1.6 gets two cushions and a narrower one gets
        // one.
        int cushions = w > 0.8f ? 2 : 1;
        for (int i = 0; i < cushions; i++)
        {
            // Shares the room between the arms evenly and takes 0.02 off each side. With w = 1 the
            // inner half is 0.84, and the cushions run from -0.82 to -0.02 and from 0.02 to 0.82.
            float left = -inner + (2 * inner * i / cushions) + 0.02f;
            float right = -inner + (2 * inner * (i + 1) / cushions) - 0.02f;
            shapes.Box(new(left, 0.42f, -d + 0.22f), new(right, 0.5f, d - 0.02f), lit);
        }

        // A loose cushion that stands on the seat and leans on the back, near the left arm.
        shapes.Box(new(-inner + 0.1f, 0.5f, -d + 0.22f), new(-inner + 0.45f, 0.8f, -d + 0.34f), s_festive[0]);
        Legs(shapes, w, d, 0.1f, s_wood * 0.8f);
    }

    /// <summary>
    /// The piano's stool, a cushion on four legs before the keys, where the player sits; it stands over the place from
    /// which she sits down, so the floor is not cut round it.
    /// </summary>
    private static void Stool(Shapes shapes, float z)
    {
        const float w = 0.28f;
        const float d = 0.18f;
        shapes.Box(new(-w, 0.38f, z - d), new(w, 0.46f, z + d), Color.Rgb(0xFF5C9E));
        // The corners at which the legs start, relative to the stool's centre; z is added below,
        // as the stool is not at the origin.
        foreach ((float x, float along) in new[] { (-w, -d), (w - 0.04f, -d), (-w, d - 0.04f), (w - 0.04f, d - 0.04f) })
        {
            shapes.Box(new(x + 0.01f, 0, z + along + 0.01f), new(x + 0.04f, 0.38f, z + along + 0.04f), s_ink);
        }
    }

    /// <summary>
    /// Puts a leg of 0.04 by 0.04 near each corner. h is the underside of what the legs carry, not
    /// the height of the piece.
    /// </summary>
    private static void Legs(Shapes shapes, float w, float d, float h, Color colour)
    {
        foreach ((float x, float z) in new[] { (-w, -d), (w - 0.06f, -d), (-w, d - 0.06f), (w - 0.06f, d - 0.06f) })
        {
            shapes.Box(new(x + 0.02f, 0, z + 0.02f), new(x + 0.06f, h, z + 0.06f), colour);
        }
    }

    /// <summary>Tall shelves of books in the festive colours and a gold disc.</summary>
    private static void Shelf(Shapes shapes, float w, float d, float h)
    {
        shapes.Box(new(-w, 0, -d), new(w, h, d), s_white);
        // The fixed seed gives the same books each time a shelf of this size is made.
        var random = new Random(3);
        // Rows are 0.42 apart and books at most 0.32 high, so at least 0.1 stays free above them.
        // No row starts within 0.3 of the top.
        for (float y = 0.1f; y < h - 0.3f; y += 0.42f)
        {
            // Books are 0.07 thick and 0.09 to 0.14 apart, so they never touch. The last starts
            // more than 0.1 before the end and stays inside the case.
            for (float z = -d + 0.06f; z < d - 0.1f; z += 0.09f + (random.NextSingle() * 0.05f))
            {
                Color book = s_festive[random.Next(s_festive.Length)];
                float top = y + 0.22f + (random.NextSingle() * 0.1f);
                // The case is solid, so books show only where they pass its surface: by 0.01 on
                // the -x side.
                shapes.Box(new(-w - 0.01f, y, z), new(w * 0.6f, top, z + 0.07f), book);
            }
        }
    }

    private static void Doors(Shapes shapes, float w, float d, float h)
    {
        // Doors of 0.56 at every 0.6, the last cut off at the edge. With w = 0.8 they run from
        // -0.76 to -0.2, -0.16 to 0.4 and 0.44 to 0.76. None starts within 0.1 of the end, so no
        // door is narrower than 0.06.
        for (float x = -w + 0.04f; x < w - 0.1f; x += 0.6f)
        {
            float right = MathF.Min(w - 0.04f, x + 0.56f);
            // Lies 0.005 before the body, so that the two surfaces do not flicker.
            shapes.Face(Vectors.Forward, Color.Rgb(0xF7E3D6), 0, new(x, 0.14f, d + 0.005f), new(right, 0.14f, d + 0.005f),
                new(right, h - 0.06f, d + 0.005f), new(x, h - 0.06f, d + 0.005f));
            shapes.Box(new(right - 0.1f, (h / 2) - 0.02f, d), new(right - 0.05f, (h / 2) + 0.02f, d + 0.03f), s_festive[1]);
        }
    }

    /// <summary>
    /// Three things in a row on the counter, with y as the surface they stand on. They reach from x
    /// - 0.1 to x + 0.9; as x is -w / 2, the counter has to be at least 1.2 wide to hold them.
    /// </summary>
    private static void Kettle(Shapes shapes, float x, float y)
    {
        shapes.Box(new(x - 0.1f, y, -0.08f), new(x + 0.1f, y + 0.2f, 0.08f), s_festive[0]);
        shapes.Box(new(x + 0.4f, y, -0.1f), new(x + 0.7f, y + 0.06f, 0.1f), s_white);
        shapes.Box(new(x + 0.8f, y, -0.05f), new(x + 0.9f, y + 0.16f, 0.05f), s_festive[3]);
    }
}
