/*
 * Answers each call at once with a fixed string chosen by the method name alone, ignoring the
 * arguments.
 */
using Solvaren.Game.Core;

namespace Solvaren.Desktop.Services;

/// <summary>A cross-promotion service that never has anything to offer.</summary>
internal sealed class NoOffers : IAppLinkPlugin
{
    /// <summary>
    /// With a null callback the switch is not evaluated either.
    /// </summary>
    public void Call(string method, object[] arguments, Action<string>? answer) => answer?.Invoke(method switch
    {
        "initialize" => "success",
        "isEnableRecommendBanner" or "isEnableRewardBanner" => "off",
        "getRecommendUnreadCount" => "success=0",
        "getRewardInstallableFlag" => "no",
        _ => "closed",
    });
}
