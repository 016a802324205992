using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>One row of the item list: the item, how many the player holds, and what it is for.</summary>
public sealed class UIItemListItem : Component, IOptimizeScrollItem
{
    [Stored] internal ItemIcon m_iconConteiner = null!;
    [Stored] internal TextLabel m_itemName = null!;
    [Stored] internal TextLabel m_itemNum = null!;
    [Stored] internal TextLabel m_itemDesc = null!;
    [Stored] internal UIItemList m_uiItemList = null!;

    public void UpdateItem(int itemCount)
    {
        if (m_uiItemList.getListData(itemCount) is not { } item)
        {
            return;
        }

        m_iconConteiner.SetMasterId(item.masterId);
        m_iconConteiner.SetNumVisible(false);
        m_itemName.Text = item.master?.name ?? "";
        m_itemNum.Text = item.num.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
        m_itemDesc.Text = item.master?.description ?? "";
    }
}
