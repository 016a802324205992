using System.Text;

namespace Solvaren.Game.Net;

/// <summary>The web client's settings, filled by <see cref="Config.InitWebApi"/>.</summary>
public static class HXClientConfig
{
    public static string Url { get; set; } = "";

    public static Encoding Encoding { get; set; } = Encoding.UTF8;

    /// <summary>In milliseconds.</summary>
    public static int Timeout { get; set; } = 15000;

    public static bool UseEncription { get; set; }

    /// <summary>The last session id received. It is never cleared: the server ignores a stale one at sign-in.</summary>
    public static string SessionID { get; set; } = "";

    public static string UserAgent { get; set; } = "";

    public static string RequestKey { get; set; } = "";

    public static string RequestIV { get; set; } = "";

    public static string ResponseKey { get; set; } = "";

    public static string ResponseIV { get; set; } = "";
}
