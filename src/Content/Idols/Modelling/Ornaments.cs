using Solvaren.Content.Cast;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Idols;

/// <summary>
/// The bows, stars and flowers of the pictures: cushions cut to their shape, painted white and tinted.
/// </summary>
internal static class Ornaments
{
    private static readonly Cell s_bow = new(12), s_star = new(13), s_flower = new(14);

    /// <summary>A bow's thickness from its left edge to its right: two loops and the knot between.</summary>
    private static readonly float[] s_bowSwell = [3, 17, 9, 17, 3];
    private static readonly float[] s_flatSwell = [0, 7, 0];

    /// <param name="roll">Clockwise in the picture, in degrees.</param>
    /// <param name="yaw">How far it is turned from the viewer towards the right.</param>
    public static Matrix4x4 At(Vector3 place, float scale = 1, float roll = 0, float yaw = 0) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(roll * MathEx.DegToRad)
        * Matrix4x4.CreateRotationY(yaw * MathEx.DegToRad) * Matrix4x4.CreateTranslation(place);

    public static void Paint(Atlas atlas)
    {
        atlas.Paint(s_bow, default, pen => (pen.At(50, 40) with { Weight = 2.4f }).Bow(Palette.White));
        atlas.Paint(s_star, default, pen => (pen.At(50, 50, 2) with { Weight = 4.4f }).Star(Palette.White));
        atlas.Paint(s_flower, default, pen => (pen.At(50, 50, 1.9f) with { Weight = 3 }).Flower(Palette.White));
    }

    public static void Star(this Sculpt sculpt, Matrix4x4 at, Skin skin, Finish finish) =>
        sculpt.Cushion(s_flatSwell, 50, 0.5f, at, skin, finish with { Cell = s_star, Tint = Palette.Gold });

    public static void Flower(this Sculpt sculpt, Matrix4x4 at, Skin skin, Finish finish) =>
        sculpt.Cushion(s_flatSwell, 54, 0.5f, at, skin, finish with { Cell = s_flower });

    public static void Bow(this Sculpt sculpt, Matrix4x4 at, Skin skin, Finish finish) =>
        sculpt.Cushion(s_bowSwell, 100, 0.4f, at, skin, finish with { Cell = s_bow });

    /// <param name="waist">The height in its cell at which it is thickest, and placed.</param>
    private static void Cushion(
        this Sculpt sculpt, float[] swell, float size, float waist, Matrix4x4 at, Skin skin, Finish finish)
    {
        int columns = swell.Length - 1;
        float[] heights = [0, waist, 1, waist, 0];
        float[] depths = [0, 1, 0, -1, 0];
        sculpt.Surface(columns, 4, finish with { Outline = 0, Shade = 0.3f }, (column, row) =>
        {
            var within = new Vector2((float)column / columns, heights[row]);
            var place = new Vector3((within - new Vector2(0.5f, waist)) * size, swell[column] * depths[row]);
            return new Point(Vector3.Transform(place, at), skin, within);
        });
    }
}
