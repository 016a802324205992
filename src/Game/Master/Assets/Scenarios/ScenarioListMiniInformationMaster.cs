
namespace Solvaren.Game.Master;

/// <summary>An index of each mini scenario's labels, idols and motions.</summary>
public sealed class ScenarioListMiniInformationMaster
    : BaseScriptableMaster<ScenarioListMiniInformationMaster, ScenarioListMiniInformationMaster.Data>
{
    public Data? Get(string fileName) => Find(row => row.m_name == fileName);

    /// <summary>
    /// The motions of a label, or of the whole script without one. Null when the idol cannot play the label; idol 0
    /// stands for anyone.
    /// </summary>
    public int[]? GetListMotion(string fileName, int actorId, string? label)
    {
        Data? row = Get(fileName);
        if (row == null || string.IsNullOrEmpty(label))
        {
            return row?.m_motions;
        }

        string ownLabel = $"{label}_{actorId:D2}";
        var info = Array.Find(row.m_labelEx, each => each.m_name == label || each.m_name == ownLabel);
        return info != null && (actorId == 0 || info.m_actors.Contains(actorId))
            ? [.. info.m_motionsMain.Union(info.m_motionsSide)]
            : null;
    }

    public Data[] GetListMixed(Data data) => Mix(data, row => row.m_name == data.m_name);

    public sealed class Data : IRecordKey
    {
        [Stored] public int m_id;

        /// <summary>The script's file name.</summary>
        [Stored] public string m_name = "";

        [Stored] public string m_info = "";
        [Stored] public int[] m_motions = [];
        [Stored] public ScenarioScriptSections.Info[] m_labelEx = [];

        public int Key => m_id;
    }
}
