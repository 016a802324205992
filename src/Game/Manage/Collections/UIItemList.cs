using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The player's items that have not run out, a tab for each group of kinds.</summary>
public sealed class UIItemList : Component
{
    /// <summary>By tab, the kinds in the order in which their items are listed.</summary>
    public static readonly int[][] kTabKinds =
    [
        [CSDEF.ITEM.KIND_STAMINA_RECOVER_CONSTANT, CSDEF.ITEM.KIND_STAMINA_RECOVER, CSDEF.ITEM.KIND_BATTLE_RECOVER,
            CSDEF.ITEM.KIND_RAID_RECOVER],
        [CSDEF.ITEM.KIND_GROWTH, CSDEF.ITEM.KIND_LIMIT_OVER, CSDEF.ITEM.KIND_CONVERGENCE],
        [CSDEF.ITEM.KIND_GACHA_TICKET, CSDEF.ITEM.KIND_GACHA_TICKET_DRESS, CSDEF.ITEM.KIND_GACHA_TICKET_ACCESSORY,
            CSDEF.ITEM.KIND_GACHA_TICKET_10_SHOT, CSDEF.ITEM.KIND_GACHA_TICKET_SUBSIDY],
        [CSDEF.ITEM.KIND_GIFT],
        [CSDEF.ITEM.KIND_EXCHANGE_ITEM],
    ];

    [Stored] internal TabManager m_tabMng = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal Entity m_itemNone = null!;

    private readonly List<ItemData.Data> m_itemList = [];

    public IReadOnlyList<ItemData.Data> itemList => m_itemList;

    /// <summary>The items a tab lists, kind by kind.</summary>
    public static IEnumerable<ItemData.Data> ItemsOf(ItemData items, int tab) =>
        kTabKinds[tab].SelectMany(items.GetDataFromAction);

    public ItemData.Data? getListData(int index) => m_itemList.ElementAtOrDefault(index);

    public void SelectTab()
    {
        m_itemList.Clear();
        m_itemList.AddRange(ItemsOf(Work.itemData, m_tabMng.selectedIndex));
        m_itemNone.SetActive(m_itemList.Count == 0);
        m_scrollRect.StopMovement();
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(m_itemList.Count);
        m_scrollContent.ResetList();
    }
}
