namespace Solvaren.Game.Master;

public sealed class CardLevelMaster : ServerMaster<CardLevelExpRecord>
{
    /// <summary>The level that a total reaches under a cap. All rarities share one curve.</summary>
    public static CardLevelExpRecord? GetFromExp(int rarity, int totalExp, int levelMax) =>
        rows.Where(row => row.level <= levelMax).Reached(totalExp);
}
