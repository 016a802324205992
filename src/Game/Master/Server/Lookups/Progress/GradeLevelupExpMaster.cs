namespace Solvaren.Game.Master;

/// <summary>The grades of the group and of the idols. The extremes span both kinds, and are 0 without rows.</summary>
public sealed class GradeLevelupExpMaster : ServerMaster<GradeLevelupExpRecord>
{
    public static int MaxGradeLevel => rows.Max(row => (int?)row.gradeLv) ?? 0;

    public static int MinGradeLevel => rows.Min(row => (int?)row.gradeLv) ?? 0;

    public static int MaxRank => rows.Max(row => (int?)row.rank) ?? 0;

    public static GradeLevelupExpRecord? GetKindLv(int kind, int gradeLv) =>
        First(row => row.kind == kind && row.gradeLv == gradeLv);
}
