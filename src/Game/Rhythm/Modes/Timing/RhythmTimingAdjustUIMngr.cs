using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The measuring page: a pad that flashes at each counted tap, and how early or late each one was.</summary>
public sealed class RhythmTimingAdjustUIMngr : Component
{
    [Stored] internal Animator m_tapEffect = null!;

    /// <summary>One for each cue.</summary>
    [Stored] internal TextLabel[] m_tapResultText = [];

    public void PlayTapEffect() => m_tapEffect.Replay();

    /// <param name="offset">Seconds after the cue; null for no tap yet.</param>
    public void SetTapResult(int trialNo, float? offset) =>
        m_tapResultText[trialNo].Text = offset is { } seconds ? $"{seconds * 1000f:+0;-0;0} ms" : "-";
}
