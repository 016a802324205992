using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The tuning of a live.</summary>
public sealed class RhythmGameDefine : Asset
{
    /// <summary>One for each difficulty, from Easy; a fresh one has every slot empty, for the asset to fill.</summary>
    [Stored] internal HpDamage[] m_hpDamage = new HpDamage[DifficultyNum];

    /// <summary>Where each score rank begins, as a multiple of the song's point border.</summary>
    [Stored] internal float[] m_scoreJudges = [0f, 0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f, 5f, 6f];

    /// <summary>The score factor of each judgement, from Perfect.</summary>
    [Stored] internal float[] judgeCoefficient = [1f, 0.7f, 0.4f, 0.1f, 0f];
    [Stored] internal ComboCoefficientInfo[] m_comboCoefficient = [];

    /// <summary>The developer's names of the play skills' actions, by action number from 0.</summary>
    [Stored] internal SkillsInfo[] skillsInfo = [.. Enumerable.Repeat(new SkillsInfo(""), (int)Master.RhythmGameSkill.Action.KindMax)];

    public HpDamage[] hpDamage => m_hpDamage;

    public float[] scoreJudges => m_scoreJudges;

    /// <summary>The numbers that the score and the life follow, as the rules of a live take them.</summary>
    public static implicit operator LiveTuning(RhythmGameDefine define) => new(
        [.. define.m_hpDamage.Select(damage => new LiveTuning.Damage(
            damage.damageBadTap, damage.damageMissTap, damage.damageBadFlick, damage.damageMissFlick))],
        define.judgeCoefficient,
        [.. define.m_comboCoefficient.Select(step => new LiveTuning.ComboStep(step.percent, step.coefficient))]);

    public static ScoreRank highestRank => Work.systemConfig.scoreRankExtended ? ScoreRank.S7 : ScoreRank.SSS;

    public ScoreRank GetScoreRank(int score, int s_score) =>
        RankBorders.ScoreRankOf(score, s_score, m_scoreJudges, highestRank);

    /// <summary>How the developer's readouts name an action.</summary>
    public record struct SkillsInfo(string actionName);

    /// <summary>What a judgement adds to the life, so losses are negative.</summary>
    public record struct HpDamage(int damageBadTap, int damageMissTap, int damageBadFlick, int damageMissFlick);
}
