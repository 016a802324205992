/*
 * Holds a countdown, a trigger clock and a fire count for each skill, and drives them from two
 * checks: one for each frame, one for each note. Both pass a skill whose trigger is met to a
 * chance draw, which starts or renews its countdown. The frame check alone runs the countdowns and
 * rebuilds the totals, while coefficient effects are read straight from the active skills. Each
 * check empties the fired and expired lists, so a caller must read them before the next check of
 * either kind.
 */
using static Solvaren.Game.Rhythm.RhythmGameSkill;
using Action = Solvaren.Game.Rhythm.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Decides when the skills of a live fire, keeps them active for their time, and sums up what they do.
/// </summary>
public sealed partial class RhythmSkill(IEnumerable<RhythmSkill.DetailData> skills)
{
    /// <summary>
    /// Built once, so timers and counts last as long as this object. The order matters: where two
    /// active skills set the same judge or combo total, the later one wins.
    /// </summary>
    private readonly SkillInfo[] m_skills = [.. skills.Select(skill => new SkillInfo(skill))];

    /// <summary>The skills that the last check started.</summary>
    public List<DetailData> fired { get; } = new(16);

    /// <summary>The skills that ran out in the last check.</summary>
    public List<DetailData> expired { get; } = new(16);

    public int lifeHeal { get; private set; }

    public bool skillLifeGuard { get; private set; }

    public bool noGuard { get; private set; }

    public RaiseJudge raiseJudge { get; private set; }

    public DecreaseJudge decreaseJudge { get; private set; }

    public RaiseComboSafe skillComboSafe { get; private set; }

    /// <summary>Once a frame: timed triggers, expiry, and the totals of what is active.</summary>
    public void CheckSkillTime(float deltaTime)
    {
        // The totals start from nothing each frame, so an effect drops out as soon as its skill
        // ends. A skill fired by a note joins them at the next call.
        BeginCheck();
        (lifeHeal, skillLifeGuard, noGuard, raiseJudge, decreaseJudge, skillComboSafe) = (0, false, false, 0, 0, 0);
        foreach (SkillInfo skill in m_skills)
        {
            DetailData detail = skill.skillDetail;
            if (detail.trigger == Trigger.Time && (skill.checkTime += deltaTime) >= detail.triggerValue)
            {
                // Keeps the remainder, so the rhythm does not drift: with a trigger value of 10, a
                // clock at 10.02 goes on from 0.02. One call triggers a skill once at most.
                skill.checkTime -= detail.triggerValue;
                // Read before the draw, which may set the countdown. A skill renewed while active
                // gets its full time again and counts as fired, but is not listed anew.
                bool wasActive = skill.isActive;
                if (lot(skill) && !wasActive)
                {
                    fired.Add(detail);
                }
            }

            // Runs after the trigger, so a skill renewed in its last frame does not expire. A
            // skill just started also loses this frame's time.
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
        foreach (SkillInfo skill in m_skills)
        {
            int count = skill.skillDetail.trigger switch
            {
                Trigger.NoteNum => noteNum,
                Trigger.PerfectNum => perfectSuccessNum,
                Trigger.Combo => combo,
                _ => 0,
            };
            // The lower bound matters because 0 is a multiple too: without it, a broken combo or a
            // note short of Perfect would trigger. With a trigger value of 10, counts 10 and 20
            // draw.
            if (count >= 1 && count % skill.skillDetail.triggerValue == 0f && lot(skill))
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

    /// <summary>How often each of the six performers' skills fired.</summary>
    public RhythmGameData.SkillResultInfo[] GetSkillInfo()
    {
        // The second test compares two truths, so types other than Skill fall under the appeal
        // count.
        int Count(int slot, bool ownSkill) => m_skills
            .Where(skill => skill.skillDetail.m_orderNo == slot)
            .Where(skill => skill.skillDetail.m_type == DetailData.Type.Skill == ownSkill)
            .Sum(skill => skill.timesFired);

        return
        [
            .. Enumerable.Range(0, RhythmScore.kSlotCount).Select(slot => new RhythmGameData.SkillResultInfo
            {
                skillAppearNum = Count(slot, ownSkill: true),
                appealAppearNum = Count(slot, ownSkill: false),
            }),
        ];
    }

    private static bool lot(SkillInfo skill)
    {
        if (Rand.Range(0, 100) >= skill.skillDetail.probability)
        {
            return false;
        }

        skill.timesFired++;
        if (IsLasting(skill.skillDetail.GetMainAction()))
        {
            // Set, not added, so renewals never stack. Skills that do not last keep a countdown of
            // 0 and are never active.
            skill.invocationTime = skill.skillDetail.actionTime;
        }

        return true;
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
                // Heals do not add up: 20 and 30 active together give 30. Judge and combo values
                // outside their ranges leave the totals as they are.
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
        public int timesFired;

        public bool isActive => invocationTime > 0f;

        public ReadOnlySpan<DetailData.Info> activeEffects => isActive ? skillDetail.infos : [];
    }
}
