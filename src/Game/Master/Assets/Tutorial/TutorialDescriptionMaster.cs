namespace Solvaren.Game.Master;

/// <summary>The pages of the help popups, in reading order.</summary>
public sealed class TutorialDescriptionMaster
    : BaseScriptableMaster<TutorialDescriptionMaster, TutorialDescriptionMaster.Data>
{
    public Data[] GetFromGroup(int groupId) => FindAll(row => row.groupId == groupId);

    public List<int> GetGroupIdList() => [.. container.Select(row => row.groupId).Where(id => id > 0).Distinct()];

    public sealed class Data : MasterRow
    {
        [Stored] public int groupId;

        /// <summary>1 text, 2 picture, 3 both.</summary>
        [Stored] public int kind;

        [Stored] public string title = "";
        [Stored] public int textureId;
        [Stored] public string description = "";
    }
}
