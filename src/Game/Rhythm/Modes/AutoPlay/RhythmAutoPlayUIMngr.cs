namespace Solvaren.Game.Rhythm;

/// <summary>The screen of auto play: the technique and the members' moods stand in place of score and life.</summary>
public sealed class RhythmAutoPlayUIMngr : RhythmLiveUI
{
    [Stored] internal RhythmAutoPlayTequnique m_tequnique = null!;

    /// <summary>Takes the place of the judgement word of a live played by hand.</summary>
    [Stored] internal RhythmAutoPlayJudge m_autoPlayJudge = null!;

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

    /// <summary>
    /// A judged part: its spark at the lane's mark, the punch of the lane's idol, and the word with her mood when her
    /// mood moved the judgement.
    /// </summary>
    /// <param name="updown">How far her mood moved it, better below 0.</param>
    public void DrawAutoPlayJudge(NotesMngr.RetNoteData result, int updown, int emotionState, bool isFever)
    {
        int keyPos = result.m_noteData.keyPos;
        m_tapEffectMngr.CreateEffect(result, new Vector3(m_notesViewMngr.GetJudgeIcons()[keyPos], 0f), isFever);
        m_autoPlayJudge.DrawJudge((int)result.part.judge, updown, emotionState);
        m_charaIcons.PlayPunchEffect(keyPos);
    }
}
