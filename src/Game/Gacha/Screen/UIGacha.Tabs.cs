using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Gacha;

// The tab row: one tab for each layout of a page of its own, and one for all the layouts of each other kind.
public sealed partial class UIGacha
{
    private void BuildTabs()
    {
        m_gachaLayoutList.Clear();
        m_gachaLayoutList.AddRange(m_gachaLayouts);
        m_gachaLayoutList.Sort((a, b) => b.priority - a.priority);
        m_TabDataList.Clear();
        Dictionary<int, TabData> kindTabs = [];
        foreach (GachaLayoutData layout in m_gachaLayoutList)
        {
            if (layout.layout_type == 0 || isHideGacha(layout) || FindMaster(layout.id) is not { } master)
            {
                continue;
            }

            if (master.kind > 1 && kindTabs.TryGetValue(master.kind, out TabData? shared))
            {
                // Jewels count too when a layout joins a shared tab.
                AddPlays(shared, layout, countJewels: true);
                continue;
            }

            var tab = new TabData
            {
                gachaLayoutId = layout.id,
                isOn = layout.id == m_selectLayoutId,
                priority = Math.Max(layout.priority, 0),
                kind = master.kind,
            };
            AddPlays(tab, layout, countJewels: false);
            m_TabDataList.Add(tab);
            if (master.kind > 1)
            {
                kindTabs[master.kind] = tab;
            }
        }

        m_TabDataList.Sort((a, b) => b.priority - a.priority);
    }

    /// <summary>The price items of the layout's buttons that still draw, and the presses that the player's pay for.</summary>
    private static void AddPlays(TabData tab, GachaLayoutData layout, bool countJewels)
    {
        foreach (GachaLayoutButtonData button in layout.buttonList)
        {
            bool isEmptyBox = button.total_cards >= 1 && button.count >= button.total_cards;
            bool isJewel = button.item_id is ItemData.kStone or ItemData.kFreeStone;
            if (isEmptyBox || (isJewel && !countJewels) || button.isUsedUp || tab.useItemIdList.Contains(button.item_id))
            {
                continue;
            }

            tab.useItemIdList.Add(button.item_id);
            int owned = Work.itemData.GetNum(button.item_id);
            if (owned > 0 && button.cost > 0)
            {
                tab.playNum += owned / button.cost;
            }
        }
    }
}
