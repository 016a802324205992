using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One recovery item, with the button that uses it.</summary>
public sealed class PopupUseRecoverListItem : Component, IOptimizeScrollItem
{
    [Stored] internal PopupUseRecover m_owner = null!;
    [Stored] internal Image m_icon = null!;
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_description = null!;
    [Stored] internal TextLabel m_count = null!;
    [Stored] internal ButtonEx m_useButton = null!;

    private int m_index;

    public void UpdateItem(int itemCount)
    {
        m_index = itemCount;
        RecoveryItem item = m_owner.getListData(itemCount);
        ItemMaster.GetIconSprite(item.record.itemId, this, sprite => m_icon.Sprite = sprite);
        m_name.Text = item.record.name;
        m_description.Text = item.record.description;
        m_count.Text = $"×{item.holding.num}";
        m_useButton.Interactable = item.canUse;
    }

    public void UseItem() => m_owner.ConfirmUseItem(m_owner.getListData(m_index));
}
