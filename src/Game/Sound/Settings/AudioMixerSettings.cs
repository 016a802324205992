/*
 * Keeps the mixer that the library was given and passes group lookups, snapshot changes and
 * parameter writes on to it.
 */
using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>The library's hold on the audio mixer. Without one, nothing happens.</summary>
internal sealed class AudioMixerSettings
{
    private AudioMixer? mixer;

    public void SetAudioMixer(AudioMixer? audioMixer) => mixer = audioMixer;

    /// <summary>
    /// Gives an empty array, not null, when there is no mixer, so callers can loop over the result
    /// unchecked.
    /// </summary>
    public AudioMixerGroup[] FindGroup(string groupName) => mixer.OrNull()?.FindGroups(groupName) ?? [];

    public void SetSnapshot(string snapName, float time) => mixer.OrNull()?.TransitionTo(snapName, time);

    public void SetFloat(string paramName, float value) => mixer.OrNull()?.SetParameter(paramName, value);
}
