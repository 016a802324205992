/*
 * Fills a popup body for one mission from the mission table, the player's progress in Work and the
 * reward table. SetParam can be called again on the same body, because it destroys the earlier
 * reward cells before it makes new ones. An unknown mission leaves everything as it was, whereas
 * an unknown reward leaves the texts updated and the reward list empty.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>A popup body with one mission: what it asks, how far the player has come, and what it gives.</summary>
public sealed class PopupMissionInfo : Component
{
    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal InstantBarGauge m_gauge = null!;
    [Stored] internal TextLabel m_progressText = null!;
    [Stored] internal TextLabel m_infoText = null!;
    [Stored] internal MissionReceiveIcon m_rewardItem = null!;
    [Stored] internal Transform m_rewardParent = null!;

    private readonly List<MissionReceiveIcon> m_rewardItems = [];

    public void SetParam(int missionId)
    {
        if (MissionMaster.Get(missionId) is not { } mission)
        {
            return;
        }

        // A mission without a progress entry counts as 0 achieved.
        int achieved = Work.missionData.Get(missionId)?.achieve_point ?? 0;
        m_nameText.Text = mission.name;
        m_infoText.Text = mission.description;
        // A clearPoint of 1 hides both gauge and counter; a clearPoint of 5 with 2 achieved shows
        // them, with the text 2/5.
        m_gauge.SetShown(mission.clearPoint > 1);
        m_gauge.SetRatioFix(achieved, mission.clearPoint);
        m_progressText.SetShown(mission.clearPoint > 1);
        m_progressText.Text = $"{achieved}/{mission.clearPoint}";

        m_rewardItems.ForEach(item => item.Entity.Destroy());
        m_rewardItems.Clear();
        if (RewardMaster.Get(mission.rewardId) is not { } reward)
        {
            Log.Warning($"RewardMaster エラー rewardId:{mission.rewardId}");
            return;
        }

        foreach (var entry in reward.reward.Where(entry => entry.id > 0))
        {
            m_rewardItems.Add(m_rewardItem.ShowCopy(m_rewardParent));
            m_rewardItems[^1].SetParam(entry.kind, entry.id, entry.num);
        }
    }
}
