namespace Solvaren.Game.Master;

/// <summary>The mini scenarios: the short scripts that idols play as talks.</summary>
public sealed class ScenarioListMiniMaster : BaseScriptableMaster<ScenarioListMiniMaster, ScenarioListMiniMaster.Data>
{
    public Data? Get(string fileName) => Find(row => row.fileName == fileName);

    public int[]? GetListMotion(int id) => GetListMotion(id, 0, null);

    public int[]? GetListMotion(int id, int actorId, string? label) => Get(id) is { } row
        ? ScenarioListMiniInformationMaster.instance.GetListMotion(row.fileName, actorId, label)
        : null;

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public string fileName = "";
    }
}
