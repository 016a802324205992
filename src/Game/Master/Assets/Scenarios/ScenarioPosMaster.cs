namespace Solvaren.Game.Master;

/// <summary>The named stage positions of the scripts.</summary>
public sealed class ScenarioPosMaster : BaseScriptableMaster<ScenarioPosMaster, ScenarioPosMaster.Data>
{
    public Data? Get(string name) => Find(row => row.masterId == name);

    public sealed class Data : NamedRow
    {
        [Stored] public Vector3 pos;
        [Stored] public Vector3 angle;

        /// <summary>Read only by the camera.</summary>
        [Stored] public float size;
    }
}
