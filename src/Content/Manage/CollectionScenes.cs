/*
 * Builds the three scenes for cards, outfits and items. Each method gets its root, screen and page
 * from MenuScenes.Make, fills the page's fields with the controls it lays out, adds the header and
 * returns the root for Make to register. Outfits and items share Rows, which supplies the framed
 * list and its empty notice; they then add their own row component to the list's item and give it
 * a reference back to the page.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Manage;

namespace Solvaren.Content.Manage;

/// <summary>What the player owns: her cards, her outfits by series, and her items by kind.</summary>
internal sealed class CollectionScenes : Recipe
{
    private const float Top = MenuScenes.Top;
    private const float ListTop = MenuScenes.BelowRow;
    /// <summary>
    /// What remains of the screen's height under the row of tabs, less a margin at the bottom.
    /// </summary>
    private const float ListHeight = Metrics.ScreenHeight - ListTop - Metrics.Margin;
    private const float ListWidth = Metrics.ScreenWidth - 2 * Metrics.Margin;
    private const float RowHeight = 104;

    public override void Make(Output output)
    {
        output.Scene(SceneNames.CardList, Cards());
        output.Scene(SceneNames.CostumeList, Costumes());
        output.Scene(SceneNames.ItemList, Items());
    }

    private static Entity Cards()
    {
        // The controls part is dropped because this page has no tabs. For the same reason its list
        // starts at Top and not at ListTop.
        var (root, screen, page, _) = MenuScenes.Make<UICardList>(
            SceneNames.CardList, Backdrop.Sky with { Motif = Icons.Cards }, "Cards", Icons.Cards, Tone.Sky);
        page.m_cardList = page.CardList(ListWidth, Metrics.ScreenHeight - Top - Metrics.Margin)
            .At(Anchor.TopLeft, Metrics.Margin, Top);
        screen.AddHeader();
        return root;
    }

    /// <summary>A panel under the tabs with a recycling list of rows, and the notice of an empty one.</summary>
    private static (RecyclingList List, Entity None) Rows(Component page, string empty)
    {
        var panel = page.Panel("ListFrame").At(Anchor.TopLeft, Metrics.Margin, ListTop, ListWidth, ListHeight);
        panel.Opens(Entrance.FromBottom);
        // The height given here has to agree with the Fill on the next line: both take the padding
        // off the panel at top and bottom.
        var list = panel.RecyclingList("List", ListHeight - 2 * Metrics.Padding, RowHeight, Metrics.Gap);
        list.View.Fill(Metrics.Padding);
        // Hidden from the start; the page gets it as m_itemNone, to show when a tab has nothing to
        // list.
        var none = panel.Label(empty).Bold().Centred().Fill().Hidden().Entity;
        return (list, none);
    }

    private static Entity Costumes()
    {
        var (root, screen, page, controls) = MenuScenes.Make<UICostumeList>(
            SceneNames.CostumeList, Backdrop.Blossom with { Motif = Icons.Bow }, "Outfits", Icons.Bow, Tone.Rose);
        // The order of the tabs fixes their indices, so page.SelectTab has to reckon with the same
        // order.
        page.m_tabMng = controls.Tabs("CostumeTabs", 160, ("Dresses", null), ("Head", null), ("Face", null), ("Body", null))
            .At(Anchor.TopLeft, Metrics.Margin, Top);
        page.m_tabMng.m_OnClickTab.Bind(page.SelectTab);
        // The button has no text of its own, since the two captions set next provide it.
        var sort = controls.Button("BtnSort", "", Tone.Sky, Icons.Sort).At(Anchor.TopRight, Metrics.Margin, Top, 216, Metrics.Touch);
        page.m_sortLabel = sort.Captions(Tone.Sky, "By name", "By series");
        Array.ForEach(page.m_sortLabel.m_labelList, label => label.Require<TextLabel>().Size(0, 40));
        // The caption's step is bound ahead of the page's handler, so that the label already names
        // the new order when the page sorts. Keep the two in this order.
        sort.OnClick(page.m_sortLabel.NextIndex).OnClick(page.ChangeSort);

        var (list, none) = Rows(page, "No outfit of this kind yet.");
        (page.m_scrollRect, page.m_scrollContent, page.m_itemNone) = (list.View, list.Content, none);
        // The component goes on the list's item, the pattern that the recycling list repeats, so
        // the fields set below describe a row and not one outfit.
        var row = list.Item.Add<UICostumeListItem>();
        row.m_uiCostumeList = page;
        var well = row.Well("Row").Fill(0, 0, Lists.BarRoom, 0);
        row.m_iconImage = well.Picture(Surfaces.Tile(Tone.Plain), "Icon").At(Anchor.Left, 12, 0, 80, 80);
        row.m_itemName = well.Heading("", TypeSize.Button).Aligned(Alignment.MiddleLeft).At(Anchor.Left, 108, 0, 280, 40);
        // Fifteen faces of 40 with gaps of 4 need 15 * 40 + 14 * 4 = 656, and the group is 660
        // wide. More faces or larger ones need a wider group, which would then run closer to the
        // name.
        var faces = well.Group("Idols").At(Anchor.Right, 16, 0, 15 * 44, 44).Row(4, Alignment.MiddleRight);
        // Ids start at 1 but the list at 0, so the face for id 5 is at index 4.
        row.m_iconList = [.. Enumerable.Range(1, 15).Select(id => faces.Slot($"Idol{id}").Size(40).Fitted())];
        screen.AddHeader();
        return root;
    }

    private static Entity Items()
    {
        var (root, screen, page, controls) = MenuScenes.Make<UIItemList>(
            SceneNames.ItemList, Backdrop.Mint with { Motif = Icons.Bag }, "Items", Icons.Bag, Tone.Mint);
        page.m_tabMng = controls.Tabs(
            "ItemTabs", 168, ("Stamina", null), ("Lessons", null), ("Tickets", null), ("Gifts", null), ("Exchange", null))
            .At(Anchor.TopLeft, Metrics.Margin, Top);
        page.m_tabMng.m_OnClickTab.Bind(page.SelectTab);

        var (list, none) = Rows(page, "No item of this kind.");
        (page.m_scrollRect, page.m_scrollContent, page.m_itemNone) = (list.View, list.Content, none);
        var row = list.Item.Add<UIItemListItem>();
        row.m_uiItemList = page;
        var well = row.Well("Row").Fill(0, 0, Lists.BarRoom, 0);
        row.m_iconConteiner = well.ItemIcon(Anchor.Left, 12, 0, 80);
        row.m_itemName = well.Heading("", TypeSize.Button).At(Anchor.TopLeft, 108, 12, 520, 32);
        row.m_itemDesc = well.Caption("").At(Anchor.TopLeft, 108, 52, 760, 40);
        // The caption starts 120 from the right edge, 4 beyond the number below, which takes 20 +
        // 96 = 116.
        well.Caption("Held").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 120, 14, 80, 28);
        row.m_itemNum = well.Figure("0", TypeSize.Heading).Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 20, 8, 96, 40);
        screen.AddHeader();
        return root;
    }
}
