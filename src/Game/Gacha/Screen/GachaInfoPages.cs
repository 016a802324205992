using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>The web pages that explain a layout: its news, the odds of its kind, and a box's contents.</summary>
internal static class GachaInfoPages
{
    public static void OpenNews(GachaLayoutLocalMaster.Data master)
    {
        string url = Config.SiteURL.InformationDetail + "&id=" + master.newsId.ToString(CultureInfo.InvariantCulture);
        UIWebView.Create(url, Lang.Get(Lang.WebView.TitleNews));
    }

    /// <summary>The odds of every layout in <paramref name="layoutIds"/>, on one page.</summary>
    public static void OpenOdds(IEnumerable<int> layoutIds)
    {
        string ids = string.Join("_", layoutIds.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        UIWebView.Create(Config.SiteURL.GachaInfomation + ids, Lang.Get(Lang.WebView.GachaInformation));
    }

    /// <summary>The box's contents; the gacha id is the smallest of the buttons' after the first id that is 0.</summary>
    public static void OpenBox(GachaLayoutData layout)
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
}
