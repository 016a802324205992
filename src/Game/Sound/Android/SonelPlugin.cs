namespace Solvaren.Game.Sound;

/// <summary>What the phone says about its speaker, its ringer and audio focus.</summary>
public sealed class SonelPlugin : Component
{
    public static bool isSetAudioFocus;

    private static SonelPlugin_android? plugin;

    /// <summary>Registers the entity and method that get the headset's status messages. Runs once.</summary>
    public static void Init(string objName, string funcName)
    {
        if (plugin == null)
        {
            plugin = new SonelPlugin_android();
            plugin.SetCallback(objName, funcName);
            SetAudioFocus();
        }
    }

    public static void SetAudioFocus()
    {
        if (isSetAudioFocus)
        {
            plugin?.SetAudioFocus();
        }
    }

    public static bool IsMannerMode() => plugin?.IsMannerMode() ?? false;

    public static bool IsSpeaker() => plugin?.IsSpeaker() ?? false;

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            plugin?.SetAudioFocus();
        }
    }

    protected override void OnDestroy() => plugin = null;
}
