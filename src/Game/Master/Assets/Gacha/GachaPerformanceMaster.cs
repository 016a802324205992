namespace Solvaren.Game.Master;

/// <summary>The chances of each rarity of the draw's camera effect.</summary>
public sealed class GachaPerformanceMaster : BaseScriptableMaster<GachaPerformanceMaster, GachaPerformanceMaster.Data>
{
    public Data? GetFromRarity(int rarity) => Find(row => row.rarity == rarity);

    public sealed class Data : RarityStepsRow;
}
