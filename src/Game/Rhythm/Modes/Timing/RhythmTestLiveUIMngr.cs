namespace Solvaren.Game.Rhythm;

/// <summary>The screen of the test live: lanes and combo, and the countdown after a pause.</summary>
public sealed class RhythmTestLiveUIMngr : RhythmPlayUI
{
    [Stored] internal RhythmCountDown m_countDown = null!;
}
