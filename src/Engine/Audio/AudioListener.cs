namespace Solvaren.Engine.Audio;

/// <summary>The ears for positioned sounds. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> s_enabled = [];

    /// <summary>Scales all sound, from 0 to 1.</summary>
    public static float Volume
    {
        get;
        set => field = MathEx.Clamp01(value);
    } = 1f;

    internal static AudioListener? Current => s_enabled.Count > 0 ? s_enabled[^1] : null;

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
