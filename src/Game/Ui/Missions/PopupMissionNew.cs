using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Lists the missions that have just been opened.</summary>
public sealed class PopupMissionNew : MissionListPopup
{
    [Stored] internal Transform m_MissionImage = null!;

    /// <summary>Inside the row's pattern.</summary>
    [Stored] internal TextLabel m_MissionNameText = null!;

    public void SetParam(IEnumerable<int> missionIds) => List(missionIds, mission =>
    {
        m_MissionNameText.Text = mission.name;
        m_MissionImage.ShowCopy(m_parent);
    });
}
