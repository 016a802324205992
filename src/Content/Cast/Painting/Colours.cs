/*
 * Converts an engine colour to Skia's type through Color32's byte channels, alpha included.
 */
using SkiaSharp;

namespace Solvaren.Content.Cast;

public static class Colours
{
    public static SKColor ToSkia(this Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }
}
