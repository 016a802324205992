using System.Text;
using System.Text.RegularExpressions;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

/// <summary>Fits text that stands in the 3D world, which does not wrap by itself. Sizes are in its own units.</summary>
public static class WorldTextLayout
{
    // Japanese line-breaking rules: what must not begin a line, and what must not end one.
    private const string kHeadRestrain =
        "!),.:;?]¢°»‐–’”′″‼⁇⁈⁉℃、。〃々〉》」』】〕〗〙〜〟ぁぃぅぇぉっゃゅょゎゝゞ゠" +
        "ァィゥェォッャュョヮヵヶ・ーヽヾ！％），．：；＝＞？］＿｝～｠｡｣､";

    private const string kEndRestrain = "([«‘“”〈《「『【〔〖〘〝＄（＜［｛｟￥";

    private const float kEllipsisAdvance = 13;

    public static void SetAlpha(this WorldText tm, float alpha) => tm.Color = tm.Color with { A = alpha };

    /// <summary>Shows the first line only, ending in an ellipsis if it is too wide.</summary>
    public static void SetTextOneLine(this WorldText tm, string text, float width) =>
        tm.Text = FitOneLine(text, tm.RichText, width, kEllipsisAdvance * Scale(tm), c => WidthOf(tm, c));

    /// <summary>Wraps the text, cutting it where its lines pass a height above 0.</summary>
    public static void SetText(this WorldText tm, string text, float width, float height = 0, bool hyphenation = true)
    {
        int maxBreaks = height > 0 ? Math.Max(1, (int)(height / tm.FontSize)) : int.MaxValue;
        tm.Text = Wrap(text, tm.RichText, width, maxBreaks, hyphenation, c => WidthOf(tm, c));
    }

    internal static string FitOneLine(string text, bool rich, float width, float ellipsis, Func<char, float> widthOf)
    {
        string plain = rich ? text.GetPlainText() : text;
        float used = 0;
        for (int i = 0; i < plain.Length; i++)
        {
            if (plain[i] is '\r' or '\n')
            {
                return plain[..i];
            }

            if (used + widthOf(plain[i]) > width)
            {
                while (i > 0 && used + ellipsis > width)
                {
                    float removed = widthOf(plain[--i]);
                    used -= removed;

                    // A character without a glyph ends the taking off.
                    if (removed == 0)
                    {
                        break;
                    }
                }

                return plain[..i] + "…";
            }

            used += widthOf(plain[i]);
        }

        return text;
    }

    internal static string Wrap(
        string text, bool rich, float width, int maxBreaks, bool hyphenation, Func<char, float> widthOf)
    {
        string plain = rich ? text.GetPlainText() : text;
        List<int> breaks = [];
        int lineStart = 0;
        float used = 0;
        for (int i = 0; i < plain.Length; i++)
        {
            float advance = widthOf(plain[i]);
            used = plain[i] is '\r' or '\n' ? 0 : used + advance;
            if (i == lineStart || advance == 0 || used < width)
            {
                continue;
            }

            if (breaks.Count == maxBreaks)
            {
                return Compose(text, plain, rich, breaks, end: i);
            }

            bool staysOnLine = hyphenation && (kHeadRestrain.Contains(plain[i]) || kEndRestrain.Contains(plain[i - 1]));
            i = lineStart = staysOnLine ? i + 1 : i;
            breaks.Add(lineStart);
            used = advance;
        }

        return Compose(text, plain, rich, breaks, plain.Length);
    }

    // The lines are cut from the plain text; then each tag goes back at its place in the text, moved on by the line
    // breaks before it. A tag at a break stays at the end of the earlier line; one past a height cut goes at the end.
    private static string Compose(string text, string plain, bool rich, List<int> breaks, int end)
    {
        if (breaks.Count == 0)
        {
            return text;
        }

        var result = new StringBuilder();
        int lineStart = 0;
        foreach (int lineBreak in breaks)
        {
            result.Append(plain, lineStart, lineBreak - lineStart).Append(Environment.NewLine);
            lineStart = lineBreak;
        }

        result.Append(plain, lineStart, Math.Max(0, end - lineStart));
        if (!rich)
        {
            return result.ToString();
        }

        int passed = 0;
        int putBack = 0;
        foreach (Match tag in ExtensionMethods.kTagPtn.Matches(text))
        {
            while (passed < breaks.Count && breaks[passed] + putBack < tag.Index)
            {
                passed++;
            }

            int at = tag.Index + (passed * ExtensionMethods.GetReturnCodeRength());
            if (at < result.Length)
            {
                result.Insert(at, tag.Value);
            }
            else
            {
                result.Append(tag.Value);
            }

            putBack += tag.Length;
        }

        return result.ToString();
    }

    private static float Scale(WorldText tm) => tm.CharacterSize / 10;

    private static float WidthOf(WorldText tm, char c) =>
        Fonts.HasGlyph(c) ? Fonts.Advance(c, tm.FontSize) * Scale(tm) : 0;
}
