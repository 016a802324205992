namespace Solvaren.Game.Sound;

// Short sounds through the phone's own player, and muting by its ringer switch.
public sealed partial class AudioManager
{
    /// <summary>
    /// Loads a file for a label; the phone calls the named method of the named entity when it is done.
    /// </summary>
    public static void SetAndroidNativeToLabel(string labelName, string filePath, string className, string funcName) =>
        PlayerOf(labelName)?.GetLabelSettings()
            .SetAndroidSoundId(SonelAndroidNativePlayer.LoadData(filePath, className, funcName));

    /// <summary>Called by name from the headset receiver.</summary>
    public void onHeadsetPlugCallback(string status)
    {
        if (MannerMode.AfterHeadsetEvent(status) is { } onMute)
        {
            m_registry.SetMannerMode(onMute);
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (focused && AndroidBridge.IsAvailable)
        {
            SonelPlugin.SetAudioFocus();
        }

        m_registrar.ApplyMannerMode();
    }
}
