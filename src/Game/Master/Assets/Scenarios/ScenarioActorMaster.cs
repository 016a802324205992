namespace Solvaren.Game.Master;

/// <summary>Which idol a character name of the scripts stands for.</summary>
public sealed class ScenarioActorMaster : BaseScriptableMaster<ScenarioActorMaster, ScenarioActorMaster.Data>
{
    public Data? Get(string name) => Find(row => row.masterId == name);

    /// <summary>Finds by idol id, in place of the key.</summary>
    public override Data? Get(int key) => Find(row => row.actorId == key);

    public string GetName(string name) =>
        Get(name) is { } row ? ActorMaster.Get(row.actorId)?.name ?? "??????" : "?????";

    public sealed class Data : NamedRow
    {
        [Stored] public int actorId;
    }
}
