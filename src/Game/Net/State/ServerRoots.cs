using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>Where the game server, the content server and the web site are, and in which environment.</summary>
public sealed class ServerRoots
{
    public string webRoot { get; set; } = Config.BaseURIWebRoot;

    public string webSite { get; set; } = Config.BaseURIWebRoot;

    public string asset { get; set; } = Config.BaseURIAsset;

    public string environment { get; set; } = Config.Env;

    /// <summary>The title's picture that the server names, if any.</summary>
    public string? titleImage { get; set; }

    /// <summary>Follows the server to other roots. Only web addresses count, so it cannot name local files.</summary>
    public void Import(CommandResult result)
    {
        string RootOr(string key, string current) =>
            result.GetString(key) is var root && root.IsWebAddress() ? root : current;

        // The client keeps its address unless the server names another root.
        string api = RootOr("api", webRoot);
        if (api != webRoot)
        {
            webRoot = api;
            HXClientConfig.Url = Config.GetURIWebApi(webRoot);
        }

        asset = RootOr("asset", asset);
        webSite = RootOr("site", webSite);

        string announced = result.GetString("env");
        if (announced.Length > 0 && announced != environment)
        {
            environment = announced;
            SaveDataManager.Load(announced);
        }
    }
}
