namespace Solvaren.Game.Master;

/// <summary>The profiles shown while the player chooses a first idol.</summary>
public sealed class TutorialCharaProfileMaster
    : BaseScriptableMaster<TutorialCharaProfileMaster, TutorialCharaProfileMaster.Data>
{
    public Data? GetAtActorId(int actorId) => Find(row => row.actorId == actorId);

    public sealed class Data : MasterRow
    {
        [Stored] public int actorId;
        [Stored] public string voiceActor = "";
        [Stored] public string schoolYear = "";
        [Stored] public string serif = "";
        [Stored] public string info = "";
        [Stored] public int[] voiceId = [];
    }
}
