namespace Solvaren.Game.Data;

/// <summary>A screen's own list of missions, filled from the answer to its own request.</summary>
public class MissionAchieveDataList()
    : KeyedDataList<MissionData.Data>(MissionData.Data.kIndexKey, missionId => new MissionData.Data(missionId))
{
    public int UnreadCount => m_list.Count(mission => !mission.IsReceived);

    public void Add(MissionData.Data mission) => m_list.Add(mission);

    public void Remove(MissionData.Data mission) => m_list.Remove(mission);

    public void Insert(int index, MissionData.Data mission) => m_list.Insert(index, mission);

    public MissionData.Data? Find(int missionId) => GetData(missionId);
}
