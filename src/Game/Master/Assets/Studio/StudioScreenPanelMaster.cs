namespace Solvaren.Game.Master;

/// <summary>The screens and back panels of the photo studio.</summary>
public sealed class StudioScreenPanelMaster
    : BaseScriptableMaster<StudioScreenPanelMaster, StudioScreenPanelMaster.Data>
{
    public Data? GetFromGameAchievementId(int id) => Find(row => row.gameAchievementId == id);

    public Data[] GetFromGameAchievementIdAll(int id) => FindAll(row => row.gameAchievementId == id);

    public sealed class Data : StudioRow;
}
