using Solvaren.Game.Sound;

namespace Solvaren.Game.Vr;

/// <summary>Sound labels played for the animation events and buttons of VR templates, loaded first where need be.</summary>
public sealed class UIVRSoundEffect : Component
{
    public void Play(string label, float delay)
    {
        SoundManager.LoadAudioData(label);
        AudioManager.Play(label, delay);
    }

    public void PlayLabel(string label) => Play(label, -1);

    public void Play3D(string label, Vector3 position, float delay) => AudioManager.Play3D(label, position, delay);
}
