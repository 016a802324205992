using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>
/// The clips registered by name, and their binding to the labels that name them. A label that has instances never
/// loses its clip.
/// </summary>
internal sealed class AudioClipShelf
{
    private readonly Dictionary<string, AudioClip> audioClipDict = [];

    /// <summary>Registers a clip under its own name, in place of any of that name.</summary>
    public void Add(AudioClip clip) => audioClipDict[clip.Name] = clip;

    public bool Contains(string clipName) => audioClipDict.ContainsKey(clipName);

    /// <summary>The registered clip of the name, unless it has been destroyed.</summary>
    public AudioClip? Find(string clipName) => audioClipDict.GetValueOrDefault(clipName).OrNull();

    public void Remove(string clipName) => audioClipDict.Remove(clipName);

    public void Clear() => audioClipDict.Clear();

    /// <summary>Gives the player the clip that its label names, if that is registered.</summary>
    public bool Bind(AudioPlayer player)
    {
        AudioClip? clip = Find(player.GetLabelSettings().GetClipName());
        if (clip != null)
        {
            player.SetPlayClip(clip);
        }

        return clip != null;
    }

    /// <summary>Takes the player's clip off it and off the shelf, unless the player still sounds.</summary>
    public bool Unbind(AudioPlayer player)
    {
        if (player.GetPlayingTrueNum() > 0)
        {
            return false;
        }

        AudioClip? clip = player.GetPlayClip();
        if (clip != null)
        {
            Remove(clip.Name);
        }

        player.ResetPlayClip();
        return true;
    }
}
