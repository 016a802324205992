/*
 * Fills a button for a permanent group, keeping the group and action through Keep so that the
 * inherited Select can pass on the group's id.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;

namespace Solvaren.Game.Screens;

/// <summary>The button of a group of the exchange that is always there.</summary>
public sealed class BtnItemExchangeDefault : ShopGroupButton
{
    public const int kJewelGroup = 1;
    public const int kMedalGroup = 1001;

    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal Entity m_medalIcon = null!;
    [Stored] internal Entity m_jewelIcon = null!;

    public void SetParam(ExchangeShopGroupList.Data group, Action<int>? action)
    {
        Keep(group, action);
        // Id 1001 shows the medal, 1 the jewel, another id neither.
        m_medalIcon.SetActive(group.shop_group_id == kMedalGroup);
        m_jewelIcon.SetActive(group.shop_group_id == kJewelGroup);
        m_nameText.Text = group.name;
    }
}
