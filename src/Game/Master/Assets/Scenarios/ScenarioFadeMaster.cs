namespace Solvaren.Game.Master;

/// <summary>The named screen fades of the scripts.</summary>
public sealed class ScenarioFadeMaster : BaseScriptableMaster<ScenarioFadeMaster, ScenarioFadeMaster.Data>
{
    public Data? Get(string name) => Find(row => row.masterId == name);

    public sealed class Data : NamedRow
    {
        /// <summary>The mask.</summary>
        [Stored] public string texture = "";

        [Stored] public Color color;

        /// <summary>Seconds, when the script gives none.</summary>
        [Stored] public float time;

        [Stored] public int depth;
    }
}
