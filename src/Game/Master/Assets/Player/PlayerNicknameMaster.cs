namespace Solvaren.Game.Master;

/// <summary>What the idols may call the player.</summary>
public sealed class PlayerNicknameMaster : BaseScriptableMaster<PlayerNicknameMaster, PlayerNicknameMaster.Data>
{
    public Data? GetFromName(string name) => Find(row => row.name == name);

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
    }
}
