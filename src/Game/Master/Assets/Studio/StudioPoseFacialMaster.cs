namespace Solvaren.Game.Master;

/// <summary>The poses and expressions of the photo studio.</summary>
public sealed class StudioPoseFacialMaster : BaseScriptableMaster<StudioPoseFacialMaster, StudioPoseFacialMaster.Data>
{
    public Data? GetFromGameAchievementId(int id) => Find(row => row.gameAchievementId == id);

    public Data[] GetFromGameAchievementIdAll(int id) => FindAll(row => row.gameAchievementId == id);

    public Data? GetFromGameAchievementId(int id, int actorId) =>
        Find(row => row.gameAchievementId == id && row.actorId == actorId);

    public Data[] GetFromGameAchievementIds(int kind, int actorId) =>
        FindAll(row => row.kind == kind && row.actorId == actorId);

    public sealed class Data : StudioRow
    {
        [Stored] public int actorId;
    }
}
