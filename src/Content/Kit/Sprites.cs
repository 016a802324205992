using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Kit;

/// <summary>Turns the theme's pictures and colours into the engine's.</summary>
public static class Sprites
{
    /// <summary>The sprite of a picture that many templates may use. It is painted and stored once.</summary>
    public static Sprite Sprite(this Art art) => Shared.Asset(art.Name.Replace('.', '_'), art.ToSprite);

    /// <summary>A sprite of its own, for a picture that is stored under a path.</summary>
    public static Sprite ToSprite(this Art art)
    {
        using var bitmap = art.Render();
        var encoding = art.IsOpaque ? TextureEncoding.Jpeg : TextureEncoding.Lossless;
        var texture = Texture.FromBitmap(bitmap, art.Name, encoding);
        var slice = new Vector4(art.Slice.Left, art.Slice.Bottom, art.Slice.Right, art.Slice.Top);
        return new Sprite(texture)
        {
            PixelsPerUnit = Engine.Rendering.Sprite.DefaultPixelsPerUnit * art.Density,
            Border = slice == Vector4.Zero ? slice : (slice + new Vector4(art.Bleed)) * art.Density,
            Bleed = art.Bleed * art.Density,
            Face = art.Face.IsEmpty ? default : new Rect(
                (art.Face.Left + art.Bleed) * art.Density,
                texture.Height - ((art.Face.Bottom + art.Bleed) * art.Density),
                art.Face.Width * art.Density,
                art.Face.Height * art.Density),
        };
    }

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>As "#RRGGBBAA", the form that markup and popup buttons take.</summary>
    public static string ToCode(this SKColor color) =>
        $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}{color.Alpha:X2}";
}
