namespace Solvaren.Game.Sound;

/// <summary>A top-level group of categories; each volume option of the game sets one.</summary>
public sealed class AudioMasterSettings : AudioGroupSettings
{
    /// <summary>The key; a master without one is never registered.</summary>
    [Stored] public string? masterName;

    private float mute = 1f;
    private float manner = 1f;

    public void CopySettings(AudioMasterSettings src)
    {
        if (src.masterName == masterName)
        {
            volume = src.volume;
        }
    }

    public override float GetVolumeFactor() => programVolume * volume * mute * manner;

    public void SetMute(bool onMute) => mute = onMute ? 0f : 1f;

    public void SetMannerMode(bool onMute) => manner = onMute ? 0f : 1f;
}
