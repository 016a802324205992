/*
 * Turns the text of a short "each" into one set of variables per repetition. Parse splits off the
 * first word, expands the rest into numbers, and lets the word decide whether idols, songs, chart
 * difficulties or the bare numbers are run through. The sets extend those passed in, so names from
 * enclosing levels stay visible unless they are named again. The result is lazy: an unknown id is
 * only reported when the caller enumerates it.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Songs;

namespace Solvaren.Content.Tables;

/// <summary>The short form of "each": a name, then the numbers and ranges that it runs through.</summary>
internal static class Repetition
{
    /// <summary>"idol" and "song" run through all ids unless some are listed, and name more than the id.</summary>
    public static IEnumerable<Variables> Parse(string text, Variables variables)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "level 1 3..5" gives 1, 3, 4, 5. The array is filled at once, so a word that is no
        // number fails here even for "chart", which ignores the numbers.
        int[] numbers = [.. words.Skip(1).SelectMany(ReadRange)];
        return words.FirstOrDefault() switch
        {
            "idol" => Pick(CastMember.All, idol => idol.Id, numbers).Select(idol => Describe(idol, variables)),
            "song" => Pick(SongBook.All, song => song.Id, numbers).Select(song => Describe(song, variables)),
            "chart" => Charts.Difficulties.Select(difficulty => DescribeChart(difficulty, variables)),
            { } name when numbers.Length > 0 => numbers.Select(number => variables.With(name, number)),
            _ => throw new FormatException($"\"{text}\" does not say what to repeat over"),
        };
    }

    /// <summary>
    /// Both ends belong to the range, hence the + 1: "3..5" starts at 3 and counts 3 numbers.
    /// </summary>
    private static IEnumerable<int> ReadRange(string word) => word.Split("..").Select(int.Parse).ToArray() switch
    {
        [int only] => [only],
        [int first, int last] => Enumerable.Range(first, last - first + 1),
        _ => throw new FormatException($"\"{word}\" is not a range"),
    };

    /// <summary>
    /// Listed ids come out in the order in which they are written, and one written twice comes out
    /// twice.
    /// </summary>
    private static IEnumerable<T> Pick<T>(IEnumerable<T> all, Func<T, int> idOf, int[] ids) => ids.Length == 0
        ? all
        : ids.Select(id => all.FirstOrDefault(each => idOf(each) == id) ?? throw new FormatException($"no id {id}"));

    /// <summary>
    /// The voice is rounded to a whole number, but the range is chosen from the exact pitch: 339.6
    /// shows as 340 and still counts as "clear, in the middle".
    /// </summary>
    private static Variables Describe(CastMember idol, Variables variables) => variables
        .With("idol", idol.Id)
        .With("name", idol.Name)
        .With("first", idol.ShortName)
        .With("last", idol.Name.Split(' ')[^1])
        .With("age", idol.Age)
        .With("birthday", idol.Birthday)
        .With("hobby", idol.Hobby)
        .With("voice", (int)MathF.Round(idol.Voice))
        .With("range", RangeOf(idol.Voice))
        .With("profile", idol.Profile);

    /// <summary>How a player would hear a voice of this pitch, in hertz.</summary>
    private static string RangeOf(float pitch) => pitch switch
    {
        >= 340f => "high and bright",
        >= 290f => "clear, in the middle",
        _ => "low and warm",
    };

    private static Variables Describe(SongSheet song, Variables variables) => variables
        .With("song", song.Id)
        .With("title", song.Title)
        .With("about", song.About)
        .With("lyricist", song.Lyricist)
        .With("composer", song.Composer);

    /// <summary>
    /// Needs "song" from an enclosing level, as the chart level depends on both; without it the
    /// lookup throws a FormatException.
    /// </summary>
    private static Variables DescribeChart(int difficulty, Variables variables) => variables
        .With("difficulty", difficulty)
        .With("chart_level", Charts.Of(SongBook.Get(int.Parse(variables["song"])), difficulty).Level);
}
