using Solvaren.Game.Master;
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

    /// <summary>The mark that the idols play the notes by themselves, shown while the song runs.</summary>
    [Stored] internal Entity m_autoPlayImage = null!;

    /// <summary>The stage movie behind the lanes.</summary>
    [Stored] internal RhythmRozororuvMovie m_movie = null!;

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
        m_autoPlayImage.SetActive(true);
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

    /// <summary>What a judged note shows: the word, a leap to the gauge unless it missed, a punch and a spark.</summary>
    public void DrawJudge(NoteData note, Judge judge)
    {
        m_tapJudgeEffect.DrawJudge(judge);
        if (judge != Judge.Miss)
        {
            PlayLeapEffect(note.keyPos, judge);
        }

        notesView.PlayPunchEffect(note.keyPos);
        SetFirstJudgeView(judge, note.noteType, note.keyPos, isFever: false);

        // Nothing holds a long note here: it ends with its head.
        if (IsLongNote(note.noteType))
        {
            SetEndJudgeView(judge, note.noteType, note.keyPos, isFever: false);
        }
    }

    /// <summary>A spark leaps from the lane's idol to the gauge, sized by the judgement.</summary>
    public void PlayLeapEffect(int keyPos, Judge judge) =>
        m_meloEffectMngr.Play(m_charaIcons.m_charaIcon[keyPos].Transform.Position, judge);

    /// <summary>At the lane's mark: a long note starts its hold, a flick flies off, any other note bursts.</summary>
    public void SetFirstJudgeView(Judge judge, NoteType noteType, int keyPos, bool isFever)
    {
        Vector3 pos = JudgeIcon(keyPos);
        if (IsLongNote(noteType))
        {
            m_tapEffectMngr.CreateHoldEffect(keyPos, pos, judge, isFever);
        }
        else if (IsFlickNote(noteType))
        {
            m_tapEffectMngr.CreateFlickEffect(noteType, pos, judge, isFever, isLong: false);
        }
        else
        {
            m_tapEffectMngr.CreateTapEffect(pos, judge, isFever, isLong: false);
        }
    }

    /// <summary>Ends the lane's hold.</summary>
    public void SetEndJudgeView(Judge judge, NoteType noteType, int keyPos, bool isFever) =>
        m_tapEffectMngr.DestroyHoldEffect(noteType, keyPos, JudgeIcon(keyPos), judge, isFever);

    /// <summary>Plays the open movie; the song's own shows the stop button with it.</summary>
    public void PlayMovie(bool isMain)
    {
        m_movie.Play();
        if (isMain)
        {
            EnableStopButton(true);
        }
    }

    /// <summary>Stops the movie where it is; for the song's own, the stop button goes with it.</summary>
    public void PauseMovie(bool isMain)
    {
        m_movie.Pause();
        if (isMain)
        {
            EnableStopButton(false);
        }
    }

    /// <summary>Plays an open movie that has stopped by itself, as the song goes on.</summary>
    public void ForcedPlayMovie()
    {
        if (m_movie.isOpen && !m_movie.isPlaying)
        {
            m_movie.Play();
        }
    }

    /// <summary>Opens the stage's opening and plays it at once; the centre has no opening of her own.</summary>
    /// <returns>False when the stage has no opening to play.</returns>
    public bool ChangeOpeningMovie(int selectStageId)
    {
        if (RozororuvMovieFile.FindNamed(RozororuvMovieFile.GetOpeningName(selectStageId)) is { } opening
            && m_movie.Open(opening, loop: false))
        {
            m_movie.Play();
            return true;
        }

        return false;
    }

    /// <summary>The result: the gauge drains over 5 s while the group exp counts up and the sparks fly for 3 s.</summary>
    /// <param name="tension">As a share of the stage, 1 for all of it.</param>
    public void PlayResult(float tension, int getPoint, int beforeAllPoint)
    {
        m_tensionMngr.ChangeTension(tension, 5f);
        m_resultMngr.Play(getPoint, beforeAllPoint, 3f);
        StartRoutine(m_meloEffectMngr.yPlayEffect(3f));
    }

    public void EnableGrade(int allPoint, string groupGrade, string groupGradeName, int gradeRank) =>
        m_resultMngr.EnabledGrade(allPoint, groupGrade, groupGradeName, gradeRank);

    public void PlayGradeUp(string beforeRank, string nextRank) => m_resultMngr.PlayGradeUp(beforeRank, nextRank);

    /// <summary>Stops what the screen has running, the result's sparks among it.</summary>
    public void StopProcess() => StopAllRoutines();

    /// <summary>Takes the lanes away for the end of the live, and shows what it earned.</summary>
    public void ChangeFinish()
    {
        DrawNoteView(0f, []);
        CleanAllLongEffect();
        EnableStopButton(false);
        m_autoPlayImage.SetActive(false);
        m_memberPanel.SetActive(false);
        notesView.SetActiveUI(false);
        m_rhytemCombo.Entity.SetActive(false);
    }

    private Vector3 JudgeIcon(int keyPos) => new(m_notesViewMngr.GetJudgeIcons()[keyPos], 0f);

    protected override void OnCreate()
    {
        m_resultMngr.Entity.SetActive(false);
        m_tensionMngr.Entity.SetActive(false);
        m_autoPlayImage.SetActive(false);
        m_memberPanel.SetActive(false);
    }
}
