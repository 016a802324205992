using System.Runtime.InteropServices;

namespace Solvaren.Game.Core;

/// <summary>Identifiers and small functions of the device. Without a device plugin the identifiers are empty.</summary>
public static class DeviceService
{
    private static Action<string>? s_callback;

    public static string advertisingId => PhoneServices.Device?.AdvertisingId ?? "";

    public static string deviceId => PhoneServices.Device?.DeviceId ?? "";

    public static string deviceUUID => PhoneServices.Device?.DeviceUuid ?? "";

    // Only what a header can carry, because both go into the user agent.
    public static string operatingSystem => string.Concat(RuntimeInformation.OSDescription.Where(char.IsAscii));

    public static string deviceModel => $"PC {RuntimeInformation.OSArchitecture}";

    public static bool IsLimitAdTrackingEnabled() => PhoneServices.Device?.IsLimitAdTrackingEnabled ?? false;

    public static bool IsNetworkAvailable() => PhoneServices.Device?.IsNetworkAvailable ?? true;

    /// <summary>Asks for the advertising id. Only the latest callback gets it; without a plugin it is empty.</summary>
    public static void RegisterAdvertisingId(Action<string> callback)
    {
        s_callback = callback;
        if (PhoneServices.Device is { } plugin)
        {
            plugin.RegisterAdvertisingId(OnRecvAdvertisingId);
        }
        else
        {
            OnRecvAdvertisingId("");
        }
    }

    public static void ShowToast(string text) => PhoneServices.Device?.ShowToast(text);

    /// <summary>Free bytes on the volume of the path.</summary>
    public static long GetAvailableFreeSpace(string path) => new DriveInfo(Path.GetFullPath(path)).AvailableFreeSpace;

    private static void OnRecvAdvertisingId(string identifier) => ExtensionMethods.CallOnce(ref s_callback, identifier);
}
