namespace Solvaren.Game.Rhythm;

/// <summary>The sounds of a tap, and of the end of a plain hold.</summary>
public sealed class RhythmTapEffectCFSet : OneShotEffectSet
{
    protected override void playHoldEnd() => RhythmAudioManager.Play(kRhythmHoldEndLabel);
}
