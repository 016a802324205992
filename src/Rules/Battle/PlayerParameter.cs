using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Events;

/// <summary>
/// One side of a battle as it plays: a live's play state over the battle's score, which also counts the judged parts
/// and their Perfects, and splits the total into the base, the idols' level bonus and the skills' bonus.
/// </summary>
/// <param name="life">The side's life at the start: the sum over its members.</param>
public sealed class PlayerParameter(
    LiveTuning define,
    Difficulty difficulty,
    int totalNote,
    int life,
    EventQZBattleRhythmScore score,
    RhythmSkill skill)
{
    private readonly PlayerParamater m_play = new(define, difficulty, totalNote, life, score, skill);

    public EventQZBattleRhythmScore m_rhythmScore => score;

    public RhythmSkill m_rhythmSkill => m_play.rhythmSkill;

    public int m_combo => m_play.Combo;

    public int m_maxCombo => m_play.MaxCombo;

    public int Life => m_play.Life;

    public int LifeMax => m_play.LifeMax;

    public NewFeverLevel feverLevel => m_play.feverLevel;

    public SecureInt[] baseScore => m_rhythmScore.baseScore;

    public SecureInt[] boostScore => m_rhythmScore.boostScore;

    public int perfectSuccessNum { get; private set; }

    /// <summary>The judged parts, heads and tails each counting one.</summary>
    public int m_noteNum { get; private set; }

    /// <summary>The Perfects among the judged parts, in percent with one decimal, cut off rather than rounded.</summary>
    public float perfectRate => m_noteNum == 0 ? 0f : MathF.Floor((float)perfectSuccessNum / m_noteNum * 1000f) / 10f;

    /// <summary>Applies one judged part; the skills it fires count from the next.</summary>
    public PlayerParamater.RetJudge UpdateParam(Judge judge, NoteViewType noteViewType)
    {
        m_noteNum++;
        perfectSuccessNum += judge == Judge.Perfect ? 1 : 0;
        return m_play.UpdateParam(judge, noteViewType);
    }

    /// <param name="musicTime">Where the song is, for the log of the skills' draws.</param>
    public void CheckSkillTime(float deltaTime, float musicTime) => m_play.CheckSkillTime(deltaTime, musicTime);

    public int GetTotalBoostPlusScore() => m_play.GetTotalBoostPlusScore();

    public int GetBaseScore() => m_rhythmScore.GetBaseScore();

    public int GetBoostScore() => m_rhythmScore.GetBoostScore();

    /// <summary>What the members' base slots would hold without their idols' level bonus.</summary>
    public SecureInt GetBaseWithoutLoveScore()
    {
        int sum = 0;
        for (int member = 0; member < LovedCount(); member++)
        {
            sum += WithoutLove(member);
        }

        return sum;
    }

    /// <summary>What the idols' level bonus added to the members' base slots.</summary>
    public SecureInt GetLoveBonusScore()
    {
        int sum = 0;
        for (int member = 0; member < LovedCount(); member++)
        {
            sum += baseScore[member] - WithoutLove(member);
        }

        return sum;
    }

    /// <summary>Whether the fever is being built up.</summary>
    public bool GetPreparation() => m_play.GetPreparation();

    public NewFeverLevel PressedFeverNote() => m_play.PressedFeverNote();

    public bool CheckStartFever() => m_play.CheckStartFever();

    /// <summary>What the scored parts just before this one added, as many as asked for, in the order scored.</summary>
    /// <param name="noteIndex">The number of the part, counting every head and tail scored before it.</param>
    public SecureInt GetRecentScore(int noteIndex, int recentNotesCount)
    {
        List<RhythmScore.OneTapInfo> log = m_rhythmScore.playInfo!;
        int sum = 0;
        for (int index = Math.Max(0, noteIndex - recentNotesCount); index < noteIndex && index < log.Count; index++)
        {
            sum += log[index].addScore;
        }

        return sum;
    }

    public List<RhythmSkill.DetailData> GetRhythmSkill() => m_play.GetRhythmSkill();

    public List<RhythmSkill.AppearlSkillInfo> GetRhythmSkillLog() => m_play.GetRhythmSkillLog();

    private int LovedCount() => Math.Min(m_rhythmScore.baseInfo.m_characters.Count, baseScore.Length);

    private int WithoutLove(int member) => (int)(baseScore[member] / m_rhythmScore.baseInfo.m_characters[member].m_lovePowerUp);
}
