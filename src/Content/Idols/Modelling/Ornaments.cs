using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>Bows, stars and flowers, the same size as in the pictures.</summary>
internal static class Ornaments
{
    private static readonly Vector2[] s_loop = [new(-22, 0), new(0, -20), new(16, -23), new(22, -4), new(16, 20), new(0, 17)];
    private static readonly Vector2[] s_tail = [new(0, -26), new(10, 20), new(0, 15), new(-10, 24)];

    /// <param name="roll">Clockwise in the picture, in degrees.</param>
    /// <param name="yaw">How far it is turned from the viewer towards the right.</param>
    public static Matrix4x4 At(Vector3 place, float scale = 1, float roll = 0, float yaw = 0) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(roll * MathEx.DegToRad)
        * Matrix4x4.CreateRotationY(yaw * MathEx.DegToRad) * Matrix4x4.CreateTranslation(place);

    public static void Star(this Sculpt sculpt, Matrix4x4 at, Skin skin, Finish finish) =>
        sculpt.Puff(Petals(10, i => i % 2 == 0 ? 21 : 11), 7, at, skin, finish);

    public static void Flower(this Sculpt sculpt, Matrix4x4 at, Skin skin, Finish finish)
    {
        sculpt.Puff(Petals(15, i => i % 3 == 0 ? 12 : 25), 6, at, skin, finish);
        sculpt.Puff(Petals(6, _ => 7), 5, At(new(0, 0, 6)) * at, skin, finish with { Tint = Palette.Gold });
    }

    public static void Bow(this Sculpt sculpt, Matrix4x4 at, Skin skin, Finish finish)
    {
        foreach (float side in Pen.Sides)
        {
            Matrix4x4 half = Matrix4x4.CreateScale(side, 1, 1) * at;
            sculpt.Puff(s_loop, 12, At(new(22, -2, 0)) * half, skin, finish);
            sculpt.Puff(s_tail, 4, At(new(11, 24, -2), roll: -24) * half, skin, finish);
        }

        sculpt.Puff(Petals(6, _ => 10), 9, At(new(0, 0, 7)) * at, skin, finish with { Tint = Pen.Tint(finish.Tint, 0.2f) });
    }

    private static Vector2[] Petals(int count, Func<int, float> radius) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => new Vector2(MathF.Sin(MathF.Tau * i / count), -MathF.Cos(MathF.Tau * i / count)) * radius(i)),
    ];
}
