namespace Solvaren.Game.Master;

/// <summary>What the idols may call the player's production.</summary>
public sealed class ProductionNicknameMaster
    : BaseScriptableMaster<ProductionNicknameMaster, ProductionNicknameMaster.Data>
{
    public Data? GetFromName(string name) => Find(row => row.name == name);

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
    }
}
