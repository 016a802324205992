/*
 * Shapes an idol's head as surfaces on a Sculpt and paints the atlas cells those surfaces read.
 * Build makes the skull first, then an eye and a brow for either side, then the mouth, with an
 * Expression moving the lids, brows and mouth. OnFace finds the skull's front for the features,
 * and OnSkin ties a point to the skin's picture. Paint must keep to the layouts that the surfaces
 * assume, since the two share only cell numbers and coordinates. In both, y grows downwards and z
 * grows towards the front.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Idols;

/// <summary>
/// The skull and what lies on it. Eyes stay still; lids of skin close over them, carrying the lashes.
/// </summary>
internal sealed class FaceModel(CastMember idol)
{
    /// <summary>The head's materials after the skin, by number.</summary>
    public const int HairMaterial = 1, LeftEyeMaterial = 2, RightEyeMaterial = 3, FeatureMaterial = 4;

    /// <summary>Above 2, the cross-section is squarer than an ellipse, which keeps the face flat.</summary>
    private const float Squareness = 2.5f;
    /// <summary>
    /// The head units that one skin cell spans. x and y from -110 to 110 fill the cell, so the
    /// widest ring, 88, lands at 0.9. OnSkin divides by it and the painters scale by it, which
    /// keeps paint and shape together.
    /// </summary>
    private const float SkinSpan = 220;
    /// <summary>
    /// One less than the entries of s_opening, because a surface of 8 columns asks for points 0 to
    /// 8.
    /// </summary>
    private const int EyeColumns = 8;

    private static readonly Cell s_skin = new(0), s_iris = new(1), s_lash = new(2), s_brow = new(3), s_mouth = new(4);
    /// <summary>
    /// Cells 5 and 6 hold HairModel's locks, so this one skips past them.
    /// </summary>
    private static readonly Cell s_crescent = new(7);

    /// <summary>From the hairline to the chin: height, half width, half depth, and how far forward it is.</summary>
    private static readonly Vector4[] s_skull =
    [
        new(-75, 68, 66, 0), new(-35, 86, 84, 0), new(0, 88, 85, 0), new(30, 86, 83, 1),
        new(55, 78, 75, 8), new(74, 63, 61, 19), new(89, 42, 42, 33), new(100, 17, 19, 50), new(104, 0, 0, 60),
    ];

    /// <summary>The eye's opening at each column from the nose outwards: x, top and bottom.</summary>
    private static readonly Vector3[] s_opening =
    [
        new(-22, 0, 0), new(-19, -11, 12), new(-13, -19, 21), new(-5, -23, 24), new(4, -24, 24),
        new(12, -22, 23), new(19, -18, 19), new(24, -11, 9), new(26, -3, -3),
    ];

    private readonly SKColor m_skin = idol.Skin.ToSkia();

    /// <summary>
    /// The cheeks alone on white, in the same cell and coordinates as the skin, so the picture fits
    /// the head's own texture coordinates.
    /// </summary>
    public static Texture Blush()
    {
        using var atlas = new Atlas(256);
        atlas.Paint(s_skin, Palette.White, pen => PaintCheeks(pen, new SKColor(0xFFFF94A8), 30));
        return atlas.ToTexture();
    }

    public void Build(Sculpt sculpt, Expression face)
    {
        var skin = new Finish(s_skin) { Shade = 0.15f };
        // Column 0 has a cosine of 1, which the minus sign sends to the back, so the seam where
        // column 20 meets it lies behind the head.
        sculpt.Surface(20, s_skull.Length - 1, skin, (column, row) =>
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * column / 20);
            // The radius at which |x|^n + |z|^n = 1 for this angle. At 45 degrees it is 1.07,
            // which puts the point at 0.76 of both half axes, where an ellipse has 0.71.
            float reach = MathF.Pow(MathF.Abs(sin), Squareness) + MathF.Pow(MathF.Abs(cos), Squareness);
            float radius = MathF.Pow(reach, -1 / Squareness);
            Vector4 ring = s_skull[row];
            return OnSkin(new Vector3(ring.Y * radius * sin, ring.X, ring.W - ring.Z * radius * cos));
        });
        foreach (Skeleton.Side side in Skeleton.Sides)
        {
            Eye(sculpt, side, face);
            Brow(sculpt, side.Sign, face);
        }

        Mouth(sculpt, face);
    }

    public void Paint(Atlas atlas)
    {
        SKColor lash = idol.Hair.ToSkia().Mix(new SKColor(0xFF2A1230), 0.82f);
        SKColor shade = FacePainter.SkinShade(m_skin);
        atlas.Paint(s_skin, m_skin, pen =>
        {
            // Shades the top of the cell, the forehead. In head units the edge lies near y = -12
            // in the middle and a little lower towards the sides.
            pen.Fill("M-9-9H109V47Q50 42-9 47Z", shade);
            PaintCheeks(pen, new SKColor(0x70FF7F96), 20);
            Array.ForEach(Pen.Sides, side => pen.At(50, 50, 100 / SkinSpan).Side(side)
                .Line("M46 66L50 59M54 67L58 60M62 66L65 60", new SKColor(0x90FF7F96), 0.7f));
            // The nose, a short stroke from y = 54 to y = 58 in head units, between the eyes and
            // the mouth.
            pen.Line("M50.4 74.6L49.6 76.4", FacePainter.SkinShade(shade));
        });
        atlas.Paint(s_iris, Palette.White, pen => PaintIris(pen.At(50, 50)));
        // The ground is clear but has the lash's own colour, so blending across an edge changes
        // the opacity and not the hue. The brow, crescent and mouth cells do the same.
        atlas.Paint(s_lash, lash.WithAlpha(0), pen => pen.At(50, 50).Fill(FacePainter.Lashes, lash));
        atlas.Paint(s_brow, lash.WithAlpha(0), pen => pen.Fill("M0 62Q50 6 100 70Q50 34 0 74Z", lash.Alpha(0.6f)));
        atlas.Paint(s_crescent, lash.WithAlpha(0), pen => pen.Fill("M0 50Q45-22 100 50Q55 122 0 50Z", lash));
        var lips = new SKColor(0xFFA8404F);
        atlas.Paint(s_mouth, lips.WithAlpha(0), pen =>
        {
            // Mouth reads 0 to 20 and 80 to 100 of this cell as lips and 20 to 80 as the inside.
            // Teeth and tongue must stay within that middle band to vanish when the mouth shuts.
            pen.Fill("M2 7H98V93H2Z", lips);
            pen.Fill("M8 24H92V76H8Z", new SKColor(0xFFC2455F));
            pen.Fill("M8 24H92V34H8Z", Palette.White);
            pen.Fill("M14 76C20 46 80 46 86 76Z", new SKColor(0xFFFF9BA6));
        });
    }

    /// <summary>
    /// The pen is moved to the cell's middle and scaled, so the numbers are head units: a half
    /// width of 30 gives a half height of 12.
    /// </summary>
    private static void PaintCheeks(Pen pen, SKColor color, float halfWidth)
    {
        foreach (Pen half in Pen.Sides.Select(pen.At(50, 50, 100 / SkinSpan).Side))
        {
            half.Canvas.Shape(half.Oval(54, 62, halfWidth, halfWidth * 0.4f), Brush.Solid(color).Blur(2.5f));
        }
    }

    private static Finish Feature(Cell cell) => new(cell) { Material = FeatureMaterial, Unfolds = true };

    /// <summary>
    /// Projects the skin's picture straight from the front. Depth plays no part, so the back of the
    /// head repeats what the front shows at the same x and y.
    /// </summary>
    private static Point OnSkin(Vector3 place) => new(place, Skeleton.Head, place.Xy() / SkinSpan + new Vector2(0.5f));

    /// <summary>The place that lies <paramref name="lift"/> in front of the face.</summary>
    private static Vector3 OnFace(Vector2 at, float lift)
    {
        // Finds the first ring below the place, and the one before it lies above. This needs y
        // from -75 up to, but not including, 104; outside that there is no such pair and the index
        // fails.
        int below = Array.FindIndex(s_skull, ring => ring.X > at.Y);
        (Vector4 upper, Vector4 lower) = (s_skull[below - 1], s_skull[below]);
        Vector4 ring = Vector4.Lerp(upper, lower, MathEx.InverseLerp(upper.X, lower.X, at.Y));
        // Beyond the half width the root below would be taken of a negative number and give NaN.
        // The cap keeps such a place near the rim.
        float across = MathF.Min(MathF.Abs(at.X) / ring.Y, 0.99f);
        // Solves the skull's own cross-section for z, so features follow the same curve as the
        // skin. The lifts set what covers what: iris 1, lids and mouth 2, lashes 3, brows 22.
        return new Vector3(at, ring.W + ring.Z * MathF.Pow(1 - MathF.Pow(across, Squareness), 1 / Squareness) + lift);
    }

    private static void Mouth(Sculpt sculpt, Expression face) =>
        sculpt.Surface(8, 3, Feature(s_mouth), (column, row) =>
        {
            // The cosine runs from -1 to 1 and crowds the columns towards the corners, where the
            // lips curve most.
            float x = -MathF.Cos(MathF.PI * column / 8);
            float bulge = MathF.Sqrt(MathF.Max(0, 1 - x * x));
            // Smile lowers the middle against the corners, and Open drops the two lower rows only.
            // With Smile 5 and Open 10 the middle rows lie at 73.5, 75, 85 and 86.5. With Open 0,
            // rows 1 and 2 coincide and the inside has no height.
            float y = 70 + face.Smile * (face.Open > 0 ? bulge : 1 - x * x) + (row >= 2 ? face.Open * bulge : 0);
            float rim = row switch { 0 => -1.5f, 3 => 1.5f, _ => 0 };
            float within = row switch { 0 => 0, 1 => 0.2f, 2 => 0.8f, _ => 1 };
            return new Point(OnFace(new(x * face.HalfWidth, y + rim), 2), Skeleton.Head, new((x + 1) / 2, within));
        });

    private void PaintIris(Pen eye)
    {
        FacePainter.PaintIris(eye, idol.Eyes.ToSkia());
        eye.Fill(eye.Oval(-7, -8, 6.2f, 7), Palette.White);
        eye.Fill(eye.Oval(8, 10, 2.8f, 2.8f), Palette.White);
    }

    private void Eye(Sculpt sculpt, Skeleton.Side side, Expression face)
    {
        (float slant, float height) = FacePainter.EyeShape(idol.Temper);
        // The mirroring comes last, so the slant and the distance from the nose are mirrored too,
        // and the rest of the method can use one set of numbers for both eyes.
        Matrix3x2 space = Matrix3x2.CreateScale(1, height) * Matrix3x2.CreateRotation(slant * MathEx.DegToRad)
            * Matrix3x2.CreateTranslation(42, 28) * Matrix3x2.CreateScale(side.Sign, 1);
        Vector3 At(float x, float y, float lift) => OnFace(Vector2.Transform(new(x, y), space), lift);
        float smile = side == Skeleton.Left ? face.LeftSmile : face.RightSmile;

        // Shut lids meet on a line that sags, or arches in a smile.
        float Lid(float x, float open)
        {
            // It is 1 at x = 2 and 0 at -22 and 26, the two corners of the opening.
            float arch = MathF.Max(0, 1 - MathF.Pow((x - 2) / 24, 2));
            // In the middle, Shut alone leads to 17 and a smile alone to 0; at the corners they
            // lead to 7 and 13. The two pulls add up, so a total above 1 carries the lid past its
            // line.
            return open + (7 + 10 * arch - open) * face.Shut + (13 - 13 * arch - open) * smile;
        }

        var iris = new Finish(s_iris) { Material = side == Skeleton.Left ? LeftEyeMaterial : RightEyeMaterial };
        sculpt.Surface(EyeColumns, 2, iris, (column, row) =>
        {
            Vector3 slice = s_opening[column];
            float y = MathEx.Lerp(slice.Y, slice.Z, row / 2f);
            // The sign undoes the mirroring for the picture, so the highlights fall on the same
            // side in both eyes.
            return new Point(At(slice.X, y, 1), Skeleton.Head, new Vector2(side.Sign * slice.X + 50, y + 50) / 100);
        });
        // The number picks a component of the opening: 1 is its top and 2 its bottom.
        foreach (int edge in (int[])[1, 2])
        {
            sculpt.Surface(EyeColumns, edge == 1 ? 2 : 1, Feature(s_skin), (column, row) =>
            {
                Vector3 slice = s_opening[column];
                float from = slice[edge] + (edge == 1 ? -2 : 2);
                // Both lids start 2 outside the opening and head for the same line, which is why
                // they meet. The upper one travels further and gets a middle row to bend over the
                // eye.
                float y = MathEx.Lerp(from, Lid(slice.X, slice[edge]), edge == 1 ? row / 2f : row);
                Point point = OnSkin(At(slice.X * 1.03f, y, 2));
                // The colour comes from a fixed place above or below the eye, so the skin's
                // picture doesn't slide or stretch as the lid moves.
                return point with { Within = OnSkin(At(slice.X, edge == 1 ? -20 : 14, 0)).Within };
            });
        }

        // As the lids meet, the lashes of the open eye thin away and a plain crescent takes their place.
        float shut = face.Shut + smile;
        sculpt.Surface(EyeColumns + 2, 1, Feature(s_lash), (column, row) =>
        {
            // Two columns more than the opening has, so the lashes can reach past its corners to
            // -27 and 36. The clamp lends those ends the corner's height.
            Vector3 slice = s_opening[Math.Clamp(column - 1, 0, EyeColumns)];
            float x = column == 0 ? -27 : column > EyeColumns + 1 ? 36 : slice.X;
            float reach = row == 0 ? -19 : 14;
            // At shut = 1 both rows fall on the lid's line and the surface has no height. The
            // texture coordinates stay those of the open eye, so the painted lashes ride with the
            // lid.
            Vector3 place = At(x, Lid(slice.X, slice.Y) + reach * (1 - shut), 3);
            return new Point(place, Skeleton.Head, new Vector2(x + 50, slice.Y + reach + 50) / 100);
        });
        sculpt.Surface(EyeColumns, 1, Feature(s_crescent), (column, row) =>
        {
            // The crescent grows the other way, from nothing to 10 high, centred on the same line.
            Vector3 slice = s_opening[column];
            Vector3 place = At(slice.X * 1.08f, Lid(slice.X, slice.Y) + (row - 0.5f) * 10 * shut, 3);
            return new Point(place, Skeleton.Head, new((slice.X + 22) / 48, row));
        });
        // The line under the eye, along the middle of the opening from x = -13 to 12. It thins
        // from 2.4 to nothing as the eye shuts.
        sculpt.Surface(3, 1, Feature(s_crescent), (column, row) =>
        {
            Vector3 slice = s_opening[column + 2];
            Vector3 place = At(slice.X + 2, slice.Z + 0.5f + (row - 0.5f) * 2.4f * (1 - shut), 3);
            return new Point(place, Skeleton.Head, new(column / 3f, row));
        });
    }

    /// <summary>A brow floats on the fringe, as if seen through it.</summary>
    private void Brow(Sculpt sculpt, float side, Expression face)
    {
        // The switch binds tighter than the plus, so it yields only the temper's share, which is
        // added to the expression's tilt.
        float tilt = face.BrowTilt + idol.Temper switch { Temper.Bold => 4, Temper.Gentle => -4, _ => 0 };
        sculpt.Surface(3, 1, Feature(s_brow), (column, row) =>
        {
            float along = column / 3f;
            // Tilt turns the brow about a point 0.625 of the way out. A tilt of 4 lowers the inner
            // end by 4 and raises the outer by 2.4.
            float y = -26 + 16 * row - face.BrowLift + tilt * (1 - 1.6f * along);
            return new Point(OnFace(new(side * (22 + 40 * along), y), 22), Skeleton.Head, new(along, row));
        });
    }
}
