namespace Solvaren.Game.Sound;

/// <summary>What masters and categories share: a volume from the settings and one that the program ramps.</summary>
public abstract class AudioGroupSettings
{
    [Stored] public float volume = 1f;
    [Stored] public float programVolume = 1f;

    private readonly AudioParamUpdater volumeUpdater = new();

    public float GetCurrentVolume() => programVolume;

    /// <summary>The factor on every sound of the group.</summary>
    public abstract float GetVolumeFactor();

    public void SetVolumeUpdater(float start, float target, float time) => volumeUpdater.SetParam(start, target, time);

    public void ClearVolumeUpdater() => volumeUpdater.Clear();

    /// <summary>True when the ramp moved.</summary>
    public bool UpdateVolume() => volumeUpdater.TryStep(ref programVolume);
}
