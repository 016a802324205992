/*
 * Turns the short text notations of a song sheet into pitches, melody notes and chords. ReadNotes
 * and ReadChords split their text with Bars, then read each token through a pattern, and both
 * count from beat 0, so the caller must shift the results to their place in the song. Parts turns
 * a failed match into a FormatException, which lets the code after it index the matched text
 * without further checks.
 */
using System.Text.RegularExpressions;

namespace Solvaren.Content.Songs;

/// <summary>Reads the notes and chords of a sheet. Bad notation throws a <see cref="FormatException"/>.</summary>
internal static partial class Notation
{
    /// <summary>
    /// Semitones above the tonic for degrees 1 to 7. The numerals below stand in the same order, so
    /// one index serves both.
    /// </summary>
    private static readonly int[] s_majorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly string[] s_numerals = ["I", "II", "III", "IV", "V", "VI", "VII"];

    /// <summary>The MIDI number of a name such as "C4" or "Eb5".</summary>
    public static int ReadPitch(string name)
    {
        GroupCollection parts = Parts(PitchPattern(), name, "a pitch such as C4 or Eb5");
        // "Eb5" gives 4 - 1 + 12 * 6 = 75, and "C4" gives 60.
        return s_majorScale["CDEFGAB".IndexOf(name[0])] + Accidental(parts[1].Value) + 12 * (name[^1] - '0' + 1);
    }

    /// <summary>Bars of eight eighths, each a scale degree, "-" (hold) or "." (rest). Beats count from 0.</summary>
    public static List<MelodyNote> ReadNotes(string text, int tonic, out int bars)
    {
        const double eighth = 0.5;
        var notes = new List<MelodyNote>();
        string[][] written = Bars(text);
        bars = written.Length;
        if (Array.Find(written, bar => bar.Length != 8) is { } wrong)
        {
            throw new FormatException($"the bar \"{string.Join(' ', wrong)}\" has {wrong.Length} eighths, not 8");
        }

        double beat = 0;
        foreach (string token in written.SelectMany(bar => bar))
        {
            if (token == "-")
            {
                // A hold must follow its note directly: after a rest the last note ends before
                // this beat. Comparing doubles with != is exact here, since all beats are
                // multiples of 0.5. A hold may cross a bar line, because beats run on through the
                // bars.
                if (notes.Count == 0 || notes[^1].EndBeat != beat)
                {
                    throw new FormatException("a \"-\" has no note to hold");
                }

                notes[^1] = notes[^1] with { Length = notes[^1].Length + eighth };
            }
            else if (token != ".")
            {
                notes.Add(new MelodyNote(beat, eighth, tonic + ReadDegree(token)));
            }

            beat += eighth;
        }

        return notes;
    }

    /// <summary>Bars of Roman numerals, which share their bar evenly. Beats count from 0.</summary>
    public static List<Chord> ReadChords(string text, int tonic)
    {
        var chords = new List<Chord>();
        foreach ((int index, string[] bar) in Bars(text).Index())
        {
            // These counts divide the four beats evenly, so chords start and end on whole beats.
            if (bar.Length is not (1 or 2 or 4))
            {
                throw new FormatException("a bar holds one, two or four chords");
            }

            // With two chords in the second bar, each lasts 2 beats and they start at beats 4 and
            // 6.
            int length = SongSheet.BeatsPerBar / bar.Length;
            chords.AddRange(
                bar.Select((name, i) => ReadChord(name, tonic, index * SongSheet.BeatsPerBar + i * length, length)));
        }

        return chords;
    }

    private static Chord ReadChord(string name, int tonic, int beat, int length)
    {
        GroupCollection parts = Parts(ChordPattern(), name, "a chord such as IV, vi7, I7M, Vsus or V/7");
        string numeral = parts[2].Value;
        int root = tonic + s_majorScale[Array.IndexOf(s_numerals, numeral.ToUpperInvariant())]
            + Accidental(parts[1].Value);
        // An upper-case numeral has a major third, a lower-case one a minor third; "sus" has
        // neither.
        int third = char.IsUpper(numeral[0]) ? 4 : 3;
        int[] intervals = parts[3].Value switch
        {
            "7" => [0, third, 7, 10],
            "7M" => [0, third, 7, 11],
            "sus" => [0, 5, 7],
            _ => [0, third, 7],
        };
        // The part after the slash is a scale degree, not a numeral: "V/7" on tonic 60 has its
        // bass at 71, which is stored as pitch class 11.
        int bass = parts[4].Success ? tonic + ReadDegree(parts[4].Value) : root;
        return new Chord(beat, length, root % 12, bass % 12, intervals);
    }

    /// <summary>
    /// Gives semitones from the tonic, which can be negative: "#5" is 8, "1'" is 12 and "6," is 9 -
    /// 12 = -3.
    /// </summary>
    private static int ReadDegree(string token)
    {
        GroupCollection parts = Parts(DegreePattern(), token, "a degree such as 3, #5, 1' or 6,");
        int octaves = parts[3].Value.Sum(mark => mark == ',' ? -1 : 1);
        return s_majorScale[parts[2].Value[0] - '1'] + Accidental(parts[1].Value) + 12 * octaves;
    }

    /// <summary>
    /// Empty bars are kept, so a stray "|" at either end yields a bar of no tokens, which both
    /// callers refuse.
    /// </summary>
    private static string[][] Bars(string text) =>
        [.. text.Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    private static int Accidental(string sign) => sign == "#" ? 1 : sign == "b" ? -1 : 0;

    private static GroupCollection Parts(Regex pattern, string text, string expected) =>
        pattern.Match(text) is { Success: true } match
            ? match.Groups
            : throw new FormatException($"\"{text}\" is not {expected}");

    [GeneratedRegex("^[A-G]([#b]?)[0-9]$")]
    private static partial Regex PitchPattern();

    [GeneratedRegex("^([#b]?)([1-7])([',]*)$")]
    private static partial Regex DegreePattern();

    [GeneratedRegex("^([#b]?)(I{1,3}|IV|VI{0,2}|i{1,3}|iv|vi{0,2})(7M|7|sus)?(?:/(.+))?$")]
    private static partial Regex ChordPattern();
}
