/*
 * Turns a colour code or name into hex digits, reads them as one number and unpacks that into four
 * channels from 0 to 1.
 */
using System.Globalization;

namespace Solvaren.Engine.Text;

/// <summary>Reads the colours that people write in texts and pages.</summary>
public static class ColorCodes
{
    /// <summary>"#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a plain colour name; null for anything else.</summary>
    public static Color? Parse(ReadOnlySpan<char> text)
    {
        // Without '#' the text must be a name in lower case, so a bare "fff" gives null.
        var digits = text.StartsWith('#') ? text[1..] : DigitsOfName(text);
        if (digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return null;
        }

        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        if (digits.Length % 3 == 0)
        {
            // Three or six digits lack alpha, so a full one is appended: "#f80" becomes f80f.
            value = (value << bits) | full;
        }

        return new Color(Channel(3), Channel(2), Channel(1), Channel(0));

        // Place 0 is the last channel, alpha. For f80f, place 2 gives 8 / 15, about 0.53.
        float Channel(int place) => ((value >> (place * bits)) & full) / (float)full;
    }

    private static string DigitsOfName(ReadOnlySpan<char> name) => name switch
    {
        "clear" => "0000",
        "black" => "000",
        "white" => "fff",
        "grey" or "gray" => "808080",
        "red" => "f00",
        "green" => "008000",
        "lime" => "0f0",
        "blue" => "00f",
        "cyan" or "aqua" => "0ff",
        "magenta" => "f0f",
        "yellow" => "ff0",
        "orange" => "ffa500",
        "purple" => "800080",
        _ => "",
    };
}
