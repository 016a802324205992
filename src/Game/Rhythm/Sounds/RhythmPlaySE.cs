namespace Solvaren.Game.Rhythm;

/// <summary>Plays one sound of the live whenever it is shown.</summary>
public class RhythmPlaySE : Component
{
    [Stored] internal string m_se = "";
    [Stored] internal float m_delay;

    protected override void OnEnable() => RhythmAudioManager.Play(m_se, m_delay);
}
