/*
 * Decides whether text may wrap between two neighbouring code points, which TextLayout asks for
 * each pair while it looks for a line's end.
 */
using System.Buffers;

namespace Solvaren.Engine.Text;

/// <summary>
/// Where a line may end: after spaces and hyphens, and anywhere in Japanese but next to its punctuation.
/// </summary>
internal static class LineBreaks
{
    private const int FirstWideCharacter = 0x2E80;

    private static readonly SearchValues<char> s_neverFirst = SearchValues.Create(
        "!),.:;?]}%…、。，．・：；？！ー～〜々ゝゞヽヾ」』）】〉》〕］｝’”ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ");

    private static readonly SearchValues<char> s_neverLast = SearchValues.Create("([{「『（【〈《〔［｛‘“￥＄");

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\n' or '\u3000';

    public static bool AllowedBetween(int before, int after)
    {
        // These bans outrank the permissions below, so a run of spaces stays whole and the break
        // comes after its last one.
        if (IsSpace(after) || Holds(s_neverFirst, after) || Holds(s_neverLast, before))
        {
            return false;
        }

        return IsSpace(before)
            || (before == '-' && after is not (>= '0' and <= '9'))
            || before >= FirstWideCharacter
            || after >= FirstWideCharacter;
    }

    /// <summary>
    /// Without the range test, the cast would turn a code point above 0xFFFF into an unrelated
    /// char.
    /// </summary>
    private static bool Holds(SearchValues<char> set, int codePoint) =>
        codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
