using Solvaren.Game.Core;
using Solvaren.Game.Net;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The play screen as the sequence sees it. Each call goes to the displays that own the matter.</summary>
public sealed class RhythmGameUI : Component
{
    [Stored] internal NotesViewMngr m_notesViewMngr = null!;
    [Stored] internal CharaIconMngr m_charaIcons = null!;
    [Stored] internal TapEffectMngr m_tapEffectMngr = null!;
    [Stored] internal TapJudgeEffect m_tapJudgeEffect = null!;
    [Stored] internal EffectMngr m_effectMngr = null!;
    [Stored] internal RhythmScoreMngr m_rhythmScore = null!;
    [Stored] internal RhythmComboMngr m_rhytemCombo = null!;
    [Stored] internal RhythmLifeGauge m_lifeGauge = null!;
    [Stored] internal RhythmFeverMngr m_feverMngr = null!;
    [Stored] internal RhythmSkillMngr m_skillMngr = null!;
    [Stored] internal RhythmActivateSkill m_activateSkill = null!;

    /// <summary>Score, life and fever, which appear as the song starts.</summary>
    [Stored] internal Entity m_gauges = null!;
    [Stored] internal Entity m_rhythmStopButton = null!;
    [Stored] internal Entity m_badgePractice = null!;

    public void Load(RhythmGameDefine define, int maxLife)
    {
        RhythmGameData live = Work.rhythmGame;
        int[] idols = [.. Work.userDeck.mainDeckData.Select((member, slot) => member.actorData?.actorId ?? slot + 1)];
        m_charaIcons.Init(idols);
        m_notesViewMngr.Init(m_charaIcons.judgeIconsPoses);
        m_feverMngr.Load(idols);
        m_skillMngr.LoadResource(live.guest is { isFollow: true } guest ? [.. idols, guest.leaderCard.actorId] : idols);
        m_rhythmScore.InitScore(define, RhythmUtility.GetPointBorder());
        m_lifeGauge.SetFirstHp(maxLife);
        m_rhytemCombo.LoadResource(Work.userDeck.mainDeck.mainData?.actorId ?? idols[0]);
        m_badgePractice.SetActive(live.consumeMode == 0);
    }

    public void SetActiveUI()
    {
        m_gauges.SetActive(true);
        EnableStopButton(true);
    }

    public void EnableStopButton(bool on) => m_rhythmStopButton.SetActive(on);

    public void SetFeverLevel(NewFeverLevel level) => m_feverMngr.SetFeverLevel(level);

    public void DrawNoteView(float time, float displayTime, List<NoteData> notes) =>
        m_notesViewMngr.UpdateView(time, displayTime, notes);

    public void CleanAllLongEffect() => m_tapEffectMngr.CleanAllLongEffect();

    /// <summary>Everything that answers one judged part.</summary>
    /// <param name="touched">False for a part that was let pass.</param>
    public void DrawJudged(
        NotesMngr.RetNoteData result, PlayerParamater.RetJudge outcome, PlayerParamater player, bool touched)
    {
        bool isVoice = RhythmUtility.IsSkillVoice(player.GetPreparation());
        m_tapEffectMngr.Play(result, isFever: player.feverLevel == NewFeverLevel.Fever);
        m_tapJudgeEffect.DrawJudge(result.part.judge);
        if (touched)
        {
            m_charaIcons.PlayPunchEffect(result.m_noteData.keyPos);
        }

        m_rhytemCombo.SetComboNum(player.Combo, isVoice);
        m_rhytemCombo.SetCoefficient(outcome.comboCoefficient, outcome.comboBonusTotalSkillValue);
        m_activateSkill.Show(outcome, result.m_isJudgeSafe);
        DrawSkills(player, isVoice);
    }

    /// <summary>Shows the skills that the last check started and ended, and the score and life as they are now.</summary>
    public void DrawSkills(PlayerParamater player, bool isVoice)
    {
        foreach (RhythmSkill.DetailData skill in player.rhythmSkill.fired)
        {
            m_charaIcons.SetCharaIconEdgeColor(skill, isEnable: true);
            if (skill.GetMainAction() == RhythmGameSkill.Action.InstanceLife)
            {
                m_activateSkill.EnableLifeHeal();
            }
        }

        foreach (RhythmSkill.DetailData skill in player.rhythmSkill.expired)
        {
            m_charaIcons.SetCharaIconEdgeColor(skill, isEnable: false);
        }

        m_skillMngr.Show(player.rhythmSkill, isVoice);
        m_rhythmScore.SetScore(player.GetTotalBoostPlusScore());
        m_lifeGauge.ChangeHp(player.Life);
    }
}
