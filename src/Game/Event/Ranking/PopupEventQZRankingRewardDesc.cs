/*
 * Fills the popup from a band that PopupEventQZRankingRewardListItem hands over after opening it,
 * so nothing is requested here.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>Each reward of one band, named in full.</summary>
public sealed class PopupEventQZRankingRewardDesc : Component
{
    [Stored] internal TextLabel m_rankText = null!;
    [Stored] internal Transform m_list = null!;
    [Stored] internal RewardDataSetter m_item = null!;

    public void SetRankingReward(EventRankingReward band)
    {
        m_rankText.Text = band.rankText;
        // A band without a reward record shows its places and adds no rows.
        foreach (var entry in band.rewardData?.reward ?? [])
        {
            m_item.ShowCopy(m_list).SetReward(entry);
        }
    }
}
