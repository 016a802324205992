using System.Text.RegularExpressions;

namespace Solvaren.Game.Core;

public static partial class ExtensionMethods
{
    private static readonly Dictionary<string, string> s_namedColors = new()
    {
        ["clear"] = "#00000000",
        ["white"] = "#FFFFFFFF",
        ["grey"] = "#808080FF",
        ["gray"] = "#808080FF",
        ["black"] = "#000000FF",
        ["red"] = "#FF0000FF",
        ["green"] = "#00FF00FF",
        ["blue"] = "#0000FFFF",
        ["cyan"] = "#00FFFFFF",
        ["magenta"] = "#FF00FFFF",
        ["yellow"] = "#FFEB04FF",
    };

    [GeneratedRegex("</?b>|</?i>|</?color[=#a-zA-Z0-9]*>|</?size[=0-9]*>")]
    internal static partial Regex kTagPtn { get; }

    [GeneratedRegex("<color=([#a-zA-Z0-9]+)>")]
    private static partial Regex kColorTagRegex { get; }

    // The kinds of tag of kTagPtn, each on its own, in the order in which the plain text loses them.
    private static readonly Regex[] s_tagKinds =
    [
        new("</?b>", RegexOptions.Compiled),
        new("</?i>", RegexOptions.Compiled),
        new("</?color[=#a-zA-Z0-9]*>", RegexOptions.Compiled),
        new("</?size[=0-9]*>", RegexOptions.Compiled),
    ];

    public static string GetPlainText(this string text) =>
        s_tagKinds.Aggregate(text, (plain, kind) => kind.Replace(plain, ""));

    public static int GetLineCount(this string str) => str.AsSpan().Count('\n') + 1;

    public static int GetReturnCodeRength() => Environment.NewLine.Length;

    /// <summary>
    /// Gives every opening colour tag the alpha, 0 to 255. A tag without an alpha of its own turns black.
    /// </summary>
    public static string SetColorTagAlpha(this string str, int alpha) => kColorTagRegex.Replace(str, tag =>
    {
        string color = s_namedColors.GetValueOrDefault(tag.Groups[1].Value, tag.Groups[1].Value);
        if (color.Length == 9)
        {
            return $"<color={color[..7]}{Math.Clamp(alpha, 0, 255):X2}>";
        }

        Log.Info($"unknown color tag[{color}] in {str}");
        return "<color=black>";
    });

    public static string SetColorTagAlpha(this string str, float alpha) =>
        str.SetColorTagAlpha((int)MathF.Floor(alpha * 255));

    public static string ToColorCode(this Color color)
    {
        static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
        return new Color32(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A)).ToColorCode();
    }

    public static string ToColorCode(this Color32 color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    /// <summary>Cleans typed text: drops the characters that players may not use, then trims it.</summary>
    public static string TrimEx(this string? src) => string.Concat((src ?? "").Where(c => JIS.CodeContains(c))).Trim();

    /// <summary>Turns HOME_MAIN into HomeMain.</summary>
    public static string GetCamelCaseString(this string fromText) => string.Concat(
        fromText.Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => char.ToUpperInvariant(part[0]) + part[1..].ToLowerInvariant()));

    public static int GetDigit(this int value) => ((long)value).GetDigit();

    /// <summary>The number of decimal digits; 1 for any negative value.</summary>
    public static int GetDigit(this long value)
    {
        int digits = 1;
        for (; value >= 10; value /= 10)
        {
            digits++;
        }

        return digits;
    }
}
