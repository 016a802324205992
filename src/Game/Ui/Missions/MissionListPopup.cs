using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A popup body that lists missions, each run of one sheet under its title.</summary>
public abstract class MissionListPopup : Component
{
    [Stored] internal TextLabel m_MissionType = null!;
    [Stored] internal Transform m_parent = null!;
    [Stored] internal TextLabel m_MissionText = null!;

    private int setSeetId;

    public void SetText(string text) => m_MissionText.Text = text;

    /// <summary>Missions that the tables do not know are left out.</summary>
    private protected void List(IEnumerable<int> missionIds, Action<MissionRecord> addRows)
    {
        foreach (int id in missionIds)
        {
            if (MissionMaster.Get(id) is not { } mission
                || MissionSheetMaster.Get(mission.missionSheetId) is not { } sheet)
            {
                continue;
            }

            if (sheet.missionSheetId != setSeetId)
            {
                setSeetId = sheet.missionSheetId;
                m_MissionType.ShowCopy(m_parent).Text = sheet.description;
            }

            addRows(mission);
        }
    }
}
