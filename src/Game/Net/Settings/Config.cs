using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>The constants of this build, and the screen and web-client set-up that follows from them.</summary>
public static partial class Config
{
    public const int majorVersion = 1;
    public const int minorVersion = 2;
    public const int revision = 2;
    public const int version = majorVersion * 10000 + minorVersion * 100 + revision;
    public const int targetFrameRate = 30;
    public const string Env = "PRD";

    /// <summary>The design resolution, in pixels.</summary>
    public static readonly Vector2 ScreenSize = new(1136, 640);

    /// <summary>The pixels of the window at start, before any change of resolution.</summary>
    public static readonly Vector2 defaultScreenSize = Screen.PixelSize;

    private const int kNarrowScreenResolution = 768;

    private static bool s_is_init_webApi;

    static Config() => Initialize();

    public static string BaseURIWebRoot => BuildSettings.Current.WebRoot;

    public static string BaseURIAsset => BuildSettings.Current.AssetRoot;

    public static int platform =>
        OperatingSystem.IsIOS() ? CSDEF.INFO.INFO_PLATFORM_IPHONE
        : OperatingSystem.IsAndroid() ? CSDEF.INFO.INFO_PLATFORM_ANDROID
        : 3;

    /// <summary>The shape at start, which every later resolution keeps.</summary>
    public static float screenAspect => defaultScreenSize.X / defaultScreenSize.Y;

    public static int defaultScreenWidth => (int)defaultScreenSize.X;

    public static int defaultScreenHeight => (int)defaultScreenSize.Y;

    public static int currentScreenWidth => Screen.RenderWidth;

    public static int currentScreenHeight => Screen.RenderHeight;

    /// <summary>Lines rendered at start: more on a screen narrower than the design, to keep its width.</summary>
    public static int defaultResolution => ResolutionFor(screenAspect);

    public static string persistentDataPath => Application.DataPath;

    public static string temporaryCachePath => Application.CachePath;

    public static string GetURIWebApi(string BaseURI) => $"{BaseURI}/api/index.php";

    /// <summary>Renders at the given number of lines; an aspect factor of 1 keeps the picture's shape.</summary>
    public static void SetResolution(int height, float aspect = 1)
    {
        if (height > 0 && aspect >= 0)
        {
            Screen.SetRenderSize(WidthFor(height, screenAspect, aspect), height);
        }
    }

    /// <summary>The lines at start for a screen of that shape (width by height).</summary>
    internal static int ResolutionFor(float screenAspect) =>
        MathF.Ceiling(screenAspect * ScreenSize.Y) < ScreenSize.X ? kNarrowScreenResolution : (int)ScreenSize.Y;

    internal static int WidthFor(int height, float screenAspect, float aspect) =>
        (int)MathF.Ceiling(height * screenAspect * aspect);

    public static void InitWebApi()
    {
        if (s_is_init_webApi)
        {
            return;
        }

        BuildSettings settings = BuildSettings.Current;
        HXClientConfig.Url = GetURIWebApi(BaseURIWebRoot);
        HXClientConfig.UseEncription = true;
        HXClientConfig.Timeout = 15000;
        HXClientConfig.UserAgent = CreateUserAgent(DeviceService.operatingSystem, DeviceService.deviceModel);
        HXClientConfig.RequestKey = settings.RequestKey;
        HXClientConfig.RequestIV = settings.RequestIV;
        HXClientConfig.ResponseKey = settings.ResponseKey;
        HXClientConfig.ResponseIV = settings.ResponseIV;
        HttpRequest.CertificateCheck = ValidateServerCertificate;
        s_is_init_webApi = true;
    }

    /// <summary>Accepts what the system trusts, a pinned certificate, or a sound chain through a pinned one.</summary>
    public static bool ValidateServerCertificate(
        object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors sslPolicyErrors)
    {
        const X509ChainStatusFlags tolerated =
            X509ChainStatusFlags.UntrustedRoot | X509ChainStatusFlags.RevocationStatusUnknown |
            X509ChainStatusFlags.PartialChain | X509ChainStatusFlags.OfflineRevocation;

        if (sslPolicyErrors == SslPolicyErrors.None || IsPinned(certificate))
        {
            return true;
        }

        // A fingerprint is public; the log shows which one to pin.
        Log.Info($"Certificate.fingerPrint:{certificate?.GetCertHashString()}");
        return sslPolicyErrors == SslPolicyErrors.RemoteCertificateChainErrors
            && chain != null
            && chain.ChainStatus.All(status => (status.Status & ~tolerated) == 0)
            && chain.ChainElements.Any(element => IsPinned(element.Certificate));
    }

    internal static string CreateUserAgent(string system, string model) =>
        $"{system.Replace('/', '|')}/{model.Replace('/', '|')}/{version}".Replace('(', '[').Replace(')', ']');

    private static bool IsPinned(X509Certificate? certificate) =>
        certificate != null && BuildSettings.Current.PinnedCertificates.Contains(certificate.GetCertHashString());

    private static void Initialize()
    {
        Application.TargetFrameRate = targetFrameRate;
        Time.Scale = 1;
        SetResolution(defaultResolution);
    }

    public static class GooglePlay
    {
        public static string ProductId => BuildSettings.Current.PushProductId;
    }
}
