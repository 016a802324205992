using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>A popup body that lists missions with their rewards, under the titles of their sheets.</summary>
public sealed class PopupMissionReceive : Component
{
    [Stored] internal TextLabel m_MissionType = null!;
    [Stored] internal PopupMissionReceiveIcon m_MissionImage = null!;
    [Stored] internal Transform m_parent = null!;
    [Stored] internal TextLabel m_MissionText = null!;

    private int setSeetId;

    public void SetText(string text) => m_MissionText.Text = text;

    /// <param name="received">Whether each row says where its rewards went.</param>
    public void SetParam(IEnumerable<int> missionIds, bool received)
    {
        foreach (MissionRecord mission in missionIds.Select(id => MissionMaster.Get(id)).OfType<MissionRecord>())
        {
            if (MissionSheetMaster.Get(mission.missionSheetId) is not { } sheet
                || RewardMaster.Get(mission.rewardId) is not { } reward)
            {
                continue;
            }

            if (sheet.missionSheetId != setSeetId)
            {
                setSeetId = sheet.missionSheetId;
                m_MissionType.ShowCopy(m_parent).Text = sheet.description;
            }

            // Titles and achievements get a row of their own, before the rest.
            var rows = reward.reward.Where(entry => entry.id > 0).GroupBy(entry => RowKind(entry.kind));
            foreach (var row in rows.OrderByDescending(row => row.Key))
            {
                m_MissionImage.ShowCopy(m_parent).SetParam(mission.missionId, row.Key, row, received);
            }
        }
    }

    private static int RowKind(int rewardKind) =>
        rewardKind is CSDEF.REWARD.REWARD_KIND_TITLE or CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT
            ? CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT
            : CSDEF.REWARD.REWARD_KIND_ITEM;
}
