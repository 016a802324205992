/*
 * Holds a colour as four floats and converts to it from packed RGB, HSV and hex text. The
 * operators go through Vector4 and so treat alpha like any other channel; nothing clamps their
 * results, which lets LerpUnclamped pass through negative differences.
 */
using System.Globalization;

namespace Solvaren.Engine.Maths;

/// <summary>A colour with straight alpha. Channels are nominally 0 to 1 but are not clamped.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 1f, 0f);

    public static Color Cyan => new(0f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color operator +(Color a, Color b) => From(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => From(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public static Color operator /(Color color, float divisor) => From(color.ToVector() / divisor);

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1f) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The offsets 5, 3 and 1 shift one curve round the six sectors of the hue circle for red,
        // green and blue. With hue 1/3, saturation 1 and value 1, the sectors are 1, 5 and 3, the
        // clamped terms 1, 0 and 1, and the result is pure green.
        float Channel(float offset)
        {
            float sector = MathEx.Repeat(offset + hue * 6f, 6f);
            return value - value * saturation * MathEx.Clamp01(MathF.Min(sector, 4f - sector));
        }

        return new Color(Channel(5f), Channel(3f), Channel(1f));
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, MathEx.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 extrapolates beyond the two colours.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public static Color Parse(string text) =>
        TryParse(text, out Color color) ? color : throw new FormatException($"'{text}' is not a colour like #FF5C9E.");

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" and "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a failed parse leaves the caller with white.
        color = White;
        // The pattern fixes the digit count before parsing, and eight hex digits just fill a uint,
        // so the number cannot overflow. AllowHexSpecifier alone refuses signs and spaces.
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        int bits = digits.Length <= 4 ? 4 : 8;
        int count = digits.Length * 4 / bits;
        uint max = (1u << bits) - 1;
        // Channels are cut from the high end, and one beyond count becomes 1, which makes text
        // without alpha opaque. For "#f80", bits is 4, count 3 and max 15, giving 15/15, 8/15,
        // 0/15 and alpha 1.
        float Channel(int index) => index < count ? (value >> (bits * (count - 1 - index)) & max) / (float)max : 1f;
        color = new Color(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
