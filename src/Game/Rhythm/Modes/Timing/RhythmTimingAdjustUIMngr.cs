using Solvaren.Engine.Animation;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The measuring page: a ring that closes in on the tap rings and flashes on each clap, so that the claps can be
/// followed by eye as well as by ear, and a pad that flashes at each counted tap.
/// </summary>
public sealed class RhythmTimingAdjustUIMngr : Component
{
    /// <summary>Seconds that the closing ring takes to reach the tap rings, which it does on the clap.</summary>
    public const float kCueLead = 0.75f;

    [Stored] internal Animator m_tapEffect = null!;

    /// <summary>Plays from <see cref="kCueLead"/> before a clap; its animation takes it away again.</summary>
    [Stored] internal Animator m_cuePulse = null!;

    public void PlayTapEffect() => m_tapEffect.Replay();

    /// <summary>Sends the closing ring towards the next clap, <see cref="kCueLead"/> seconds from now.</summary>
    public void PlayCuePulse() => m_cuePulse.Replay();

    public void HideCuePulse() => m_cuePulse.Entity.SetActive(false);
}
