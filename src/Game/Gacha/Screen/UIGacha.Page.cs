using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// The page of the selected layout, or the list of the layouts of its kind, which the layout page shows, and the web
// pages that explain them.
public sealed partial class UIGacha
{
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

        GachaInfoPages.OpenNews(master);
    }

    public void GachaProbPopup()
    {
        if (m_lock.isLocked || FindMaster(m_selectLayoutId) is not { } master)
        {
            return;
        }

        GachaInfoPages.OpenOdds(master.kind == GachaTabRow.kPageKind
            ? [m_selectLayoutId]
            : m_gachaLayoutList.Where(layout => FindMaster(layout.id)?.kind == master.kind).Select(layout => layout.id));
    }

    public void BoxInfoPopup()
    {
        if (FindLayout(m_selectLayoutId) is { } layout)
        {
            OpenBoxInfo(layout);
        }
    }

    /// <summary>The box's contents; the gacha id is the smallest of the buttons' after the first id that is 0.</summary>
    public static void OpenBoxInfo(GachaLayoutData layout) => GachaInfoPages.OpenBox(layout);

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
        if (master.kind != GachaTabRow.kPageKind)
        {
            ShowList(master.kind);
            return;
        }

        m_page.Show(layout, master);
    }

    public void DestroyButtons() => m_page.DestroyButtons();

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

    private void ShowList(int kind)
    {
        m_selectGachaLayoutList.Clear();
        m_selectGachaLayoutList.AddRange(m_gachaLayoutList.Where(layout => FindMaster(layout.id)?.kind == kind && IsShown(layout)));
        m_page.ShowList(m_selectGachaLayoutList);
    }
}
