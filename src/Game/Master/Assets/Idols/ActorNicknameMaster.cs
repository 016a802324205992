/*
 * Finds a nickname by the pair of idol and level, since a level number is only meaningful together
 * with its idol.
 */
namespace Solvaren.Game.Master;

/// <summary>The idols' nicknames.</summary>
public sealed class ActorNicknameMaster : BaseScriptableMaster<ActorNicknameMaster, ActorNicknameMaster.Data>
{
    /// <summary>
    /// Gives null when the idol has no nickname of that number.
    /// </summary>
    public Data? GetLevelData(int actorId, int level) => Find(row => row.actorId == actorId && row.level == level);

    public sealed class Data : MasterRow
    {
        [Stored] public int actorId;
        [Stored] public int achievementId;

        /// <summary>The nickname's number, 0 being the idol's default.</summary>
        [Stored] public int level;

        [Stored] public string name = "";
    }
}
