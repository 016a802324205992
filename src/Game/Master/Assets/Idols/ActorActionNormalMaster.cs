namespace Solvaren.Game.Master;

/// <summary>The short reactions that screens play on an idol. Each screen has its own type number.</summary>
public sealed class ActorActionNormalMaster
    : BaseScriptableMaster<ActorActionNormalMaster, ActorActionNormalMaster.Data>
{
    public Data? GetFromRarity(int type, int rarity) => Find(row => row.type == type && row.number == rarity);

    public Data? GetFromResultRank(int type, int rank) => GetFromRarity(type, rank);

    public Data[] GetFromActionId(int type, int actionId) =>
        FindAll(row => row.type == type && row.actionId == actionId);

    /// <summary>The motions that the reactions may play, to be loaded before the idol is shown.</summary>
    public int[] GetListMotion(int type, int actorId) => GetListMotion([type], actorId);

    public int[] GetListMotion(IEnumerable<int> types, int actorId) =>
    [
        .. types
            .SelectMany(type => FindAll(row => row.type == type))
            .SelectMany(row =>
                ScenarioListMiniMaster.instance.GetListMotion(row.miniScenarioId, actorId, row.labelMain) ?? [])
            .Distinct(),
    ];

    public sealed class Data : MasterRow
    {
        [Stored] public int actionId;
        [Stored] public int type;

        /// <summary>The rank, rarity or index that the screen selects by.</summary>
        [Stored] public int number;

        [Stored] public int miniScenarioId;
        [Stored] public string labelMain = "";
    }
}
