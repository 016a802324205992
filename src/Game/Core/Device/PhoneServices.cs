namespace Solvaren.Game.Core;

/// <summary>
/// What a phone offers beyond the engine. The host fills in what it has before the first scene loads; the game
/// runs without any of them. Every answer must arrive on the main thread.
/// </summary>
public static class PhoneServices
{
    public static IDevicePlugin? Device { get; set; }

    public static IPushPlugin? Push { get; set; }

    public static IGamesService? Games { get; set; }

    public static IAppLinkPlugin? AppLink { get; set; }
}

public interface IDevicePlugin
{
    string AdvertisingId { get; }

    string DeviceId { get; }

    string DeviceUuid { get; }

    bool IsLimitAdTrackingEnabled { get; }

    bool IsNetworkAvailable { get; }

    /// <summary>Must answer, if only with the empty text: start-up waits for it.</summary>
    void RegisterAdvertisingId(Action<string> answer);

    void ShowToast(string text);
}

/// <summary>Push and local notifications. Arguments and answers are JSON objects.</summary>
public interface IPushPlugin
{
    void SetNotificationReceiver(Action<string> receiver);

    /// <summary>Must answer, if only with a failure: sign-in waits for it.</summary>
    void RegisterDeviceToken(string json, Action<string> answer);

    void SendNotification(string json);

    void SetLocalNotification(string json);

    void CancelLocalNotification(string json);
}

/// <summary>The platform's player profile, by which an account can be taken over on another device.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    string UserId { get; }

    void Authenticate(Action<bool> answer);

    void ReportProgress(string achievementId, double percent);

    void ShowAchievements();

    void SignOut();
}

/// <summary>The cross-promotion service, called by method name as <see cref="LinviaBridgePlugin"/> lists.</summary>
public interface IAppLinkPlugin
{
    void Call(string method, object[] arguments, Action<string>? answer);
}
