/*
 * Answers the game's device queries with fixed values, except for a UUID that is made on first
 * read and kept in the preferences.
 */
using Solvaren.Desktop.Windowing;
using Solvaren.Game.Core;

namespace Solvaren.Desktop.Services;

/// <summary>A device with no advertising id, whose toasts are drawn in the window.</summary>
internal sealed class DesktopDevice : IDevicePlugin
{
    private const string UuidKey = "Desktop.deviceUUID";

    public string AdvertisingId => "";

    public string DeviceId => "";

    public string DeviceUuid
    {
        get
        {
            // Later reads find the key, so the id stays the same for as long as the stored
            // preference does.
            if (!Preferences.HasKey(UuidKey))
            {
                Preferences.SetString(UuidKey, Guid.NewGuid().ToString());
            }

            return Preferences.GetString(UuidKey, "");
        }
    }

    public bool IsLimitAdTrackingEnabled => true;

    public bool IsNetworkAvailable => true;

    /// <summary>
    /// The answer comes before this returns, on the caller's thread.
    /// </summary>
    public void RegisterAdvertisingId(Action<string> answer) => answer(AdvertisingId);

    public void ShowToast(string text) => Toast.Show(text);
}
