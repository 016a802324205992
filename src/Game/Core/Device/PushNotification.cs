namespace Solvaren.Game.Core;

public sealed class PushRegisterResult
{
    [Stored] public bool result;
    [Stored] public string deviceToken = "";

    public bool isSuccess => result && !string.IsNullOrEmpty(deviceToken);
}

public sealed class PushNotificationData
{
    [Stored] public int kind;
    [Stored] public string message = "";
}

/// <summary>Registers for pushed notifications, receives them, and schedules local ones.</summary>
public sealed class PushNotification : Component
{
    private static Action<PushRegisterResult>? s_callback;

    public static event Action<PushNotificationData>? listener;

    /// <summary>Only the latest callback is answered. Without a push plugin the registration fails at once.</summary>
    public static void RegisterDeviceToken(string productId, Action<PushRegisterResult> callback)
    {
        s_callback = callback;
        if (PhoneServices.Push is { } plugin)
        {
            plugin.RegisterDeviceToken(ToJson(("productId", productId)), OnRecvDeviceToken);
        }
        else
        {
            ExtensionMethods.CallOnce(ref s_callback, new PushRegisterResult());
        }
    }

    public static void SendNotification(string? message, string? ticker = null, string? title = null) =>
        PhoneServices.Push?.SendNotification(ToJson(("ticker", ticker), ("title", title), ("message", message)));

    /// <summary>Schedules a notification for <paramref name="interval"/> seconds from now.</summary>
    public static void SetLocalNotification(
        int interval, string? message, string? ticker = null, string? title = null) =>
        PhoneServices.Push?.SetLocalNotification(
            ToJson(("ticker", ticker), ("title", title), ("message", message), ("interval", interval)));

    public static void CancelLocalNotification() => PhoneServices.Push?.CancelLocalNotification(ToJson());

    protected override void OnCreate() => PhoneServices.Push?.SetNotificationReceiver(OnRecvNotification);

    protected override void OnDestroy()
    {
        s_callback = null;
        listener = null;
    }

    private static void OnRecvDeviceToken(string json) =>
        ExtensionMethods.CallOnce(ref s_callback, JsonMapper.FromJson<PushRegisterResult>(json));

    private static void OnRecvNotification(string json) =>
        listener?.Invoke(JsonMapper.FromJson<PushNotificationData>(json));

    private static string ToJson(params (string Key, object? Value)[] members) =>
        Json.Write(members.Where(member => member.Value != null).ToDictionary());
}
