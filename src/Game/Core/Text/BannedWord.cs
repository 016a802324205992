using System.Text.RegularExpressions;

namespace Solvaren.Game.Core;

/// <summary>Finds and masks banned words, phone numbers and mail addresses in what players write.</summary>
public sealed partial class BannedWord
{
    private const StringComparison kIgnoreCase = StringComparison.OrdinalIgnoreCase;

    private BannedWordData? m_wordData;

    public enum MatchType
    {
        Name,
        Chat,
    }

    [GeneratedRegex(@"\d{2,5}\-?\d{2,4}\-?\d{4}")]
    private static partial Regex phone_no_match_pattern { get; }

    [GeneratedRegex(@"[a-zA-Z0-9][a-zA-Z0-9._-]*@[a-zA-Z0-9_-][a-zA-Z0-9._-]+")]
    private static partial Regex mail_address_match_pattern { get; }

    public void LoadWordData(BannedWordData? data) => m_wordData = data;

    /// <summary>The text with an asterisk for each character of each match.</summary>
    public string mask(string? text, MatchType type = MatchType.Name, bool checkPhone = true, bool checkMail = true)
    {
        char[] masked = (text ?? "").ToCharArray();
        foreach (MatchWord match in GetMatchWord(text, type, checkPhone, checkMail))
        {
            // Normalising can lengthen a text, so a match may reach past its end.
            int start = Math.Min(match.offset, masked.Length);
            masked.AsSpan(start, Math.Min(match.word.Length, masked.Length - start)).Fill('*');
        }

        return new string(masked);
    }

    public List<string> check(
        string? text, MatchType type = MatchType.Name, bool checkPhone = true, bool checkMail = true) =>
        GetMatchWord(text, type, checkPhone, checkMail).ConvertAll(match => match.word);

    public List<MatchWord> GetMatchWord(string? text, MatchType type, bool checkPhone, bool checkMail)
    {
        List<MatchWord> matches = [];
        if (string.IsNullOrEmpty(text))
        {
            return matches;
        }

        string shielded = GetWhitePattern(type)
            .Where(white => text.Contains(white, kIgnoreCase))
            .Aggregate(text, Shield);
        string normal = WordUtil.ToKatakanaFromHiragana(WordUtil.ToAlphabetHalfFromAlphabet(shielded));

        foreach (string taboo in GetTabooPattern(type))
        {
            // A text that is nothing but a banned word is not excused by a white word inside it.
            string searched = text.Equals(taboo, kIgnoreCase) ? text : normal;
            // Each search starts one past the last hit, so overlapping hits are all masked.
            for (int at = 0; (at = searched.IndexOf(taboo, at, kIgnoreCase)) >= 0; at++)
            {
                matches.Add(new MatchWord(taboo, at));
            }
        }

        IEnumerable<MatchWord> Find(Regex pattern) =>
            pattern.Matches(normal).Select(m => new MatchWord(m.Value, m.Index));
        matches.AddRange(checkPhone ? Find(phone_no_match_pattern) : []);
        matches.AddRange(checkMail ? Find(mail_address_match_pattern) : []);
        return matches;
    }

    /// <summary>
    /// Covers every span that a white word, read as a pattern, matches; a white word that is no pattern covers
    /// nothing.
    /// </summary>
    private static string Shield(string text, string white)
    {
        try
        {
            return Regex.Replace(text, white, new string('_', white.Length), RegexOptions.IgnoreCase);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    public IEnumerable<string> GetTabooPattern(MatchType type) => WordData() is { } data
        ? WithoutEmpty(type == MatchType.Name ? data.taboo_pattern_name : data.taboo_pattern_chat)
        : [];

    public IEnumerable<string> GetWhitePattern(MatchType type) => WordData() is { } data
        ? WithoutEmpty(type == MatchType.Name ? data.white_pattern_name : data.white_pattern_chat)
        : [];

    /// <summary>The lists, or none with a warning while the set-up has not delivered them.</summary>
    private BannedWordData? WordData()
    {
        if (m_wordData == null)
        {
            Log.Warning("BannedWordData is null");
        }

        return m_wordData;
    }

    private static IEnumerable<string> WithoutEmpty(IEnumerable<string> words) =>
        words.Where(word => !string.IsNullOrEmpty(word));

    /// <summary>A match and its position in the normalised text.</summary>
    public readonly record struct MatchWord(string word, int offset);
}
