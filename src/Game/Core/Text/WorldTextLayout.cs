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
                return Compose(text, rich, breaks, end: i);
            }

            bool staysOnLine = hyphenation && (kHeadRestrain.Contains(plain[i]) || kEndRestrain.Contains(plain[i - 1]));
            i = lineStart = staysOnLine ? i + 1 : i;
            breaks.Add(lineStart);
            used = advance;
        }

        return Compose(text, rich, breaks, plain.Length);
    }

    // Breaks and the end count characters outside tags. Every tag is kept, and one at a break stays on the first line.
    private static string Compose(string text, bool rich, List<int> breaks, int end)
    {
        var result = new StringBuilder();
        Match tag = rich ? ExtensionMethods.kTagPtn.Match(text) : Match.Empty;
        int position = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (tag.Success && tag.Index == i)
            {
                result.Append(tag.Value);
                i += tag.Length - 1;
                tag = tag.NextMatch();
            }
            else if (position < end)
            {
                result.Append(breaks.Contains(position) ? Environment.NewLine : "").Append(text[i]);
                position++;
            }
        }

        return result.ToString();
    }

    private static float Scale(WorldText tm) => tm.CharacterSize / 10;

    private static float WidthOf(WorldText tm, char c) =>
        Fonts.HasGlyph(c) ? Fonts.Advance(c, tm.FontSize) * Scale(tm) : 0;
}
