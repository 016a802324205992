/*
 * Fills a recycled row from its owner's list and passes a press on to the owner's confirmation,
 * which does the spending.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One recovery item, with the button that uses it.</summary>
public sealed class PopupUseRecoverListItem : Component, IOptimizeScrollItem
{
    [Stored] internal PopupUseRecover m_owner = null!;
    [Stored] internal ItemIcon m_icon = null!;
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_description = null!;
    [Stored] internal TextLabel m_count = null!;
    [Stored] internal ButtonEx m_useButton = null!;

    private RecoveryItem? m_item;

    /// <summary>
    /// Despite its name, itemCount is the row's index in the owner's list, not a quantity.
    /// </summary>
    public void UpdateItem(int itemCount)
    {
        var item = m_item = m_owner.getListData(itemCount);
        m_icon.SetMasterId(item.record.itemId);
        m_icon.SetNumVisible(false);
        m_name.Text = item.record.name;
        m_description.Text = item.record.description;
        m_count.Text = $"×{item.holding.num}";
        m_useButton.Interactable = item.canUse;
    }

    public void UseItem()
    {
        // Checks the count again at the press; the stamina limit is tested only through canUse,
        // when the row is filled.
        if (m_item is { holding.num: > 0 } item)
        {
            m_owner.ConfirmUseItem(item.record.itemId);
        }
    }
}
