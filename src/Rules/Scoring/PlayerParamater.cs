using Solvaren.Game.Core;
using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The state of the player in one live: combo, life, fever, score and skills. Every frame and every judged part is
/// written to its judgement log, from which the server works the same live out again.
/// </summary>
public sealed class PlayerParamater(
    LiveTuning define, Difficulty difficulty, int totalNote, int life, RhythmScore score, RhythmSkill skill)
{
    private readonly List<RhythmSkill.DetailData.Info> m_scoreEffects = new(32);
    private int m_noteNum;
    private int m_perfectSuccessNum;

    public RhythmSkill rhythmSkill => skill;

    /// <summary>The frames and the judged parts, in the order in which they came.</summary>
    public JudgementLog judgementLog { get; } = new();

    public RhythmScore rhythmScore => score;

    public int Combo { get; private set; }

    public int MaxCombo { get; private set; }

    public int LifeMax { get; } = life;

    public int Life { get; private set; } = life;

    public NewFeverLevel feverLevel { get; private set; }

    public SecureInt[] baseScore => score.baseScore;

    public SecureInt[] boostScore => score.boostScore;

    public int GetTotalBoostPlusScore() => score.total;

    public RhythmGameSkill.RaiseJudge GetRaiseJudge() => skill.raiseJudge;

    public RhythmGameSkill.DecreaseJudge GetDecreaseJudge() => skill.decreaseJudge;

    /// <summary>The play skills, in the order in which <see cref="GetRhythmSkillLog"/> numbers them.</summary>
    public List<RhythmSkill.DetailData> GetRhythmSkill() => skill.DebugGetRhythmSkill();

    public List<RhythmSkill.AppearlSkillInfo> GetRhythmSkillLog() => skill.appearSkillInfos;

    /// <summary>Whether the fever is being built up.</summary>
    public bool GetPreparation() => feverLevel is >= NewFeverLevel.Start and <= NewFeverLevel.Preface;

    public NewFeverLevel PressedFeverNote() => feverLevel < NewFeverLevel.Preface ? ++feverLevel : feverLevel;

    public bool CheckStartFever()
    {
        bool starts = feverLevel == NewFeverLevel.Preface;
        feverLevel = starts ? NewFeverLevel.Fever : feverLevel;
        return starts;
    }

    /// <summary>Ends a running fever; the live itself never does, so its fever lasts to the end.</summary>
    public bool CheckFinishFever()
    {
        bool finishes = feverLevel == NewFeverLevel.Fever;
        feverLevel = finishes ? NewFeverLevel.End : feverLevel;
        return finishes;
    }

    /// <summary>Raises the life, up to its maximum.</summary>
    public void Heal(int healLife) => Life = Math.Min(Life + healLife, LifeMax);

    /// <param name="musicTime">Where the song is, for the log of the skills' draws.</param>
    public void CheckSkillTime(float deltaTime, float musicTime = 0f)
    {
        judgementLog.AddStep(deltaTime);
        skill.CheckSkillTime(deltaTime, musicTime);
        ApplyInstantEffects();
    }

    /// <summary>Fires a play skill at the next frame without its draw, as the developer's skill board asks.</summary>
    /// <param name="no">Its place among the play skills.</param>
    public void DebugInvoke(int no)
    {
        judgementLog.AddHandFired(no);
        skill.DebugInvoke(no);
    }

    /// <summary>Applies one judged part. Skills that it fires count from the next.</summary>
    /// <param name="isTail">The part is a long note's tail.</param>
    /// <param name="lane">Its note's lane, from 0, by which the server finds the part in the chart.</param>
    public RetJudge UpdateParam(Judge judge, NoteViewType noteViewType, bool isTail = false, int lane = 0)
    {
        judgementLog.AddJudge(judge, noteViewType, isTail, lane);
        m_noteNum++;
        m_perfectSuccessNum += judge == Judge.Perfect ? 1 : 0;
        bool isComboSafe = false;
        Combo = IsComboSuccess(judge, skill.skillComboSafe, ref isComboSafe) ? Combo + 1 : 0;
        MaxCombo = Math.Max(MaxCombo, Combo);

        RetJudge outcome = calcScore(judge);
        outcome.isComboSafe = isComboSafe;
        calcLife(judge, noteViewType, ref outcome);
        skill.CheckSkillNote(m_noteNum, Combo, judge == Judge.Perfect ? m_perfectSuccessNum : 0);
        ApplyInstantEffects();
        return outcome;
    }

    /// <summary>
    /// A bad or a miss costs life unless a guard takes it; a perfect heals under a healing skill; no-guard empties the
    /// life on a bad or a miss, guard or not.
    /// </summary>
    private void calcLife(Judge judge, NoteViewType noteViewType, ref RetJudge outcome)
    {
        bool isHit = judge is Judge.Bad or Judge.Miss;
        outcome.isLifeGuard = isHit && skill.skillLifeGuard;
        if (isHit && !outcome.isLifeGuard)
        {
            Life = Math.Max(0, Life + define.hpDamage[(int)difficulty - 1].Of(judge, noteViewType));
        }

        outcome.isLifeHeal = judge == Judge.Perfect && skill.lifeHeal >= 1;
        if (outcome.isLifeHeal)
        {
            Heal(skill.lifeHeal);
        }

        if (isHit && skill.noGuard)
        {
            Life = 0;
        }
    }

    private RetJudge calcScore(Judge judge)
    {
        m_scoreEffects.Clear();
        skill.GetCoefficientSkill(m_scoreEffects, static action => action == Action.ScorePlus);
        var outcome = new RetJudge
        {
            isScorePlus = m_scoreEffects.Count > 0,
            comboCoefficient = LiveTuning.ComboStep.Find(define.comboCoefficient, (float)Combo / totalNote),
            comboBonusTotalSkillValue = 1f,
        };
        int firstScoreBonus = m_scoreEffects.Count;
        skill.GetCoefficientSkill(
            m_scoreEffects,
            static action => action is Action.ScoreBonus or (>= Action.ScoreBonus_A and <= Action.ScoreBonus_AV));

        int firstComboBonus = m_scoreEffects.Count;
        outcome.isScoreBonus = firstComboBonus > firstScoreBonus;
        if (Combo > 1)
        {
            skill.GetCoefficientSkill(m_scoreEffects, static action => action == Action.ComboBonus);
        }

        for (int i = firstComboBonus; i < m_scoreEffects.Count; i++)
        {
            outcome.comboBonusTotalSkillValue += m_scoreEffects[i].value - 1f;
        }

        if (judge == Judge.Miss)
        {
            m_scoreEffects.Clear();
        }

        float judgeCoefficient = judge == Judge.NonTap ? 0f : define.judgeCoefficient[(int)judge];
        score.Calc(judge, judgeCoefficient, (float)Combo / totalNote, outcome.comboCoefficient, m_scoreEffects);
        return outcome;
    }

    private void ApplyInstantEffects()
    {
        foreach (RhythmSkill.DetailData fired in skill.fired)
        {
            foreach (RhythmSkill.DetailData.Info effect in fired.infos)
            {
                switch (effect.action)
                {
                    case Action.InstanceLife:
                        Life += (int)effect.value;
                        break;
                    case Action.InstanceScore:
                        score.AddScore((int)effect.value);
                        break;
                    case Action.LifeDecrease:
                        Life = Math.Max(1, Life - (int)effect.value);
                        break;
                }
            }
        }
    }

    /// <summary>What the skills and the combo did to one note.</summary>
    public record struct RetJudge(
        bool isScorePlus, bool isLifeHeal, bool isLifeGuard, float comboCoefficient, float comboBonusTotalSkillValue)
    {
        /// <summary>A combo-safe skill is what kept the combo on this note.</summary>
        public bool isComboSafe { get; set; }

        /// <summary>At least one score-bonus effect was active.</summary>
        public bool isScoreBonus { get; set; }
    }
}
