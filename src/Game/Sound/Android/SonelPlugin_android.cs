/*
 * Every question goes by method name to a receiver object that exists only once SetCallback has
 * created it; until then TryCall yields null.
 */
namespace Solvaren.Game.Sound;

/// <summary>The phone's headset receiver. A call that fails gives the same answer as no receiver at all.</summary>
internal sealed class SonelPlugin_android
{
    private const int kRingerSilent = 0;
    private const int kRingerVibrate = 1;

    private IAndroidObject? plugin;

    public void SetCallback(string objName, string funcName)
    {
        // The receiver is created first, since TryCall on the next line does nothing while plugin
        // is null.
        plugin = AndroidBridge.Create("com.quorin.sonelplugin.SonelHeadsetReceiver");
        TryCall("SetHeadsetPlugCallback", objName, funcName);
    }

    public bool IsSpeaker() => TryCall("IsSpeakerOut") is true;

    /// <summary>
    /// Null counts as manner mode, so a missing receiver or a failed call reads as a muted phone.
    /// </summary>
    public bool IsMannerMode() => TryCall("GetRingerMode") is null or kRingerSilent or kRingerVibrate;

    public void SetAudioFocus() => TryCall("SetAudioFocus");

    private object? TryCall(string method, params object[] arguments)
    {
        try
        {
            return plugin?.Call(method, arguments);
        }
        catch (AndroidCallException)
        {
            return null;
        }
    }
}
