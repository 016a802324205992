using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The screen of a Rozororuv live: the members on the lanes with their moods, the notes, the tension gauge with the
/// fans, and at the end the group exp and grade.
/// </summary>
public sealed class RhythmRozororuvUIMngr : RhythmPlayUI
{
    [Stored] internal EffectMngr m_effectMngr = null!;
    [Stored] internal RhythmRozororuvFullScreenEffectMngr m_fullScreenEffectMngr = null!;
    [Stored] internal RhythmRozororuvTensionMngr m_tensionMngr = null!;
    [Stored] internal RhythmRozororuvResultMngr m_resultMngr = null!;
    [Stored] internal RhythmRozororuvEffectMngr m_meloEffectMngr = null!;

    /// <summary>The faces of the idols who wait off stage.</summary>
    [Stored] internal RhythmRozororuvIconMngr m_iconMngr = null!;
    [Stored] internal Entity m_memberPanel = null!;

    private RhythmRozororuvNotesViewMngr notesView => (RhythmRozororuvNotesViewMngr)m_notesViewMngr;

    /// <param name="memberIds">The centre first, then the others in deck order.</param>
    /// <param name="emotionStates">Of the members, in the same order.</param>
    public void Load(int[] memberIds, int[] emotionStates)
    {
        m_notesViewMngr.Init(memberIds, isEmotionIcon: true, emotionStates);
        m_rhytemCombo.comboVoiceActorNo = memberIds[0];
        m_rhytemCombo.SetComboNum(0, isVoice: false);
        m_rhytemCombo.LoadResource();
    }

    /// <summary>Shows the lanes and the gauge as the song starts.</summary>
    /// <param name="waiting">Those who wait off stage, the next first.</param>
    public void StartGame(List<int> waiting)
    {
        SetActiveUI();
        m_tensionMngr.Entity.SetActive(true);
        m_iconMngr.Init(waiting);
        m_memberPanel.SetActive(true);
    }

    /// <summary>Puts the idol who comes in where the one who stepped back was; the strip shows who stepped back.</summary>
    /// <param name="keyPos">The lane of the note that made the change.</param>
    public void ChangeCharacter(int keyPos, RhythmRozororuvLive.ChangeCharacterInfo change, int emotionState)
    {
        notesView.ChangeCharacters(keyPos, change.hikaeId, change.sagareId, emotionState);
        m_iconMngr.ChangeCharacter(change.hikaeId, change.sagareId);
    }

    public void DrawJudge(NoteData note, Judge judge)
    {
        m_tapEffectMngr.CreateEffect(
            new NotesMngr.RetNoteData(note, note.head), new Vector3(m_notesViewMngr.GetJudgeIcons()[note.keyPos], 0f), false);
        m_tapJudgeEffect.DrawJudge(judge);
        if (judge != Judge.Miss)
        {
            notesView.PlayPunchEffect(note.keyPos);
            m_meloEffectMngr.Play(m_charaIcons.m_charaIcon[note.keyPos].Transform.Position, judge);
        }
    }

    /// <summary>Takes the lanes away for the end of the live, and shows what it earned.</summary>
    public void ChangeFinish()
    {
        DrawNoteView(0f, []);
        CleanAllLongEffect();
        EnableStopButton(false);
        m_memberPanel.SetActive(false);
        notesView.SetActiveUI(false);
        m_rhytemCombo.Entity.SetActive(false);
    }

    protected override void OnCreate()
    {
        m_resultMngr.Entity.SetActive(false);
        m_tensionMngr.Entity.SetActive(false);
        m_memberPanel.SetActive(false);
    }
}
