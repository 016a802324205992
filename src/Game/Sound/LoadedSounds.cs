namespace Solvaren.Game.Sound;

/// <summary>
/// The sounds that one screen unpacked ahead, let go together when it ends, so that its music and voices do not stay
/// unpacked under the screens that follow. Their clips stay bound, packed, and unpack again when next played; what
/// still plays then keeps its samples.
/// </summary>
public sealed class LoadedSounds
{
    private readonly HashSet<string> m_labels = [];

    public void Load(string labelName)
    {
        SoundManager.LoadAudioData(labelName);
        m_labels.Add(labelName);
    }

    public void Release()
    {
        foreach (string label in m_labels)
        {
            if (!AudioManager.IsPlayingLabel(label))
            {
                AudioManager.UnloadAudioData(label);
            }
        }

        m_labels.Clear();
    }
}
