using static Solvaren.Game.Master.RhythmGameSkill;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Decides when the skills of a live fire, keeps them active for their time, and sums up what they do.
/// </summary>
/// <param name="draws">Where the draws come from; a live that is handed none draws as from seed 0.</param>
public sealed partial class RhythmSkill(IEnumerable<RhythmSkill.DetailData> skills, SkillDraws? draws = null)
{
    private readonly SkillDraws m_draws = draws ?? new SkillDraws(0);

    private readonly SkillInfo[] m_skills = [.. skills.Select(skill => new SkillInfo(skill))];

    // Long enough for every draw of a long song, so that the log does not grow during play.
    private readonly List<AppearlSkillInfo> m_appearSkillInfos = new(1024);

    /// <summary>The skills that the last check started.</summary>
    public List<DetailData> fired { get; } = new(16);

    private readonly List<int> m_debugInvoked = [];

    /// <summary>The skills that ran out in the last check.</summary>
    public List<DetailData> expired { get; } = new(16);

    public int lifeHeal { get; private set; }

    public bool skillLifeGuard { get; private set; }

    public bool noGuard { get; private set; }

    public RaiseJudge raiseJudge { get; private set; }

    public DecreaseJudge decreaseJudge { get; private set; }

    public RaiseComboSafe skillComboSafe { get; private set; }

    /// <summary>Every draw of the live, in order.</summary>
    public List<AppearlSkillInfo> appearSkillInfos => m_appearSkillInfos;

    /// <summary>
    /// Fires a skill at the next check through <see cref="DebugActivate"/>, as the developer's skill board asks, unless
    /// it is active then.
    /// </summary>
    /// <param name="no">Its place among the play skills.</param>
    public void DebugInvoke(int no)
    {
        if (no >= 0 && no < m_skills.Length)
        {
            m_debugInvoked.Add(no);
        }
    }

    /// <summary>Once a frame: timed triggers, expiry, and the totals of what is active.</summary>
    /// <param name="musicTime">Where the song is, for the log.</param>
    public void CheckSkillTime(float deltaTime, float musicTime = 0f)
    {
        BeginCheck();
        foreach (int no in m_debugInvoked)
        {
            if (!m_skills[no].isActive)
            {
                fired.Add(DebugActivate(no));
            }
        }

        m_debugInvoked.Clear();
        (lifeHeal, skillLifeGuard, noGuard, raiseJudge, decreaseJudge, skillComboSafe) = (0, false, false, 0, 0, 0);
        for (int no = 0; no < m_skills.Length; no++)
        {
            SkillInfo skill = m_skills[no];
            DetailData detail = skill.skillDetail;
            if (detail.trigger == Trigger.Time && (skill.checkTime += deltaTime) >= detail.triggerValue)
            {
                skill.checkTime -= detail.triggerValue;
                bool wasActive = skill.isActive;
                if (lot(no, musicTime, 0) && !wasActive)
                {
                    fired.Add(detail);
                }
            }

            if (skill.isActive && (skill.invocationTime -= deltaTime) <= 0f)
            {
                expired.Add(detail);
            }

            foreach (DetailData.Info effect in skill.activeEffects)
            {
                AddToTotals(effect);
            }
        }
    }

    /// <param name="perfectSuccessNum">0 unless this note was a Perfect.</param>
    public void CheckSkillNote(int noteNum, int combo, int perfectSuccessNum)
    {
        BeginCheck();
        for (int no = 0; no < m_skills.Length; no++)
        {
            SkillInfo skill = m_skills[no];
            int count = skill.skillDetail.trigger switch
            {
                Trigger.NoteNum => noteNum,
                Trigger.PerfectNum => perfectSuccessNum,
                Trigger.Combo => combo,
                _ => 0,
            };
            if (count >= 1 && count % skill.skillDetail.triggerValue == 0f && lot(no, 0f, noteNum))
            {
                fired.Add(skill.skillDetail);
            }
        }
    }

    /// <summary>Appends the active effects whose action passes the test.</summary>
    public void GetCoefficientSkill(List<DetailData.Info> effects, Predicate<Action> wanted)
    {
        foreach (SkillInfo skill in m_skills)
        {
            foreach (DetailData.Info effect in skill.activeEffects)
            {
                if (wanted(effect.action))
                {
                    effects.Add(effect);
                }
            }
        }
    }

    /// <summary>
    /// Starts a skill at once without its draw, for the debug screens, and logs it as no draw could: at time −99 and
    /// note −99, drawn 0 and not appearing, so that the result does not count it as fired.
    /// </summary>
    /// <param name="skillNo">Its place among the play skills.</param>
    public DetailData DebugActivate(int skillNo)
    {
        SkillInfo skill = m_skills[skillNo];
        skill.invocationTime = IsLasting(skill.skillDetail.GetMainAction()) ? skill.skillDetail.actionTime : 0f;
        m_appearSkillInfos.Add(new AppearlSkillInfo(skillNo, -99f, -99, 0, false));
        return skill.skillDetail;
    }

    /// <summary>Every play skill of the live, in the order in which the log numbers them.</summary>
    public List<DetailData> DebugGetRhythmSkill() => [.. m_skills.Select(skill => skill.skillDetail)];

    /// <summary>Draws whether a skill fires, starts it if so, and logs the draw.</summary>
    /// <param name="appearTime">Where the song is, for a timed trigger; 0 for a counted one.</param>
    /// <param name="noteNum">The notes judged, for a counted trigger; 0 for a timed one.</param>
    private bool lot(int no, float appearTime, int noteNum)
    {
        SkillInfo skill = m_skills[no];
        int random = m_draws.Next(100);
        bool isAppear = random < skill.skillDetail.probability;
        m_appearSkillInfos.Add(new AppearlSkillInfo(no, appearTime, noteNum, random, isAppear));
        if (isAppear && IsLasting(skill.skillDetail.GetMainAction()))
        {
            skill.invocationTime = skill.skillDetail.actionTime;
        }

        return isAppear;
    }

    private void BeginCheck()
    {
        fired.Clear();
        expired.Clear();
    }

    private void AddToTotals(DetailData.Info effect)
    {
        int value = (int)effect.value;
        switch (effect.action)
        {
            case Action.Life:
                lifeHeal = Math.Max(lifeHeal, value);
                break;
            case Action.LifeGuard:
                skillLifeGuard = true;
                break;
            case Action.NoGuard:
                noGuard = true;
                break;
            case Action.Judge when value is >= 1 and <= 3:
                raiseJudge = (RaiseJudge)value;
                break;
            case Action.JudgeWeak when value is >= 1 and <= 3:
                decreaseJudge = (DecreaseJudge)value;
                break;
            case Action.ComboSafe when value is 1 or 2:
                skillComboSafe = (RaiseComboSafe)value;
                break;
        }
    }

    private sealed class SkillInfo(DetailData detail)
    {
        public readonly DetailData skillDetail = detail;

        /// <summary>Seconds counted towards the next timed trigger.</summary>
        public float checkTime;

        /// <summary>Seconds of activity left.</summary>
        public float invocationTime;

        public bool isActive => invocationTime > 0f;

        public ReadOnlySpan<DetailData.Info> activeEffects => isActive ? skillDetail.infos : [];
    }

    /// <summary>One draw of a skill.</summary>
    /// <param name="no">Its place among the play skills.</param>
    public readonly record struct AppearlSkillInfo(int no, float appearTime, int appearNoteNum, int random, bool isAppear);
}
