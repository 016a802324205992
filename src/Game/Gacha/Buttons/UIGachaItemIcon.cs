using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>The small picture of a price: a ticket, jewels or points.</summary>
public sealed class UIGachaItemIcon : Component
{
    [Stored] internal Image m_icon = null!;
    [Stored] internal Entity m_rewardIcon = null!;
    [Stored] internal Sprite m_ticketSprite = null!;
    [Stored] internal Sprite m_jewelSprite = null!;
    [Stored] internal Sprite m_pointSprite = null!;

    /// <summary>Shows the item; false for one that has no picture of these.</summary>
    public bool SetItem(int itemId)
    {
        m_rewardIcon.SetActive(false);
        if (ItemMaster.Get(itemId) is not { } item)
        {
            return false;
        }

        Sprite? sprite = itemId is ItemData.kStone or ItemData.kFreeStone ? m_jewelSprite
            : item.kind == CSDEF.ITEM.KIND_GACHA_TICKET ? m_ticketSprite
            : item.kind == 0 ? m_pointSprite
            : null;
        m_icon.SetShown(sprite != null);
        if (sprite != null)
        {
            m_icon.Sprite = sprite;
        }

        return sprite != null;
    }
}
