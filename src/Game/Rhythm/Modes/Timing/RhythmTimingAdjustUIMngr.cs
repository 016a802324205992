using Solvaren.Engine.Animation;

namespace Solvaren.Game.Rhythm;

/// <summary>The measuring page: a pad that flashes at each counted tap.</summary>
public sealed class RhythmTimingAdjustUIMngr : Component
{
    [Stored] internal Animator m_tapEffect = null!;

    public void PlayTapEffect() => m_tapEffect.Replay();
}
