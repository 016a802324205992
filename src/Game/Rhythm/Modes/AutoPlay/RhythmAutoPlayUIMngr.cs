namespace Solvaren.Game.Rhythm;

/// <summary>The screen of auto play: the technique and the members' moods stand in place of score and life.</summary>
public sealed class RhythmAutoPlayUIMngr : RhythmLiveUI
{
    [Stored] internal RhythmAutoPlayTequnique m_tequnique = null!;

    private int m_tequniqueValue;

    /// <param name="emotionStates">In deck order.</param>
    public void Load(int tequnique, int[] emotionStates)
    {
        Load();
        m_charaIcons.ShowEmotions(emotionStates);
        m_tequniqueValue = tequnique;
    }

    /// <summary>The technique's digits come with the rest of the screen, as the song starts.</summary>
    public override void SetActiveUI()
    {
        base.SetActiveUI();
        m_tequnique.Init(m_tequniqueValue);
    }
}
