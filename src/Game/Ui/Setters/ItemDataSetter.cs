/*
 * Shows an item either by id, with the count from the player's holdings, or from item data that
 * brings its own count. Both ways write the count first and then pass the master record to
 * SetItemMaster; that order matters, because a missing record replaces the count with a dash.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Fills a panel with an item and how many of it the player holds.</summary>
public sealed class ItemDataSetter : Component
{
    private const string kNothing = "-";

    [Stored] internal ItemIcon m_itemIcon = null!;
    [Stored] internal TextLabel? m_itemName;
    [Stored] internal TextLabel? m_itemDesc;
    [Stored] internal TextLabel? m_itemNum;
    [Stored] internal TextLabel? m_itemvalue;

    public void SetItemId(int itemId)
    {
        m_itemNum.SetText($"{Work.itemData.GetNum(itemId)}");
        SetItemMaster(ItemMaster.Get(itemId));
    }

    public void SetItemData(ItemData.Data? itemData)
    {
        // Null data writes an empty count, which the dash then replaces, since the record is null
        // too.
        m_itemNum.SetText($"{itemData?.num}");
        SetItemMaster(itemData?.master);
    }

    /// <summary>Null leaves the icon as it is.</summary>
    public void SetItemMaster(ItemRecord? itemData)
    {
        if (itemData == null)
        {
            Array.ForEach([m_itemName, m_itemDesc, m_itemNum, m_itemvalue], text => text.SetText(kNothing));
            return;
        }

        // The count is not written here, so a direct caller keeps the number already in the panel.
        m_itemIcon.SetMasterId(itemData.itemId);
        m_itemName.SetText(itemData.name);
        m_itemDesc.SetText(itemData.description);
        m_itemvalue.SetText($"{itemData.value}");
    }
}
