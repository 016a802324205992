/*
 * Fills the gacha screen's widgets for the selected layout. UIGacha.Reset calls Show for a layout
 * of the page kind and ShowList for the other kinds, and each hides the view of the other. Show
 * sets the banner, texts and featured cards, then has ShowPeriod, BuildButtons and ShowOwned fill
 * their parts from the layout's data. The widgets belong to the screen and keep their state
 * between layouts, so the methods switch parts off as well as on; the only state held here is the
 * list of built buttons.
 */
using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The gacha screen's view of the selected layout: a page of its own (banner, description, period or box count,
/// featured cards, the draw buttons and what the player holds of their price items), or the list of the layouts of
/// its kind.
/// </summary>
/// <param name="screen">The screen, whose parts these are and whose presses the buttons make.</param>
internal sealed class GachaLayoutPage(UIGacha screen)
{
    /// <summary>
    /// The texture id is padded to eight digits: 42 gives GachaBanner/GachaBg00000042.
    /// </summary>
    private const string kBannerPath = "GachaBanner/GachaBg{0:D8}";

    /// <summary>
    /// Handed to UIGachaButton.Arrange when a page is built, and emptied by DestroyButtons before
    /// the next one.
    /// </summary>
    private readonly List<UIGachaButton> m_buttons = [];

    /// <summary>The layout's own page.</summary>
    public void Show(GachaLayoutData layout, GachaLayoutLocalMaster.Data master)
    {
        screen.m_pageView.SetShown(true);
        screen.m_listView.SetShown(false);
        string banner = string.Format(CultureInfo.InvariantCulture, kBannerPath, master.textureId);
        // The sprite arrives later through SetGachaImage; the rest of the page is filled without
        // waiting for it.
        ResourceManager.LoadAsync<Sprite>(banner, screen, screen.SetGachaImage);
        screen.m_infoText.Text = master.description;
        screen.m_StampBtn.SetShown(layout.buttonList.Any(button => button.gacha_sub_kind > 0));
        ShowPeriod(layout);
        screen.m_pickUp.SetParam(master.cardMasterId, master.viewCardNum);
        BuildButtons(layout, master);
        ShowOwned(layout);
    }

    /// <summary>The list of <paramref name="layouts"/>, over the plain background.</summary>
    public void ShowList(List<GachaLayoutData> layouts)
    {
        screen.m_listView.SetShown(true);
        screen.m_pageView.SetShown(false);
        // Only the count is passed on; the caller has filled the screen's own list of these
        // layouts before this call.
        screen.m_layoutList.SetItemNum(layouts.Count);
        screen.m_layoutList.ResetPosition();
        screen.m_layoutList.ResetList();
        screen.m_plainBg.SetShown(true);
        screen.m_bannerImage.SetShown(false);
    }

    public void DestroyButtons()
    {
        // Skips a button whose entity OrNull gives as null. Clearing the list afterwards makes a
        // repeated call harmless, which matters because both the screen and BuildButtons call
        // this.
        m_buttons.ForEach(button => button.Entity.OrNull()?.Destroy());
        m_buttons.Clear();
    }

    private void ShowPeriod(GachaLayoutData layout)
    {
        // Null means that no limit is to be told: the end is far enough off, or the description is
        // "@", which counts as null only on a page. An empty description gives the formatted end
        // time instead.
        string? period = UIGacha.PeriodText(layout, isPage: true);
        screen.m_limitedFrame.SetShown(period != null);
        screen.m_normalFrame.SetShown(period == null);
        screen.m_periodText.Text = period ?? "";
        screen.m_periodBoxText.Text = period ?? "";
    }

    private void BuildButtons(GachaLayoutData layout, GachaLayoutLocalMaster.Data master)
    {
        DestroyButtons();
        UIGachaButton.Arrange(
            layout, master, screen.m_buttonTemplate, screen.m_buttonParent, m_buttons, screen.DoGacha, screen.DoSelectGacha,
            isPage: true);
        bool isSelect = layout.layout_type == GachaLayoutData.kSelectLayout;
        bool isBox = !isSelect && layout.buttonList.Count > 0
            && layout.buttonList.Any(button => button.gacha_kind == GachaLayoutButtonData.kBoxKind);
        if (isSelect)
        {
            // Hidden outright, because a box page shown earlier may have left both on.
            screen.m_BtnBoxGachaProbability.SetShown(false);
            screen.m_boxCountText.SetShown(false);
            return;
        }

        screen.m_BtnBoxGachaProbability.SetShown(isBox);
        screen.m_periodTag.SetShown(!isBox);
        screen.m_boxTag.SetShown(isBox);
        screen.m_boxCountText.SetShown(isBox);
        if (isBox)
        {
            // A box has at least one button, so First finds one. Its numbers speak for the whole
            // box, whichever button is of the box kind: 100 cards with 30 drawn shows 70 of 100.
            GachaLayoutButtonData first = layout.buttonList.First();
            screen.m_boxCountText.Text = Lang.Format(Lang.Gacha.BoxCount, first.total_cards - first.count, first.total_cards);
        }
    }

    // What the player holds of the price items of the page.
    private void ShowOwned(GachaLayoutData layout)
    {
        // All three go off first, so at most one counter shows, and none when the page has no
        // button or its first price item has no master record.
        screen.m_jewelCounter.SetShown(false);
        screen.m_oneItemCounter.SetShown(false);
        screen.m_twoItemCounter.SetShown(false);
        if (layout.buttonList.FirstOrDefault() is not { } firstButton || ItemMaster.Get(firstButton.item_id) is not { } first)
        {
            return;
        }

        int firstId = firstButton.item_id;
        // The first button decides: if it is priced in jewels, the jewel counter alone is shown,
        // whatever the other buttons cost.
        if (firstId is ItemData.kStone or ItemData.kFreeStone)
        {
            screen.m_jewelCounter.SetShown(true);
            int paid = Work.itemData.GetNum(ItemData.kStone);
            // Read from the item data and not through GetHaveNum, whose figure for free jewels
            // includes the paid ones and would count them twice in the sum. With 1200 paid and 300
            // free, the total shows 1,500.
            int free = Work.itemData.GetNum(ItemData.kFreeStone);
            screen.m_paidJewelText.Text = UIGacha.FormatAmount(paid, ItemData.kStone);
            screen.m_freeJewelText.Text = UIGacha.FormatAmount(free, ItemData.kFreeStone);
            screen.m_allJewelText.Text = UIGacha.FormatAmount(paid + free, ItemData.kFreeStone);
            return;
        }

        // The first button with a different price item: items 10, 10, 20 give 20, while 10, 20, 30
        // also give 20 and leave 30 unshown.
        var second = layout.buttonList.Count >= 2
            ? layout.buttonList.FirstOrDefault(button => button.item_id != firstId)
            : null;
        if (second == null)
        {
            screen.m_oneItemCounter.SetShown(true);
            ShowHeld(first, screen.m_oneItemText, screen.m_oneItemIcon);
            return;
        }

        screen.m_twoItemCounter.SetShown(true);
        ShowHeld(first, screen.m_firstItemText, screen.m_firstItemIcon);
        if (ItemMaster.Get(second.item_id) is { } secondItem)
        {
            ShowHeld(secondItem, screen.m_secondItemText, screen.m_secondItemIcon);
        }
    }

    /// <summary>
    /// SetItemIcon destroys the children of the icon's parent before adding the new one, so icons
    /// do not pile up from page to page.
    /// </summary>
    private void ShowHeld(ItemRecord item, TextLabel text, Transform icon)
    {
        text.Text = Lang.Format(Lang.Gacha.Have, item.name) + " " + UIGacha.FormatAmount(UIGacha.GetHaveNum(item.itemId), item.itemId);
        UIGacha.SetItemIcon(screen.m_itemIconTemplate, item.itemId, icon);
    }
}
