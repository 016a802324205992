using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>How many of one payment item the player holds; jewels count the paid and the free together.</summary>
public sealed class ExchangeItemIcon : Component
{
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal TextLabel m_numText = null!;

    private int m_itemId;

    public void SetParam(int item_id, int num)
    {
        m_itemId = item_id;
        int shown = item_id is CSDEF.ITEM.ITEM_ID_STONE or CSDEF.ITEM.ITEM_ID_FREE_STONE ? ExchangeWallet.Jewels : num;
        m_numText.Text = shown.ToString("#,0", CultureInfo.InvariantCulture);
        m_rewardIcon.SetRewardIcon(CSDEF.REWARD.REWARD_KIND_ITEM, item_id, 1);
    }

    public int GetItemId() => m_itemId;
}
