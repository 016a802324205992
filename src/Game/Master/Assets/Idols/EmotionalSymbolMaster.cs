using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>The symbols that float over an idol's head.</summary>
public sealed class EmotionalSymbolMaster : BaseScriptableMaster<EmotionalSymbolMaster, EmotionalSymbolMaster.Data>
{
    public const string kDefaultFilePath = "Character/Manps/";

    /// <summary>Calls back with a new symbol, or null if its template is missing; never for an unknown id.</summary>
    public void CreateObject(int id, EngineObject? owner, Action<Entity?>? callback)
    {
        if (Get(id) is { } row)
        {
            ResourceManager.LoadAsync<Entity>(
                kDefaultFilePath + row.path, owner, template => callback?.Invoke(template.Instantiate()));
        }
    }

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public string path = "";

        /// <summary>In seconds.</summary>
        [Stored] public float durationMin;

        /// <summary>The symbol moves with the head.</summary>
        [Stored] public bool follow;
    }
}
