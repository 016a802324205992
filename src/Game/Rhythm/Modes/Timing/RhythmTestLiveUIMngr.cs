namespace Solvaren.Game.Rhythm;

/// <summary>The screen of the test live: lanes and combo, and the count-down after a pause.</summary>
public sealed class RhythmTestLiveUIMngr : RhythmPlayUI
{
    [Stored] internal RhythmTestLiveEffectMngr m_effectMngr = null!;

    public void PlayCountDown() => m_effectMngr.PlayCountDown();

    /// <summary>The count-down is running.</summary>
    public bool IsPlay() => m_effectMngr.isPlay;
}
