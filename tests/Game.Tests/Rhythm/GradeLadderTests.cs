using System.Globalization;
using Solvaren.Game.Rhythm;
using Grade = Solvaren.Game.Rhythm.UIGradeList.Grade;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The grade ladder: which grades it shows, with what, around the grade that the producer or idol stands in.</summary>
public sealed class GradeLadderTests
{
    private const int Levels = 60;
    private const int Ranks = 4;

    /// <summary>Four ranks of fifteen grades; the sub-rank counts down to 1 at a rank's last grade.</summary>
    private static Grade? At(int level) => level is >= 1 and <= Levels
        ? new Grade(((level - 1) / 15) + 1, 15 - ((level - 1) % 15))
        : null;

    [Theory]
    // A new producer: every grade of her rank, the first of each other rank, and the highest.
    [InlineData(1, 1, "NormalNow1 Stage0 Normal2-15 Large16 Stage1 Dot Large31 Dot Large46 Dot Middle60 Stage2")]
    // In the second rank: the first grade and the rank's start behind her, the next rank's start without a gap.
    [InlineData(20, 2, "Middle1' Stage0 Dot Large16' Stage1 Normal17'-19' NormalNow20 Normal21-30 Large31 Dot Large46 Dot Middle60 Stage2")]
    // At the start of the third rank, and at the very top, where nothing stands above her rank.
    [InlineData(31, 3, "Middle1' Stage0 Dot Large16' Stage1 Dot LargeNow31 Normal32-45 Large46 Dot Middle60 Stage2")]
    [InlineData(60, 4, "Middle1' Stage0 Dot Large16' Stage1 Dot Large31' Dot Large46' Normal47'-59' NormalNow60 Stage2")]
    public void TheLadderShowsHerRankWholeAndOfTheOthersTheirStarts(int level, int rank, string expected)
    {
        List<UIGradeList.Line> lines = UIGradeList.Plan(At, 1, Levels, Ranks, level, rank);
        Assert.Equal(Expand(expected), lines.Select(Token));

        // Only the grade that she stands in is shown as hers, and only her rank's others show no plate.
        Assert.Single(lines, line => line.row is UIGradeList.Row.NormalNow or UIGradeList.Row.LargeNow);
        Assert.All(lines.Where(line => line.row == UIGradeList.Row.Normal), line => Assert.False(line.isFull));
    }

    [Fact]
    public void ALadderStopsAtTheFirstMissingGrade()
    {
        List<UIGradeList.Line> lines = UIGradeList.Plan(level => level <= 10 ? At(level) : null, 1, Levels, Ranks, 3, 1);
        Assert.Equal(Expand("Normal1' Stage0 Normal2' NormalNow3 Normal4-10 Stage2"), lines.Select(Token));
    }

    private static string Token(UIGradeList.Line line) => line.row switch
    {
        UIGradeList.Row.Dot => "Dot",
        UIGradeList.Row.Stage => $"Stage{line.stage}",
        _ => $"{line.row}{line.level}{(line.isAfter ? "'" : "")}",
    };

    /// <summary>"Normal2-4" stands for Normal2 Normal3 Normal4; a mark after a level means the grade is passed.</summary>
    private static IEnumerable<string> Expand(string lines) => lines.Split(' ').SelectMany(token =>
    {
        if (!token.Contains('-'))
        {
            return [token];
        }

        string[] ends = token.Split('-');
        string row = new([.. ends[0].TakeWhile(char.IsLetter)]);
        string mark = ends[0].EndsWith('\'') ? "'" : "";
        int from = int.Parse(ends[0][row.Length..].TrimEnd('\''), CultureInfo.InvariantCulture);
        int to = int.Parse(ends[1].TrimEnd('\''), CultureInfo.InvariantCulture);
        return Enumerable.Range(from, to - from + 1).Select(level => $"{row}{level}{mark}");
    });
}
