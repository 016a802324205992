using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The links of news pages, whose host names a scene.</summary>
public static class PageLink
{
    private static readonly string[] s_scenesWithParam = [SceneNames.Gacha, SceneNames.Mission, SceneNames.ItemExchange, SceneNames.EventTop];

    /// <summary>Opens the news. Its first link is followed, and closes it if the scene is accepted.</summary>
    public static UIWebView OpenNews(Action? close = null)
    {
        UIWebView? view = null;
        return view = UIWebView.Create(Config.SiteURL.Information, Lang.Get(Lang.WebView.TitleNews), close, link =>
        {
            if (view != null && Follow(link))
            {
                view.Close();
            }

            view = null;
        });
    }

    /// <returns>Whether the scene was accepted.</returns>
    public static bool Follow(Uri link)
    {
        var scene = SceneNamed(link.Host);
        var param = ExtensionMethods.ParseQueryString(link.Query)["move_param"];
        if (s_scenesWithParam.Contains(scene) && int.TryParse(param, out var moveParam) && moveParam > 0)
        {
            Work.homeData.moveParam = moveParam;
        }

        return SceneManager.Load(scene);
    }

    /// <summary>Hosts arrive in lower case, but scenes are redirected by their exact names.</summary>
    private static string SceneNamed(string host) => s_scenesWithParam
        .Concat(BuiltIn.Paths.Select(Path.GetFileName).OfType<string>().Where(World.CanLoadScene))
        .FirstOrDefault(scene => scene.Equals(host, StringComparison.OrdinalIgnoreCase), host);
}
