using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Lists missions with their rewards.</summary>
public sealed class PopupMissionReceive : MissionListPopup
{
    [Stored] internal PopupMissionReceiveIcon m_MissionImage = null!;

    /// <param name="received">Whether each row says where its rewards went.</param>
    public void SetParam(IEnumerable<int> missionIds, bool received) =>
        List(missionIds.Where(id => RewardsOf(id) != null), mission =>
        {
            // Titles and achievements get a row of their own, before the rest.
            var rows = RewardsOf(mission.missionId)!.Where(entry => entry.id > 0).GroupBy(RowKind);
            foreach (var row in rows.OrderByDescending(row => row.Key))
            {
                m_MissionImage.ShowCopy(m_parent).SetParam(mission.missionId, row.Key, row, received);
            }
        });

    private static RewardRecord.Data[]? RewardsOf(int missionId) =>
        MissionMaster.Get(missionId) is { } mission ? RewardMaster.Get(mission.rewardId)?.reward : null;

    private static int RowKind(RewardRecord.Data entry) =>
        entry.kind is CSDEF.REWARD.REWARD_KIND_TITLE or CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT
            ? CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT
            : CSDEF.REWARD.REWARD_KIND_ITEM;
}
