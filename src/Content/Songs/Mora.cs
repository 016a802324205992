namespace Solvaren.Content.Songs;

/// <summary>A mouth shape. The five vowels have the numbers that lip-sync keys use.</summary>
public enum Vowel
{
    /// <summary>The hummed ん, with closed lips.</summary>
    N,
    A,
    I,
    U,
    E,
    O,
}

/// <summary>One beat of Japanese speech.</summary>
/// <param name="Consonant">Its Latin letter, or a space for none; S is "sh" and C is "ch" or "ts".</param>
public readonly record struct Mora(char Consonant, Vowel Vowel)
{
    private const string SmallKana = "ぁぃぅぇぉゃ・ゅ・ょ";
    private const int KatakanaOffset = 'ア' - 'あ';

    // Each row runs a, i, u, e, o, under the consonants of its five kana.
    private static readonly (string Kana, string Consonants)[] s_rows =
    [
        ("あいうえお", "     "), ("かきくけこ", "kkkkk"), ("がぎぐげご", "ggggg"), ("さしすせそ", "sSsss"),
        ("ざじずぜぞ", "zzzzz"), ("たちつてと", "tCCtt"), ("だぢづでど", "dzzdd"), ("なにぬねの", "nnnnn"),
        ("はひふへほ", "hhhhh"), ("ばびぶべぼ", "bbbbb"), ("ぱぴぷぺぽ", "ppppp"), ("まみむめも", "mmmmm"),
        ("や・ゆ・よ", "yyyyy"), ("らりるれろ", "rrrrr"), ("わ・・・を", "w    "),
    ];

    /// <summary>Splits kana into morae. Spaces, marks and っ take no note; ー repeats the vowel before it.</summary>
    /// <exception cref="FormatException">The text holds a letter that is not kana.</exception>
    public static List<Mora> Split(string kana)
    {
        var morae = new List<Mora>();
        foreach (char written in kana.Where(char.IsLetter))
        {
            char letter = written is >= 'ァ' and <= 'ン' ? (char)(written - KatakanaOffset) : written;
            int small = SmallKana.IndexOf(letter);
            if (small >= 0 && morae.Count > 0)
            {
                morae[^1] = morae[^1] with { Vowel = Vowel.A + small % 5 };
            }
            else if (letter == 'ー' && morae.Count > 0)
            {
                morae.Add(new Mora(' ', morae[^1].Vowel));
            }
            else if (letter != 'っ')
            {
                morae.Add(Of(letter));
            }
        }

        return morae;
    }

    private static Mora Of(char letter)
    {
        foreach ((string kana, string consonants) in s_rows)
        {
            int column = kana.IndexOf(letter);
            if (column >= 0)
            {
                return new Mora(consonants[column], Vowel.A + column);
            }
        }

        return letter == 'ん' ? new Mora(' ', Vowel.N) : throw new FormatException($"'{letter}' is not kana");
    }
}
