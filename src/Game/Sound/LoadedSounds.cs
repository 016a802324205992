namespace Solvaren.Game.Sound;

/// <summary>
/// The sounds that one screen unpacked ahead, let go together when it ends, so that its music and voices do not stay
/// unpacked under the screens that follow. Their clips stay bound, packed, and unpack again when next played; what
/// still plays then keeps its samples until a later release.
/// </summary>
public sealed class LoadedSounds
{
    private readonly HashSet<string> m_labels = [];

    public void Load(string labelName)
    {
        SoundManager.LoadAudioData(labelName);
        m_labels.Add(labelName);
    }

    /// <summary>Plays a sound, which unpacks it, and lets it go with the rest.</summary>
    public void Play(string labelName, float delay = -1f)
    {
        SoundManager.Play(labelName, delay);
        m_labels.Add(labelName);
    }

    /// <summary>Lets go of what no longer plays; what still plays is held for the next release.</summary>
    public void Release() => m_labels.RemoveWhere(label =>
    {
        if (AudioManager.IsPlayingLabel(label))
        {
            return false;
        }

        AudioManager.UnloadAudioData(label);
        return true;
    });
}
