using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>Plays the sounds that the attack scene's animations call for, by their events.</summary>
public sealed class RaidSoundPlayer : Component
{
    public void PlayLabel(string label)
    {
        SoundManager.LoadAudioData(label);
        AudioManager.Play(label);
    }
}
