namespace Solvaren.Game.Master;

/// <summary>Short speeches; the rows of one speech share their id.</summary>
public sealed class HomeActorSpeechMaster : BaseScriptableMaster<HomeActorSpeechMaster, HomeActorSpeechMaster.Data>
{
    /// <summary>The idol's own line, or else the generic one, of this state or the nearest lower one.</summary>
    public Data? Get(int id, int actorId, int emotionalState)
    {
        Data[] rows = FindAll(row => row.masterId == id && row.actorId == actorId);
        return (rows.Length > 0 ? rows : FindAll(row => row.masterId == id && row.actorId == 0))
            .Where(row => row.emotionalState >= 0 && row.emotionalState <= emotionalState)
            .MaxBy(row => row.emotionalState);
    }

    public sealed class Data : MasterRow
    {
        /// <summary>0 for the generic line.</summary>
        [Stored] public int actorId;

        [Stored] public int emotionalState;
        [Stored] public string label = "";
        [Stored] public string message = "";
    }
}
