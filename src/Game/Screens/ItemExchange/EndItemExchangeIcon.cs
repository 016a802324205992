using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Screens;

/// <summary>One of several things received, telling whether it waits in the box or is the player's at once.</summary>
public sealed class EndItemExchangeIcon : PopupItemExchangeIcon
{
    [Stored] internal TextLabel m_rewardText1 = null!;
    [Stored] internal TextLabel m_rewardText2 = null!;

    public override void SetParam(ExchangeShopLineupItemList.Data item)
    {
        base.SetParam(item);
        bool immediate = item.kind is REWARD_KIND_GAME_ACHIEVEMENT or REWARD_KIND_TITLE;
        m_rewardText1.Entity.SetActive(!immediate);
        m_rewardText2.Entity.SetActive(immediate);
    }
}
