using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The list of items that restore stamina.</summary>
public sealed class PopupUseRecover : Component
{
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity m_emptyNotice = null!;
    [Stored] internal CommonPopupLoader m_confirmation = null!;

    private RecoveryItem[] m_itemList = [];

    /// <summary>The staminas that can be spent in this game: for lives, and for the battles of a battle event.</summary>
    public enum RecoverType
    {
        LIVE,
        EVENT_BATTLE = 3,
    }

    public void SetRecoverType(RecoverType type)
    {
        m_itemList = [.. RecoveryItem.Owned(isBattle: type == RecoverType.EVENT_BATTLE)];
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
