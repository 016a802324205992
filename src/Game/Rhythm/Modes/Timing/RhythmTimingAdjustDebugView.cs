/*
 * Overwrites an optional label with whatever track position the caller passes in.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The track's clock during a measurement.</summary>
public sealed class RhythmTimingAdjustDebugView : Component
{
    [Stored] internal TextLabel? m_debugText;

    /// <param name="musicTime">Seconds.</param>
    public void SetDebugText(float musicTime)
    {
        if (m_debugText.OrNull() is { } text)
        {
            // G7 keeps at most seven significant digits: 12.345678 shows as 12.34568.
            text.Text = $"musicTime\n  {musicTime:G7}";
        }
    }
}
