/*
 * Finds skill levels on a separate experience curve for each rank, so totals and maxima are
 * searched among that rank's rows only.
 */
namespace Solvaren.Game.Master;

public sealed class SkillLevelMaster : ServerMaster<SkillLevelExpRecord>
{
    /// <summary>
    /// The key takes the level first, the reverse of this method's parameters.
    /// </summary>
    public static SkillLevelExpRecord? Get(int rank, int level) => Get(SkillLevelExpRecord.GetKey(level, rank));

    public static SkillLevelExpRecord? GetFromExp(int rank, int totalExp) => OfRank(rank).Reached(totalExp);

    public static SkillLevelExpRecord? Max(int rank) => OfRank(rank).Top();

    private static IEnumerable<SkillLevelExpRecord> OfRank(int rank) => rows.Where(row => row.rank == rank);
}
