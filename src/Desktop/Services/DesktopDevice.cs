using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Desktop.Services;

/// <summary>A device with no advertising id, whose toasts are drawn in the window.</summary>
internal sealed class DesktopDevice : IDevicePlugin
{
    private const string UuidKey = "Desktop.deviceUUID";
    private const string ToastPath = "UI/Prefabs/Toast";
    private const float ToastSeconds = 2.5f;

    private Entity? m_toast;

    public string AdvertisingId => "";

    public string DeviceId => "";

    public string DeviceUuid
    {
        get
        {
            if (!Preferences.HasKey(UuidKey))
            {
                Preferences.SetString(UuidKey, Guid.NewGuid().ToString());
            }

            return Preferences.GetString(UuidKey, "");
        }
    }

    public bool IsLimitAdTrackingEnabled => true;

    public bool IsNetworkAvailable => true;

    public void RegisterAdvertisingId(Action<string> answer) => answer(AdvertisingId);

    public void ShowToast(string text)
    {
        m_toast.OrNull()?.Destroy();
        m_toast = BuiltIn.Load<Entity>(ToastPath)?.Clone();
        if (m_toast != null)
        {
            m_toast.GetInChildren<TextLabel>()?.Text = text;
            m_toast.KeepAcrossScenes();
            m_toast.Destroy(ToastSeconds);
        }
    }
}
