using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Gacha;

// Prices and limits, shared by the gacha screen, its buttons and the draw.
public partial class UIGacha
{
    public static int GetCost(GachaLayoutButtonData button) =>
        button is { isDiscount: true, sale_cost: >= 0 } && button.count < button.type_value
            ? button.sale_cost
            : button.cost;

    /// <summary>What the player can pay with. Paid jewels also count towards a price in free ones.</summary>
    public static int GetHaveNum(int itemId) =>
        itemId == ItemData.kFreeStone ? Work.userData.allStone : Work.itemData.GetNum(itemId);

    /// <summary>The layout is one that disappears when it has no draws left, and it has none.</summary>
    public static bool isHideGacha(GachaLayoutData layout)
    {
        if (GachaLayoutLocalMaster.instance.OrNull()?.Get(layout.id) is not { isHide: not 0 })
        {
            return false;
        }

        bool idolDrawsUsedUp = layout is { layout_type: GachaLayoutData.kSelectLayout, type_value: > 0 }
            && layout.count >= layout.type_value;
        return layout.buttonList.All(button => button.isUsedUp || (idolDrawsUsedUp && button.actor_id != 0));
    }
}
