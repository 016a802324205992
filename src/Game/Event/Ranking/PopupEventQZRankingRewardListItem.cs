using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>A row of the reward list: the band's places and up to as many rewards as it has icons.</summary>
public sealed class PopupEventQZRankingRewardListItem : Component
{
    [Stored] internal RewardIconBase[] m_itemIcon = [];
    [Stored] internal TextLabel m_rankText = null!;

    private EventRankingReward? m_rankData;

    public void SetRankData(EventRankingReward band)
    {
        m_rankData = band;
        m_rankText.Text = band.rankText;
        var entries = band.rewardData?.reward ?? [];
        for (int i = 0; i < m_itemIcon.Length; i++)
        {
            bool shown = i < entries.Length;
            m_itemIcon[i].SetShown(shown);
            if (shown)
            {
                m_itemIcon[i].SetRewardIcon(entries[i].kind, entries[i].id, entries[i].num);
            }
        }
    }

    /// <summary>Opens the band's description in the loader's popup.</summary>
    public void OpenRankRewardInfo(CommonPopupLoader loader)
    {
        if (m_rankData == null)
        {
            return;
        }

        loader.SetActive(true);
        loader.addObject.OrNull()?.Get<PopupEventQZRankingRewardDesc>()?.SetRankingReward(m_rankData);
    }
}
