namespace Solvaren.Game.Master;

/// <summary>The chances that a drawn card first opens as a lower rarity.</summary>
public sealed class GachaProbabilityMaster : BaseScriptableMaster<GachaProbabilityMaster, GachaProbabilityMaster.Data>
{
    public Data? GetFromRarity(int rarity) => Find(row => row.rarity == rarity);

    public sealed class Data : RarityStepsRow;
}
