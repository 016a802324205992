using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One text for each trial of a measurement, with the tap's offset from its cue.</summary>
public sealed class RhythmTimingAdjustDebugTapResult : Component
{
    /// <summary>The offset of a trial that has no tap yet.</summary>
    public const float kNoTap = -9999f;

    [Stored] internal TextLabel[] m_tapResultText = [];

    /// <param name="optionTime">Seconds after the cue, negative when early.</param>
    public void SetTapResult(int trialNo, float optionTime)
    {
        if (trialNo < m_tapResultText.Length)
        {
            // Halves go away from zero, which the number format alone would not do.
            m_tapResultText[trialNo].Text = optionTime == kNoTap
                ? "-"
                : $"{Math.Round((decimal)optionTime, 2, MidpointRounding.AwayFromZero):N2}";
        }
    }
}
