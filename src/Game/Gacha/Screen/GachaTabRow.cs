using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using TabData = Solvaren.Game.Gacha.UIGacha.TabData;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The gacha's tab row: one tab for each layout of a page of its own, and one for all the layouts of each other kind,
/// by priority, each telling how many presses the player's items pay for.
/// </summary>
internal static class GachaTabRow
{
    /// <summary>The kind of a layout with a page of its own; the layouts of any higher kind share a tab and a list.</summary>
    public const int kPageKind = 1;

    /// <summary>Fills <paramref name="tabs"/> from <paramref name="layouts"/>, which are in priority order.</summary>
    public static void Build(IEnumerable<GachaLayoutData> layouts, int selectedId, List<TabData> tabs)
    {
        tabs.Clear();
        Dictionary<int, TabData> kindTabs = [];
        foreach (GachaLayoutData layout in layouts)
        {
            if (layout.layout_type == 0 || UIGacha.isHideGacha(layout)
                || GachaLayoutLocalMaster.instance.OrNull()?.Get(layout.id) is not { } master)
            {
                continue;
            }

            if (master.kind > kPageKind && kindTabs.TryGetValue(master.kind, out TabData? shared))
            {
                // Jewels count too when a layout joins a shared tab.
                AddPlays(shared, layout, countJewels: true);
                continue;
            }

            var tab = new TabData
            {
                gachaLayoutId = layout.id,
                isOn = layout.id == selectedId,
                priority = Math.Max(layout.priority, 0),
                kind = master.kind,
            };
            AddPlays(tab, layout, countJewels: false);
            tabs.Add(tab);
            if (master.kind > kPageKind)
            {
                kindTabs[master.kind] = tab;
            }
        }

        tabs.Sort((a, b) => b.priority - a.priority);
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
