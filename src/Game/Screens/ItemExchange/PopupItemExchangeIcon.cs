using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One of several things that an exchange gives, in its popup.</summary>
public class PopupItemExchangeIcon : Component
{
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal TextLabel m_nameText = null!;

    public virtual void SetParam(ExchangeShopLineupItemList.Data item)
    {
        m_rewardIcon.SetRewardIcon(item.kind, item.item_id, item.num);
        m_nameText.Text = RewardIconBase.GetRewardName(item.kind, item.item_id, false);
    }
}
