using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Players;

/// <summary>
/// Where a total stands on the grade ladder of one kind: each grade is passed by its norma, so a grade's threshold
/// is the sum of the normas below it.
/// </summary>
/// <param name="Into">What has been gathered since the grade was reached.</param>
/// <param name="Next">What the grade's norma asks for, or 0 at the top.</param>
internal sealed record GradeStanding(GradeRow Row, int Into, int Next)
{
    // Each set of tables' ladders, by kind, worked out once: every player shown stands somewhere on one.
    private static readonly ConditionalWeakTable<GameTables, ConcurrentDictionary<int, GradeRow[]>> s_ladders = [];

    public static GradeStanding Of(GameTables tables, int kind, int total)
    {
        var rows = s_ladders.GetValue(tables, _ => new()).GetOrAdd(kind, _ =>
            [.. tables.Grades.Where(row => row.Kind == kind).OrderBy(row => row.GradeLv)]);
        if (rows.Length == 0)
        {
            return new(tables.FirstGrade(kind), 0, 0);
        }

        int rest = Math.Max(total, 0);
        foreach (var row in rows[..^1])
        {
            if (row.NormaExp <= 0 || rest < row.NormaExp)
            {
                return new(row, rest, row.NormaExp);
            }

            rest -= row.NormaExp;
        }

        return new(rows[^1], rest, 0);
    }

    public static GradeStanding Group(Career career) =>
        Of(career.Tables, GradeRow.GroupKind, career.Player.GradeExp);

    public static GradeStanding OfIdol(Career career, Idol idol) => Of(career.Tables, GradeRow.IdolKind, idol.Fans);
}
