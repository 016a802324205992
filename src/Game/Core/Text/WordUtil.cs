/*
 * Converts Japanese text in two ways. Hiragana and katakana map to each other one char at a time
 * through Map, mostly by a fixed code offset, while changes of width run a table of string pairs
 * over the whole text in Widen or Narrow. Conversions between hiragana and half-width katakana
 * chain both ways, with full-width katakana as the middle step. Map, Widen and Narrow keep
 * characters they have no counterpart for and turn null into an empty string.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Solvaren.Game.Core;

/// <summary>Tests and conversions between hiragana, katakana and the full-width and half-width forms.</summary>
public static partial class WordUtil
{
    /// <summary>
    /// 96, as U+30A2 minus U+3042; both blocks keep the same order, so ぁ to ゖ and ゝ, ゞ share it.
    /// </summary>
    private const int kHiraganaToKatakana = 'ア' - 'あ';

    // Letters with a mark come first, so that a half-width letter and its mark become one full-width letter.
    private static readonly (string Full, string Half)[] KATAKANA_TABLE =
    [
        .. Pairs("ガギグゲゴザジズゼゾダヂヅデドバビブベボヴヷヸヹヺ", "ｶｷｸｹｺｻｼｽｾｿﾀﾁﾂﾃﾄﾊﾋﾌﾍﾎｳﾜｲｴｦ", mark: "ﾞ"),
        .. Pairs("パピプペポ", "ﾊﾋﾌﾍﾎ", mark: "ﾟ"),
        .. Pairs("アイウエオカキクケコサシスセソタチツテトナニヌネノ", "ｱｲｳｴｵｶｷｸｹｺｻｼｽｾｿﾀﾁﾂﾃﾄﾅﾆﾇﾈﾉ"),
        .. Pairs("ハヒフヘホマミムメモヤユヨラリルレロワヲンヱ", "ﾊﾋﾌﾍﾎﾏﾐﾑﾒﾓﾔﾕﾖﾗﾘﾙﾚﾛﾜｦﾝｴ"),
        .. Pairs("ァィゥェォャュョッー、。", "ｧｨｩｪｫｬｭｮｯｰ､｡"),
    ];

    private static readonly (string Full, string Half)[] ALPHABET_TABLE =
    [
        .. Pairs("ＡＢＣＤＥＦＧＨＩＪＫＬＭＮＯＰＱＲＳＴＵＶＷＸＹＺ", "ABCDEFGHIJKLMNOPQRSTUVWXYZ"),
        .. Pairs("ａｂｃｄｅｆｇｈｉｊｋｌｍｎｏｐｑｒｓｔｕｖｗｘｙｚ", "abcdefghijklmnopqrstuvwxyz"),
        .. Pairs("１２３４５６７８９０\u3000＠＿－", "1234567890 @_-"),
    ];

    /// <summary>
    /// The last two alternatives take a surrogate pair as a unit, covering U+20000 to U+2A6DF. \z
    /// also refuses a trailing newline, which $ would let pass.
    /// </summary>
    [GeneratedRegex(
        @"^(?:[\u4E00-\u9FCF\u3005\u3400-\u4DBF\uF900-\uFAFF]" +
        @"|[\uD840-\uD868][\uDC00-\uDFFF]|\uD869[\uDC00-\uDEDF])+\z")]
    private static partial Regex kanjiText { get; }

    [GeneratedRegex(@"[\uFF61\uFF64\uFF66-\uFF9F][\uFF9E\uFF9F]?")]
    private static partial Regex halfWidthLetter { get; }

    /// <summary>
    /// The group "voiced" records which alternative matched, and so which offset applies: か with ゛
    /// gives が (+1), は with ゜ gives ぱ (+2).
    /// </summary>
    [GeneratedRegex(@"(?s)(?<voiced>.)[\u3099\u309B\uFF9E]|[\u30CF-\u30DBはひふへほ][\u309A\u309C\uFF9F]")]
    private static partial Regex letterWithMark { get; }

    /// <summary>
    /// 、, 。 and ー pass here and in IsKatakana, so a text of these alone counts as both.
    /// </summary>
    public static bool IsHiragana(char c) => c is (>= 'ぁ' and <= 'ゖ') or (>= 'ゝ' and <= 'ゟ') or '、' or '。' or 'ー';

    public static bool IsKatakana(char c) => c is (>= 'ァ' and <= 'ヺ') or (>= 'ー' and <= 'ヿ') or '、' or '。';

    public static bool IsKatakanaHalf(char c) => c is (>= 'ｦ' and <= 'ﾟ') or '｡' or '､';

    /// <summary>
    /// The empty check is needed because All is true for an empty sequence.
    /// </summary>
    public static bool IsHiragana(string? text) => !string.IsNullOrEmpty(text) && text.All(IsHiragana);

    public static bool IsKatakana(string? text) => !string.IsNullOrEmpty(text) && text.All(IsKatakana);

    public static bool IsKatakanaHalf(string? text) => !string.IsNullOrEmpty(text) && text.All(IsKatakanaHalf);

    public static bool IsKanji(string? text) => kanjiText.IsMatch(text ?? "");

    public static string ToKatakanaFromHiragana(string? text) => Map(text, c => c switch
    {
        'ゟ' => "ヨリ",
        (>= 'ぁ' and <= 'ゖ') or 'ゝ' or 'ゞ' => Shift(c, kHiraganaToKatakana),
        _ => null,
    });

    /// <summary>
    /// ヷ to ヺ have no single voiced hiragana, so ヷ becomes わ followed by ゛, and the result can be
    /// longer than the input.
    /// </summary>
    public static string ToHiraganaFromKatakana(string? text) => Map(text, c => c switch
    {
        'ヿ' => "こと",
        >= 'ヷ' and <= 'ヺ' => $"{Shift(c, 'わ' - 'ヷ')}゛",
        (>= 'ァ' and <= 'ヶ') or 'ヽ' or 'ヾ' => Shift(c, -kHiraganaToKatakana),
        _ => null,
    });

    public static string ToKatakanaFromKatakanaHalf(string? text) => Widen(text, KATAKANA_TABLE);

    public static string ToKatakanaHalfFromKatakana(string? text) => Narrow(text, KATAKANA_TABLE);

    public static string ToAlphabetFromAlphabetHalf(string? text) => Widen(text, ALPHABET_TABLE);

    public static string ToAlphabetHalfFromAlphabet(string? text) => Narrow(text, ALPHABET_TABLE);

    /// <summary>
    /// Converting only the matched letters leaves full-width katakana in the text as it is. The
    /// match includes the mark, so ｶﾞ goes through ガ to が.
    /// </summary>
    public static string ToHiraganaFromKatakanaHalf(string? text) =>
        halfWidthLetter.Replace(text ?? "", letter => ToHiraganaFromKatakana(ToKatakanaFromKatakanaHalf(letter.Value)));

    public static string ToKatakanaHalfFromHiragana(string? text) =>
        Map(text, c => IsHiragana(c) ? ToKatakanaHalfFromKatakana(ToKatakanaFromHiragana(c.ToString())) : null);

    /// <summary>
    /// Joins a letter and the sound mark after it: the voiced letter is the next code, the other one after.
    /// </summary>
    public static string NormalizeSoundSymbol(string? text) =>
        letterWithMark.Replace(text ?? "", pair => Shift(pair.Value[0], pair.Groups["voiced"].Success ? 1 : 2));

    /// <summary>
    /// Zip pairs by position and stops at the shorter string, so both must have equal length and
    /// order.
    /// </summary>
    private static IEnumerable<(string, string)> Pairs(string full, string half, string mark = "") =>
        full.Zip(half, (wide, narrow) => (wide.ToString(), narrow + mark));

    private static string Shift(char c, int offset) => ((char)(c + offset)).ToString();

    private static string Map(string? text, Func<char, string?> replacement) =>
        string.Concat((text ?? "").Select(c => replacement(c) ?? c.ToString()));

    /// <summary>
    /// Pairs apply in table order, each to the result of those before it.
    /// </summary>
    private static string Widen(string? text, (string Full, string Half)[] table) =>
        table.Aggregate(new StringBuilder(text), (result, pair) => result.Replace(pair.Half, pair.Full)).ToString();

    /// <summary>
    /// Not always reversible: ヱ narrows to ｴ, which widens to エ.
    /// </summary>
    private static string Narrow(string? text, (string Full, string Half)[] table) =>
        table.Aggregate(new StringBuilder(text), (result, pair) => result.Replace(pair.Full, pair.Half)).ToString();
}
