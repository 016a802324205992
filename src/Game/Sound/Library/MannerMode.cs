namespace Solvaren.Game.Sound;

/// <summary>
/// Muting by the phone's ringer switch: while it is set to silent and the sound comes out of the speaker, the masters
/// are muted. Off the phone, or where the build does not mute so, nothing changes.
/// </summary>
internal static class MannerMode
{
    /// <summary>Whether to mute the masters as the phone stands now; null where the build does not mute.</summary>
    public static bool? current =>
        AudioDefine.ANDROID_MANNER_MODE_MUTE ? SonelPlugin.IsMannerMode() && SonelPlugin.IsSpeaker() : null;

    /// <summary>
    /// What a headset event changes: the switch's own events, and "false" on a silent phone, have the phone asked
    /// again; "noisy", the sound about to move to the speaker, mutes a silent phone; any other event unmutes.
    /// </summary>
    /// <returns>Whether to mute the masters; null to leave them.</returns>
    public static bool? AfterHeadsetEvent(string status)
    {
        if (!AndroidBridge.IsAvailable || !AudioDefine.ANDROID_MANNER_MODE_MUTE)
        {
            return null;
        }

        return status is "mute_on" or "mute_off" || status == "false" && SonelPlugin.IsMannerMode()
            ? current
            : status == "noisy" && SonelPlugin.IsMannerMode();
    }
}
