using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>What every play screen shows: the lanes, their notes, the answer to a hit and the combo.</summary>
public abstract class RhythmPlayUI : Component
{
    [Stored] internal NotesView m_notesViewMngr = null!;
    [Stored] internal CharaIconMngr m_charaIcons = null!;
    [Stored] internal TapEffectMngr m_tapEffectMngr = null!;
    [Stored] internal TapJudgeEffect m_tapJudgeEffect = null!;
    [Stored] internal RhythmComboMngr m_rhytemCombo = null!;
    [Stored] internal Entity m_rhythmStopButton = null!;

    /// <summary>In deck order. An empty slot borrows the idol of its own number.</summary>
    protected static int[] charaIds =>
        [.. Work.userDeck.mainDeckData.Select((member, slot) => member.actorData?.actorId ?? slot + 1)];

    public virtual void Load() => LoadUnit(charaIds, Work.userDeck.mainDeck.mainData?.actorId ?? charaIds[0]);

    /// <summary>Shows the members of a unit at the lanes' ends.</summary>
    /// <param name="ids">In deck order.</param>
    /// <param name="comboVoiceActorId">The member who calls out the combos.</param>
    public virtual void LoadUnit(int[] ids, int comboVoiceActorId)
    {
        m_notesViewMngr.Init(ids, isEmotionIcon: false, emosionStates: null);
        m_rhytemCombo.comboVoiceActorNo = comboVoiceActorId;
        m_rhytemCombo.SetComboNum(0, isVoice: false);
        m_rhytemCombo.LoadResource();
    }

    /// <summary>Shows what appears as the song starts.</summary>
    public virtual void SetActiveUI() => EnableStopButton(true);

    public void EnableStopButton(bool on) => m_rhythmStopButton.SetActive(on);

    /// <summary>Gives the stop button to a sequence that is made with its scene rather than stored in it.</summary>
    public void SetStopBtnScript(Action pause) => m_rhythmStopButton.Require<Button>().Clicked.AddListener(pause);

    public void DrawNoteView(float displayTime, List<NoteData> notes) =>
        m_notesViewMngr.UpdateView(displayTime, notes);

    public void CleanAllLongEffect() => m_tapEffectMngr.CleanAllLongEffect();

    /// <summary>The sound, sparks and word that answer one judged part.</summary>
    /// <param name="touched">False for a part that was let pass.</param>
    public void DrawJudge(NotesMngr.RetNoteData result, bool touched, bool isFever)
    {
        m_tapEffectMngr.CreateEffect(
            result, new Vector3(m_notesViewMngr.GetJudgeIcons()[result.m_noteData.keyPos], 0f), isFever);
        m_tapJudgeEffect.DrawJudge(result.part.judge);
        if (touched)
        {
            m_charaIcons.PlayPunchEffect(result.m_noteData.keyPos);
        }
    }

    public void SetPlayerCombo(int combo, bool isVoice) => m_rhytemCombo.SetComboNum(combo, isVoice);
}
