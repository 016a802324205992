using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.ITEM;

namespace Solvaren.Game.Screens;

/// <summary>The list of items that restore one pool of stamina, with the way to the shop.</summary>
public sealed class PopupUseRecover : StaminaRecoveryList
{
    public const string kShopButtonName = "BtnShop";

    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity m_emptyNotice = null!;
    [Stored] internal CommonPopupLoader m_confirmation = null!;
    [Stored] internal ButtonEx? m_shopButton;

    private RecoveryItem[] m_itemList = [];

    /// <summary>A confirmation's use button was pressed: closing it, in any way, closes this list too.</summary>
    public bool useItem { get; private set; }

    /// <summary>The kinds of item that restore a pool, in the order that they are listed.</summary>
    public static int[] KindsOf(RecoverType type) => type switch
    {
        RecoverType.LIVE => [KIND_STAMINA_RECOVER_CONSTANT, KIND_STAMINA_RECOVER],
        RecoverType.BATTLE or RecoverType.EVENT_BATTLE => [KIND_BATTLE_RECOVER],
        RecoverType.RAID => [KIND_RAID_RECOVER],
        _ => [],
    };

    public override void SetRecoverType(RecoverType type)
    {
        useItem = false;
        m_itemList = [.. RecoveryItem.Owned(KindsOf(type))];
        SetEnableShopButton(type != RecoverType.RAID || Work.raidData.isSellPotion);
        m_emptyNotice.SetActive(m_itemList.Length == 0);
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(m_itemList.Length);
        m_scrollContent.ResetList();
    }

    public void SetEnableShopButton(bool flag)
    {
        m_shopButton = m_shopButton.OrNull() ?? Entity.FindChild<ButtonEx>(kShopButtonName);
        if (m_shopButton != null)
        {
            m_shopButton.Interactable = flag;
        }
    }

    /// <summary>The shop's first group, where recovery items are sold.</summary>
    public void GoToShop()
    {
        Work.homeData.moveParam = 1;
        SceneManager.Load(SceneNames.ItemExchange);
    }

    /// <summary>The confirmation has closed.</summary>
    public void OnConfirmationClosed()
    {
        if (useItem)
        {
            Require<UICloseCommonPopup>().ClosePopup();
        }
    }

    internal RecoveryItem getListData(int index) => m_itemList[index];

    internal void ConfirmUseItem(int itemId)
    {
        m_confirmation.SetActive(true);
        m_confirmation.addObject!.Require<PopupConfirmUseItem>().SetUseItem(itemId, () => useItem = true);
    }
}
