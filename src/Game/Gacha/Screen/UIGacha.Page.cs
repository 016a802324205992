using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// The page of the selected layout, or the list of the layouts of its kind, and the pages that explain them.
public sealed partial class UIGacha
{
    private const string kBannerPath = "GachaBanner/GachaBg{0:D8}";

    public static string FormatAmount(int amount, int itemId) =>
        amount.ToString("#,0", CultureInfo.InvariantCulture) + UIMethods.GetItemCountText(itemId);

    /// <summary>Replaces the parent's icon by one of the item: a ticket, jewels or points.</summary>
    public static void SetItemIcon(UIGachaItemIcon template, int itemId, Transform parent, Entity? spacer = null)
    {
        foreach (Transform child in parent.Children.ToArray())
        {
            child.Entity.Destroy();
        }

        // The template waits hidden in the scene; its copy is shown.
        var icon = template.Entity.InstantiateUnder(parent).Require<UIGachaItemIcon>();
        icon.Entity.SetActive(true);
        bool isShown = icon.SetItem(itemId);
        parent.SetShown(isShown);
        spacer.SetShown(!isShown);
    }

    public void GachaInfoPopup()
    {
        if (m_lock.isLocked || FindMaster(m_selectLayoutId) is not { } master)
        {
            return;
        }

        string url = Config.SiteURL.InformationDetail + "&id=" + master.newsId.ToString(CultureInfo.InvariantCulture);
        UIWebView.Create(url, Lang.Get(Lang.WebView.TitleNews));
    }

    public void GachaProbPopup()
    {
        if (m_lock.isLocked || FindMaster(m_selectLayoutId) is not { } master)
        {
            return;
        }

        IEnumerable<int> ids = master.kind == 1
            ? [m_selectLayoutId]
            : m_gachaLayoutList.Where(layout => FindMaster(layout.id)?.kind == master.kind).Select(layout => layout.id);
        string url = Config.SiteURL.GachaInfomation + string.Join("_", ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        UIWebView.Create(url, Lang.Get(Lang.WebView.GachaInformation));
    }

    public void BoxInfoPopup()
    {
        if (FindLayout(m_selectLayoutId) is { } layout)
        {
            OpenBoxInfo(layout);
        }
    }

    /// <summary>The box's contents; the gacha id is the smallest of the buttons' after the first id that is 0.</summary>
    public static void OpenBoxInfo(GachaLayoutData layout)
    {
        int gachaId = 0;
        foreach (GachaLayoutButtonData button in layout.buttonList)
        {
            if (gachaId == 0 || button.gacha_id < gachaId)
            {
                gachaId = button.gacha_id;
            }
        }

        string url = Config.SiteURL.GachaBoxInfomation + "&gacha_id=" + gachaId.ToString(CultureInfo.InvariantCulture);
        UIWebView.Create(url, Lang.Get(Lang.WebView.BoxGachaInformation));
    }

    /// <summary>Builds the page, or the list, of the selected layout, unless it is built already.</summary>
    public void Reset()
    {
        m_GachaBase.SetShown(true);
        m_BtnHomeBase.SetShown(true);
        m_BtnMenuBase.SetShown(true);
        if (m_selectLayoutId == m_oldSelectLayoutId)
        {
            return;
        }

        m_oldSelectLayoutId = m_selectLayoutId;
        if (FindMaster(m_selectLayoutId) is not { } master || FindLayout(m_selectLayoutId) is not { } layout)
        {
            return;
        }

        m_BtnGachaInfo.SetShown(master.newsId > 0);
        m_titleText.Text = master.title;
        if (master.kind != 1)
        {
            ShowList(master.kind);
            return;
        }

        m_pageView.SetShown(true);
        m_listView.SetShown(false);
        ResourceManager.LoadAsync<Sprite>(string.Format(CultureInfo.InvariantCulture, kBannerPath, master.textureId), this, SetGachaImage);
        m_infoText.Text = master.description;
        m_StampBtn.SetShown(layout.buttonList.Any(button => button.gacha_sub_kind > 0));
        ShowPeriod(layout);
        m_pickUp.SetParam(master.cardMasterId, master.viewCardNum);
        BuildButtons(layout, master);
        ShowOwned(layout);
    }

    public void DestroyButtons()
    {
        m_GachaButtonList.ForEach(button => button.Entity.OrNull()?.Destroy());
        m_GachaButtonList.Clear();
    }

    /// <summary>The period text of a layout; null when it runs for good as far as the player is told.</summary>
    public static string? PeriodText(GachaLayoutData layout, bool isPage)
    {
        if ((layout.end_time - Work.currentTime).TotalDays >= kLimitedDays)
        {
            return null;
        }

        return layout.description switch
        {
            null or "" => layout.end_time.ToString(Lang.Get(Lang.Gacha.DateTimeLimit), CultureInfo.InvariantCulture),
            "@" when isPage => null,
            var text => text,
        };
    }

    private void ShowPeriod(GachaLayoutData layout)
    {
        string? period = PeriodText(layout, isPage: true);
        m_limitedFrame.SetShown(period != null);
        m_normalFrame.SetShown(period == null);
        m_periodText.Text = period ?? "";
        m_periodBoxText.Text = period ?? "";
    }

    private void BuildButtons(GachaLayoutData layout, GachaLayoutLocalMaster.Data master)
    {
        DestroyButtons();
        UIGachaButton.Arrange(layout, master, m_buttonTemplate, m_buttonParent, m_GachaButtonList, DoGacha, DoSelectGacha, isPage: true);
        bool isSelect = layout.layout_type == GachaLayoutData.kSelectLayout;
        bool isBox = !isSelect && layout.buttonList.Count > 0
            && layout.buttonList.Any(button => button.gacha_kind == GachaLayoutButtonData.kBoxKind);
        if (isSelect)
        {
            m_BtnBoxGachaProbability.SetShown(false);
            m_boxCountText.SetShown(false);
            return;
        }

        m_BtnBoxGachaProbability.SetShown(isBox);
        m_periodTag.SetShown(!isBox);
        m_boxTag.SetShown(isBox);
        m_boxCountText.SetShown(isBox);
        if (isBox)
        {
            GachaLayoutButtonData first = layout.buttonList.First();
            m_boxCountText.Text = Lang.Format(Lang.Gacha.BoxCount, first.total_cards - first.count, first.total_cards);
        }
    }

    // What the player holds of the price items of the page.
    private void ShowOwned(GachaLayoutData layout)
    {
        m_jewelCounter.SetShown(false);
        m_oneItemCounter.SetShown(false);
        m_twoItemCounter.SetShown(false);
        if (layout.buttonList.FirstOrDefault() is not { } firstButton || ItemMaster.Get(firstButton.item_id) is not { } first)
        {
            return;
        }

        int firstId = firstButton.item_id;
        if (firstId is ItemData.kStone or ItemData.kFreeStone)
        {
            m_jewelCounter.SetShown(true);
            int paid = Work.itemData.GetNum(ItemData.kStone);
            int free = Work.itemData.GetNum(ItemData.kFreeStone);
            m_paidJewelText.Text = FormatAmount(paid, ItemData.kStone);
            m_freeJewelText.Text = FormatAmount(free, ItemData.kFreeStone);
            m_allJewelText.Text = FormatAmount(paid + free, ItemData.kFreeStone);
            return;
        }

        var second = layout.buttonList.Count >= 2
            ? layout.buttonList.FirstOrDefault(button => button.item_id != firstId)
            : null;
        if (second == null)
        {
            m_oneItemCounter.SetShown(true);
            ShowHeld(first, m_oneItemText, m_oneItemIcon);
            return;
        }

        m_twoItemCounter.SetShown(true);
        ShowHeld(first, m_firstItemText, m_firstItemIcon);
        if (ItemMaster.Get(second.item_id) is { } secondItem)
        {
            ShowHeld(secondItem, m_secondItemText, m_secondItemIcon);
        }
    }

    private void ShowHeld(ItemRecord item, TextLabel text, Transform icon)
    {
        text.Text = Lang.Format(Lang.Gacha.Have, item.name) + " " + FormatAmount(GetHaveNum(item.itemId), item.itemId);
        SetItemIcon(m_itemIconTemplate, item.itemId, icon);
    }

    private void ShowList(int kind)
    {
        m_listView.SetShown(true);
        m_pageView.SetShown(false);
        m_selectGachaLayoutList.Clear();
        m_selectGachaLayoutList.AddRange(m_gachaLayoutList.Where(layout => FindMaster(layout.id)?.kind == kind && IsShown(layout)));
        m_layoutList.SetItemNum(m_selectGachaLayoutList.Count);
        m_layoutList.ResetPosition();
        m_layoutList.ResetList();
        m_plainBg.SetShown(true);
        m_bannerImage.SetShown(false);
    }
}
