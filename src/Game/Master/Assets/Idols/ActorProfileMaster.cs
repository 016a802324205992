namespace Solvaren.Game.Master;

/// <summary>The entries of the idols' profile pages.</summary>
public sealed class ActorProfileMaster : BaseScriptableMaster<ActorProfileMaster, ActorProfileMaster.Data>
{
    public Data? GetFromGameAchievementId(int id) => Find(row => row.achievementId == id);

    public Data[] GetFromGameAchievementIdAll(int id) => FindAll(row => row.achievementId == id);

    public sealed class Data : MasterRow
    {
        [Stored] public int actorId;

        /// <summary>Reveals the entry, or 0 for one that is always visible.</summary>
        [Stored] public int achievementId;

        /// <summary>The slot on the page, in which the visible entry of the highest priority is shown.</summary>
        [Stored] public int kind;

        [Stored] public int priority;
        [Stored] public string name = "";
        [Stored] public string answer = "";
    }
}
