using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The list of items that restore stamina.</summary>
public sealed class PopupUseRecover : Component
{
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity m_emptyNotice = null!;
    [Stored] internal CommonPopupLoader m_confirmation = null!;

    private RecoveryItem[] m_itemList = [];

    /// <summary>Only lives have a stamina that can be spent in this game.</summary>
    public enum RecoverType
    {
        LIVE,
    }

    public void SetRecoverType(RecoverType type)
    {
        m_itemList = type == RecoverType.LIVE ? [.. RecoveryItem.Owned] : [];
        m_emptyNotice.SetActive(m_itemList.Length == 0);
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(m_itemList.Length);
        m_scrollContent.ResetList();
    }

    internal RecoveryItem getListData(int index) => m_itemList[index];

    internal void ConfirmUseItem(RecoveryItem item)
    {
        m_confirmation.SetActive(true);
        m_confirmation.addObject!.Require<PopupConfirmUseItem>()
            .SetUseItem(item, Require<UICloseCommonPopup>().ClosePopup);
    }
}
