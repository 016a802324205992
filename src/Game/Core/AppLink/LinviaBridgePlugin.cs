namespace Solvaren.Game.Core;

/// <summary>
/// The calls of the cross-promotion plugin. Without a plugin, every question is answered with an error.
/// </summary>
public static class LinviaBridgePlugin
{
    public enum Env
    {
        RELEASE,
        STAGING,
        DEVELOP,
        SANDBOX,
    }

    public enum AdModel
    {
        RECTANGLE,
        SQUARE,
        LIST,
        INTERSTITIAL,
    }

    public enum AdVerticalAlign
    {
        TOP,
        MIDDLE,
        BOTTOM,
    }

    public static void Initialize(string appliId, Env env, Action<string> answer) =>
        Ask("initialize", answer, appliId, $"{env:D}");

    public static void Resume() => Tell("resume");

    public static void SetUserId(string userId) => Tell("setUserId", userId);

    public static void SetVerbose(int level) => Tell("setVerbose", level);

    public static void OpenRecommendList(AdModel model, string location, Action<string> answer) =>
        Ask("openRecommendList", answer, $"{model}", location);

    public static void IsEnableRecommendBanner(AdModel model, Action<string> answer) =>
        Ask("isEnableRecommendBanner", answer, $"{model}");

    public static void GetRecommendUnreadCount(AdModel model, string location, Action<string> answer) =>
        Ask("getRecommendUnreadCount", answer, $"{model}", location);

    public static void OpenRewardList(string location, Action<string> answer) =>
        Ask("openRewardList", answer, location);

    public static void IsEnableRewardBanner(Action<string> answer) => Ask("isEnableRewardBanner", answer);

    public static void GetRewardInstallableFlag(Action<string> answer) => Ask("getRewardInstallableFlag", answer);

    public static void OpenRecommendAdArea(
        AdModel model, string location, int left, int top, int right, int bottom, AdVerticalAlign align,
        Action<string> answer) =>
        Ask("openRecommendAdArea", answer, $"{model}", location, left, top, right, bottom, $"{align}");

    public static void CloseRecommendAdArea() => Tell("closeRecommendAdArea");

    public static void SetRecommendAdAreaVisible(int status) => Tell("setRecommendAdAreaVisible", status);

    public static void OpenRecommendInterstitial(string location, Action<string> answer) =>
        Ask("openRecommendInterstitial", answer, location);

    public static void OpenRecommendInterstitial(
        string location, int x, int y, int length, AdVerticalAlign align, Action<string> answer) =>
        Ask("openRecommendPosInterstitial", answer, location, x, y, length, $"{align}");

    public static void OpenRecommendInterstitialMovie(string location, Action<string> answer) =>
        Ask("openRecommendInterstitialMovie", answer, location);

    public static void CloseRecommendInterstitial() => Tell("closeRecommendInterstitial");

    public static void getExternalAdStatus(Action<string> answer) => Ask("getExternalAdStatus", answer);

    public static void ShowOwnAd(string location, string appliId, string creativeId) =>
        Tell("showOwnAd", location, appliId, creativeId);

    public static void TouchOwnAd(string location, string appliId, string creativeId, Action<string> answer) =>
        Ask("touchOwnAd", answer, location, appliId, creativeId);

    private static void Tell(string method, params object[] arguments) =>
        PhoneServices.AppLink?.Call(method, arguments, answer: null);

    private static void Ask(string method, Action<string> answer, params object[] arguments)
    {
        if (PhoneServices.AppLink is { } plugin)
        {
            plugin.Call(method, arguments, answer);
        }
        else
        {
            answer("no plugin");
        }
    }
}
