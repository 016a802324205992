using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stage;

/// <summary>The panels' pictures, in the manifest's order.</summary>
internal enum LampPattern
{
    Twinkle,
    Comets,
    Chevrons,
}

/// <summary>
/// The small tiling pictures of the panels and the glow sticks: one pixel is one lamp, or one stick's colour.
/// </summary>
internal static class LampPictures
{
    /// <summary>The crowd shows the song's main colour, or all three.</summary>
    public const int CrowdPalettes = 2;

    private const int Size = 32;

    public static Texture Panel(ShowLook look, LampPattern pattern)
    {
        var random = new Random(3);
        return Paint(Size, Size, (x, y) => pattern switch
        {
            LampPattern.Twinkle =>
                Color.Lerp(look[random.Next(3)], Color.White, 0.3f) * (0.14f + MathF.Pow(random.NextSingle(), 3f)),
            LampPattern.Comets => look[x / 4 % 2] * (0.1f + MathF.Pow((y + x / 4 * 5) % 16 / 15f, 2.5f)),
            _ => Chevron(y + (int)MathF.Abs(x % 4 - 1.5f) + x / 4 * 2),
        });

        Color Chevron(int row) => look[(row / 8 % 4) switch { 1 => 1, 3 => 2, _ => 0 }] * (row % 8 < 5 ? 1f : 0.12f);
    }

    /// <summary>Four rows, for the frames of a pattern; they differ only by a glimmer.</summary>
    public static Texture Crowd(ShowLook look, int palette) => Paint(8, 4, (x, y) =>
        look[palette == 0 ? (x == 7 ? 1 : 0) : x] * ((x + y) % 4 == 0 ? 0.86f : 1f));

    private static Texture Paint(int width, int height, Func<int, int, Color> pixel)
    {
        Color32[] pixels =
            [.. Enumerable.Range(0, width * height).Select(i => (Color32)pixel(i % width, i / width).WithAlpha(1f))];
        var texture = Texture.FromPixels(width, height, pixels);
        (texture.Wrap, texture.Filter) = (TextureWrap.Repeat, TextureFilter.Point);
        return texture;
    }
}
