/*
 * Builds one row of the mission list: the mission's name, a cell for each reward with a positive
 * id, and a text that depends on the kind of row. SetParam only adds cells, and
 * PopupMissionReceive calls it once on each fresh copy of the row.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>One mission of a <see cref="PopupMissionReceive"/> with some of its rewards.</summary>
public sealed class PopupMissionReceiveIcon : Component
{
    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal MissionReceiveIcon m_rewardItem = null!;
    [Stored] internal Transform m_rewardParent = null!;

    /// <summary>Says where ordinary rewards went.</summary>
    [Stored] internal TextLabel m_RewardText = null!;

    /// <summary>The same for titles and achievements.</summary>
    [Stored] internal TextLabel m_RewardText2 = null!;

    public void SetParam(int missionId, int rowKind, IEnumerable<RewardRecord.Data> entries, bool received)
    {
        if (MissionMaster.Get(missionId) is not { } mission)
        {
            return;
        }

        // Replaces a backslash followed by the letter n, not a real line break.
        m_nameText.Text = mission.name.Replace("\\n", " ");
        foreach (RewardRecord.Data entry in entries.Where(entry => entry.id > 0))
        {
            m_rewardItem.ShowCopy(m_rewardParent).SetParam(entry.kind, entry.id, entry.num);
        }

        // At most one of the two texts shows, and neither when received is false.
        bool isTitle = rowKind is CSDEF.REWARD.REWARD_KIND_TITLE or CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT;
        m_RewardText.SetShown(received && !isTitle);
        m_RewardText2.SetShown(received && isTitle);
    }
}
