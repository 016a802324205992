using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A live that is played by hand. The order of the steps of its frame is part of the rules.</summary>
public sealed class RhythmGameSeq : BaseLiveSeq
{
    [Stored] internal RhythmGameUI m_rhythmGameUI = null!;

    private readonly RhythmKeyCheck m_rhythmKeyCheck = new();

    public NotesMngr notesMngr { get; } = new();

    protected override BaseNotesMngr chart => notesMngr;

    protected override RhythmLiveUI ui => m_rhythmGameUI;

    protected override UIBrightControl.GameMode gameMode => UIBrightControl.GameMode.Normal;

    protected override void OnUpdate()
    {
        if (isClapping && m_rhythmKeyCheck.IsTap())
        {
            RhythmAudioManager.Play(RhythmAudioManager.kClap);
        }

        base.OnUpdate();
    }

    protected override void init(RhythmMusicScore musicSheet)
    {
        m_rhythmKeyCheck.uiCamera = UICamera.mainCamera;
        m_rhythmGameUI.Load(m_rhythmGameDefine, playerParameter.LifeMax);
    }

    protected override void playing(float diffTime)
    {
        updateSkill(diffTime);
        updateKey();
        checkStartFever();
        updateNote();
        m_rhythmGameUI.DrawNoteView(m_noteDisplayTime, notesMngr.playing);
        checkGameOver();
    }

    protected override IEnumerator yReStart()
    {
        yield return effects.yPlayCountDown();
        yield return base.yReStart();
    }

    protected override void setGameResult(bool isClear)
    {
        int technique = RhythmUtility.GetPlayerTrueSkill(
            isClear ? notesMngr.GetPlayerJudges() : null,
            m_rhythmGameDefine.judgeCoefficient,
            m_rhythmGameDefine.m_comboCoefficient);
        storeResult(notesMngr, isNormalPlay: true, isRanked: isClear, technique);
        live.autoType = 0;
    }

    private void updateSkill(float diffTime)
    {
        if (!notesMngr.isFinish)
        {
            playerParameter.CheckSkillTime(diffTime);
            markHeartNotes();
            m_rhythmGameUI.DrawSkills(playerParameter, isVoice: !playerParameter.GetPreparation());
        }
    }

    private void updateKey()
    {
        RhythmSkill skill = playerParameter.rhythmSkill;
        foreach ((int lane, int finger, TapIcon.TapType gesture) in m_rhythmKeyCheck.KeyUpdate())
        {
            if (IsPlaying()
                && notesMngr.Tapped(lane, finger, gesture, musicTime, skill.raiseJudge, skill.decreaseJudge) is { } hit)
            {
                updateTappedResult(hit, touched: true);
                if (isFullCombo)
                {
                    effects.AppearEffect(EffectMngr.EffectType.FullCombo);
                }

                checkGameOver();
            }
        }
    }

    private void updateNote()
    {
        notesMngr.UpdatePlayNotes(musicTime, m_noteDisplayTime);
        foreach (NotesMngr.RetNoteData miss in notesMngr.UpdateOverNotes(musicTime))
        {
            updateTappedResult(miss, touched: false);
        }
    }

    private void updateTappedResult(NotesMngr.RetNoteData result, bool touched)
    {
        PlayerParamater.RetJudge outcome = playerParameter.UpdateParam(result.part.judge, result.part.noteType);
        markHeartNotes();
        checkFeverNote(result);
        m_rhythmGameUI.DrawJudged(result, outcome, playerParameter, touched);
    }

    /// <summary>A skill that heals marks the notes that fall due while it lasts.</summary>
    private void markHeartNotes()
    {
        foreach (RhythmSkill.DetailData skill in playerParameter.rhythmSkill.fired)
        {
            if (skill.GetMainAction() == RhythmGameSkill.Action.Life)
            {
                notesMngr.ChangeHeartNotes(musicTime, skill.actionTime);
            }
        }
    }

    private void checkGameOver()
    {
        // A practice live cannot be lost.
        if (live.consumeMode != 0 && playerParameter.Life < 1)
        {
            startGameOver();
        }
    }
}
