namespace Solvaren.Game.Rhythm;

/// <summary>The screen of auto play: the technique and the members' moods stand in place of score and life.</summary>
public sealed class RhythmAutoPlayUIMngr : RhythmLiveUI
{
    [Stored] internal RhythmAutoPlayTequnique m_tequnique = null!;

    /// <param name="emotionStates">In deck order.</param>
    public void Load(int tequnique, int[] emotionStates)
    {
        Load();
        m_charaIcons.ShowEmotions(emotionStates);
        m_tequnique.Init(tequnique);
    }
}
