using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

// Where a tap on a banner leads.
public sealed partial class UIBanner
{
    public void OnMove()
    {
        if (m_isMove || m_BannerDataList.Count == 0)
        {
            return;
        }

        var home = Work.homeData;
        home.moveParam = 0;
        var banner = m_BannerDataList[m_index];
        string? scene = banner.move_id switch
        {
            2 => SceneNames.Gacha,
            3 => SceneNames.EventTop,
            4 => SceneNames.Mission,
            6 => SceneNames.ItemExchange,
            7 => SceneNames.RhythmSelectMusic,
            _ => null,
        };
        if (scene != null)
        {
            home.moveParam = banner.move_param;
            SceneManager.Load(scene);
            return;
        }

        switch (banner.move_id)
        {
            case 1:
                UIWebView.Create(
                    $"{Config.SiteURL.InformationDetail}&id={banner.move_param}", Lang.Get(Lang.WebView.TitleNews));
                break;
            case 8:
                SceneManager.Load(SceneNames.RozororuvLiveSelect);
                break;
            case 9:
                UIWebView.Create(Config.SiteURL.Help, Lang.Fixed("ヘルプ"));
                break;
            case 10 when IsWebAddress(banner.link):
                UIWebView.Create(banner.link, "");
                break;
        }
    }

    /// <summary>
    /// A banner's link is opened in the game's own page viewer, and only when it is an absolute web address: anything
    /// else could start a file or a program on this machine.
    /// </summary>
    internal static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
