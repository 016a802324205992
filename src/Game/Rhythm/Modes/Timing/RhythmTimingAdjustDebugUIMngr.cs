using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The developer's readout of a measurement: each trial's offset and the track's clock. It shows only when the program
/// was started for developers; otherwise it is kept up to date unseen.
/// </summary>
public sealed class RhythmTimingAdjustDebugUIMngr : Component
{
    [Stored] internal RhythmTimingAdjustDebugTapResult? m_resultMngr;
    [Stored] internal RhythmTimingAdjustDebugView? m_debugView;

    /// <param name="time">Seconds after the cue, or <see cref="RhythmTimingAdjustDebugTapResult.kNoTap"/>.</param>
    public void SetTapResult(int trialNo, float time) => m_resultMngr.OrNull()?.SetTapResult(trialNo, time);

    /// <param name="musicTime">The track's position, in seconds.</param>
    public void SetDebugText(float musicTime) => m_debugView.OrNull()?.SetDebugText(musicTime);

    protected override void OnStart()
    {
        if (!BuildSettings.Current.IsDeveloper)
        {
            Entity.SetActive(false);
        }
    }
}
