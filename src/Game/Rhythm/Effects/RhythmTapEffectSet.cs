using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>The sounds of a flick, and of a hold that ends in one.</summary>
public sealed class RhythmTapEffectSet : OneShotEffectSet
{
    protected override void playHoldEnd() => AudioManager.Play(kRhythmHoldEndLabel);
}
