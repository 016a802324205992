/*
 * Checks how judged notes turn into score, combo, life, fever and skill effects, and how the
 * shared rule functions rank and correct them. Most tests build a player through the Player
 * helper, which ties the tuning, the score and the skills together, and then feed it judgements
 * one at a time. Skills that fire by time need CheckSkillTime before the notes they are to affect;
 * the Active helper makes that call for a single skill. The song's clock moves by that call and
 * not by judging notes, so a skill stays active while a test judges its notes. Each test builds
 * its own player, so no state passes between them.
 */
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using static Solvaren.Game.Master.RhythmGameSkill;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>Two performers play ten notes, each worth 600 to either, with 20 life.</summary>
public sealed class ScoringTests
{
    /// <summary>
    /// Combo factors are set by a share of this count, so a factor at 20 percent begins with the
    /// second note in a row.
    /// </summary>
    private const int Notes = 10;
    /// <summary>
    /// Skills are booked under this order number, which is also the index of their slot in the
    /// boost scores and in the skill results.
    /// </summary>
    private const int Owner = 1;

    /// <summary>
    /// The shares 0.3, 0.5, 0.7 and 1 are rounded down: 87 gives 26.1, 43.5, 60.9 and 87, so 26,
    /// 43, 60 and 87. A very short song can thus ask for a combo of 0.
    /// </summary>
    [Theory]
    [InlineData(87, new[] { 26, 43, 60, 87 })]
    [InlineData(3, new[] { 0, 1, 2, 3 })]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    public void TheCombosOfEachRankAreTheFullComboCutAtItsThreshold(int fullCombo, int[] combos) =>
        Assert.Equal(combos, GetArchivementCombos(fullCombo));

    /// <summary>
    /// Eleven thresholds go in and four scores come out, each rounded down: a reference of 3 gives
    /// 0, 0.75, 1.5 and 2.25, so 0, 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(100000, new[] { 0, 25000, 50000, 75000 })]
    [InlineData(3, new[] { 0, 0, 1, 2 })]
    public void TheScoresOfTheFirstRanksAreTheReferenceTimesTheirThresholds(int reference, int[] scores) =>
        Assert.Equal(scores, GetArchivementScores(reference, [0f, 0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f, 5f, 6f]));

    /// <summary>
    /// Success is wider than keeping a combo: a Nice counts as a success here, yet it breaks the
    /// combo when no combo-safe skill is active.
    /// </summary>
    [Theory]
    [InlineData(Judge.Perfect, true)]
    [InlineData(Judge.Great, true)]
    [InlineData(Judge.Nice, true)]
    [InlineData(Judge.Bad, false)]
    [InlineData(Judge.Miss, false)]
    public void APerfectGreatOrNiceIsASuccess(Judge judge, bool success) => Assert.Equal(success, IsSuccess(judge));

    [Theory]
    [InlineData(Hyoushi.FourFour, 4, 4)]
    [InlineData(Hyoushi.ThreeFour, 4, 3)]
    [InlineData(Hyoushi.SixFour, 4, 6)]
    [InlineData(Hyoushi.TwoFour, 4, 2)]
    [InlineData(Hyoushi.OneFour, 4, 1)]
    [InlineData(Hyoushi.ThreeEight, 8, 3)]
    public void ATimeSignatureGivesItsBeatUnitAndBeatsPerMeasure(Hyoushi hyoushi, int denominator, int numerator)
    {
        // The beat unit comes out first and the beats per measure second, the reverse of how a
        // signature is written: 3/8 gives 8 and then 3.
        GetHyoushi(hyoushi, out int unit, out int beats);
        Assert.Equal((denominator, numerator), (unit, beats));
    }

    [Fact]
    public void EachLaneIconStandsForItsOwnLaneInAFreshRow()
    {
        // Each call has to return a new array, because a caller may reorder its row; a shared one
        // would carry the change into the next call.
        int[] row = GetKeyRow();
        Assert.Equal([0, 1, 2, 3, 4], row);
        row[0] = 4;
        Assert.Equal(0, GetKeyRow()[0]);
    }

    [Fact]
    public void ANoteIsWorthItsJudgementTimesTheComboFactor()
    {
        PlayerParamater player = Player(combos: [new() { percent = 0.2f, coefficient = 2f }]);
        int[] gains = Gains(player, Judge.Perfect, Judge.Perfect, Judge.Great, Judge.Nice, Judge.Miss);
        // Two performers at 600 make 1200 for a Perfect. The second note reaches the 20 percent
        // combo and doubles to 2400, and the Great gives 1200 × 0.75 × 2 = 1800. The Nice breaks
        // the combo first, so it gets 1200 × 0.5 without the factor.
        Assert.Equal([1200, 2400, 1800, 600, 0], gains);
        Assert.Equal((0, 3), (player.Combo, player.MaxCombo));
    }

    [Fact]
    public void APartJudgedAsNoTapScoresNothingAndLeavesNoRecord()
    {
        PlayerParamater player = Active((Action.ScorePlus, 150f));
        player.rhythmScore.playInfo = [];
        // The flat 150 of the skill is added once for the note, not once for each performer: 1200
        // + 150 = 1350. The untapped part does not earn it, although the skill is active.
        Assert.Equal([0, 1350], Gains(player, Judge.NonTap, Judge.Perfect));
        Assert.Equal([Judge.Perfect], player.rhythmScore.playInfo.Select(tap => tap.judge));
    }

    /// <summary>
    /// Each gain is the sum over two Perfects, as the Miss adds nothing. A flat 150 gives 300, and
    /// a factor of 1.5 adds half of 1200 to each note, which makes 1200.
    /// </summary>
    [Theory]
    [InlineData(Action.ScorePlus, 150f, 300)]
    [InlineData(Action.ScoreBonus, 1.5f, 1200)]
    [InlineData(Action.ScoreBonus_CV, 1.5f, 1000)]
    [InlineData(Action.ComboBonus, 1.5f, 600)]
    public void ASkillsGainIsBookedToItsOwner(Action action, float value, int gain)
    {
        PlayerParamater player = Active((action, value));
        Gains(player, Judge.Perfect, Judge.Perfect, Judge.Miss);
        Assert.Equal([0, gain, 0, 0, 0, 0], player.boostScore.Select(slot => (int)slot));
    }

    [Theory]
    [InlineData(Action.Non, 0f, Judge.Bad, NoteViewType.Hold, 19)]
    [InlineData(Action.Non, 0f, Judge.Miss, NoteViewType.FlickU, 0)]
    [InlineData(Action.Non, 0f, Judge.Miss, (NoteViewType)5, 15)] // any look but the three flicks costs a tap's
    [InlineData(Action.LifeGuard, 0f, Judge.Miss, NoteViewType.Tap, 20)]
    [InlineData(Action.NoGuard, 0f, Judge.Bad, NoteViewType.Tap, 0)]
    [InlineData(Action.Life, 5f, Judge.Perfect, NoteViewType.Tap, 20)]
    [InlineData(Action.InstanceLife, 5f, Judge.Great, NoteViewType.Tap, 25)]
    [InlineData(Action.LifeDecrease, 50f, Judge.Nice, NoteViewType.Tap, 1)]
    public void LifeFollowsJudgementsAndSkills(Action action, float value, Judge judge, NoteViewType look, int life)
    {
        // The skill has fired before the note is judged. An instant heal may lift life over its
        // maximum, to 25, and a decrease stops at 1, while a heal for a good note stops at 20 and
        // damage stops at 0.
        PlayerParamater player = Active((action, value));
        player.UpdateParam(judge, look);
        Assert.Equal(life, player.Life);
    }

    /// <summary>
    /// Worked through by hand from 20 life, a Bad tap costing 1 and a Miss tap 5: the skills fire together at the
    /// first second, and then the notes are judged in order.
    /// </summary>
    [Theory]
    [InlineData(Action.LifeDecrease, 17f, Action.Non, 0f, "Miss", "0 guard:False heal:False")]
    [InlineData(Action.InstanceLife, 5f, Action.Non, 0f, "Great", "25 guard:False heal:False")]
    [InlineData(Action.InstanceLife, 5f, Action.Life, 5f, "Perfect", "20 guard:False heal:True")]
    [InlineData(Action.LifeGuard, 0f, Action.NoGuard, 0f, "Bad", "0 guard:True heal:False")]
    [InlineData(Action.LifeGuard, 0f, Action.Non, 0f, "Great Miss Bad", "20 guard:True heal:False")]
    [InlineData(Action.LifeDecrease, 50f, Action.LifeDecrease, 50f, "Nice", "1 guard:False heal:False")]
    public void The_life_of_each_note_is_clamped_only_where_its_rule_clamps_it(
        Action first, float firstValue, Action second, float secondValue, string judges, string after)
    {
        // In the third case the instant heal makes 25, and the Perfect's own heal then brings life
        // back down to the maximum of 20 and still reports a heal. With both guards active, the
        // Bad empties the life although the life guard is reported.
        PlayerParamater player = Player(
            [Every(1f, Trigger.Time, 100f, (first, firstValue)), Every(1f, Trigger.Time, 100f, (second, secondValue))]);
        player.CheckSkillTime(1f);
        // Each pass overwrites the outcome, so the flags compared below belong to the last note,
        // while the life is the result of them all.
        PlayerParamater.RetJudge last = default;
        foreach (string judge in judges.Split(' '))
        {
            last = player.UpdateParam(Enum.Parse<Judge>(judge), NoteViewType.Tap);
        }

        Assert.Equal(after, $"{player.Life} guard:{last.isLifeGuard} heal:{last.isLifeHeal}");
    }

    [Fact]
    public void AComboSafeSkillReachesOnlyAsFarAsItsLevel()
    {
        PlayerParamater player = Active((Action.ComboSafe, 1f));
        // Level 1 carries the combo through a Nice but not through a Bad, so it climbs to 2 and
        // then drops to 0.
        Gains(player, Judge.Nice, Judge.Nice, Judge.Bad);
        Assert.Equal((0, 2), (player.Combo, player.MaxCombo));
    }

    /// <summary>
    /// The combo-safe flag says that the skill was needed: a Great keeps the combo by itself and
    /// leaves it false. A score bonus is flagged even on a Miss, where it has nothing to multiply.
    /// </summary>
    [Theory]
    [InlineData(Action.ComboSafe, 1f, Judge.Nice, "safe:True bonus:False plus:False")]
    [InlineData(Action.ComboSafe, 1f, Judge.Great, "safe:False bonus:False plus:False")]
    [InlineData(Action.ScoreBonus_A, 1.5f, Judge.Perfect, "safe:False bonus:True plus:False")]
    [InlineData(Action.ScoreBonus, 1.5f, Judge.Miss, "safe:False bonus:True plus:False")]
    [InlineData(Action.ScorePlus, 150f, Judge.Perfect, "safe:False bonus:False plus:True")]
    public void AJudgedNoteTellsWhichSkillsWereAtWorkOnIt(Action action, float value, Judge judge, string flags)
    {
        PlayerParamater.RetJudge outcome = Active((action, value)).UpdateParam(judge, NoteViewType.Tap);
        Assert.Equal(flags, $"safe:{outcome.isComboSafe} bonus:{outcome.isScoreBonus} plus:{outcome.isScorePlus}");
    }

    /// <summary>
    /// Level 1 saves a Nice and level 2 a Bad as well, but a Miss breaks the combo even at level 3.
    /// A Great needs no skill, so it is kept at level -1 too, with the flag left false.
    /// </summary>
    [Theory]
    [InlineData(Judge.Nice, 1, true, true)]
    [InlineData(Judge.Great, 2, true, false)]
    [InlineData(Judge.Bad, 2, true, true)]
    [InlineData(Judge.Bad, 1, false, false)]
    [InlineData(Judge.Miss, 2, false, false)]
    [InlineData(Judge.Nice, 0, false, false)]
    [InlineData(Judge.Miss, 3, false, false)]
    [InlineData(Judge.Great, -1, true, false)]
    [InlineData(Judge.Nice, -1, false, false)]
    public void AComboSafeLevelKeepsTheComboThroughItsJudgementsAndSaysWhenItDid(
        Judge judge, int level, bool keeps, bool isSkill)
    {
        RaiseComboSafe safe = (RaiseComboSafe)level;
        bool saved = false;
        Assert.Equal((keeps, isSkill), (IsComboSuccess(judge, safe, ref saved), saved));
        Assert.Equal(keeps, IsComboSuccess(judge, safe));
        // The call may set the flag but must not clear it, so a caller can pass one flag through
        // several checks and keep an earlier rescue.
        saved = true;
        IsComboSuccess(judge, safe, ref saved);
        Assert.True(saved);
    }

    /// <summary>
    /// With the last argument at 1, 2 and 3, a Great, a Nice and a Bad become Perfect in turn.
    /// Values outside that range lift nothing, and a raise of 7 does not stop the other argument
    /// from lifting. A Miss and a NonTap stay as they are.
    /// </summary>
    [Theory]
    [InlineData(Judge.Nice, 1, 3, Judge.Nice)]
    [InlineData(Judge.Miss, 3, 3, Judge.Miss)]
    [InlineData(Judge.Bad, 0, 3, Judge.Perfect)]
    [InlineData(Judge.Great, 0, 1, Judge.Perfect)]
    [InlineData(Judge.NonTap, 3, 0, Judge.NonTap)]
    [InlineData(Judge.Great, 4, 0, Judge.Great)]
    [InlineData(Judge.Miss, 5, 0, Judge.Miss)]
    [InlineData(Judge.Nice, 7, 2, Judge.Perfect)]
    [InlineData(Judge.Great, -1, 0, Judge.Great)]
    [InlineData(Judge.Bad, 0, 4, Judge.Bad)]
    public void AJudgeSkillLiftsOnlyTheJudgementsOfALevelFromOneToThree(
        Judge judge, int raise, int decrease, Judge corrected) =>
        Assert.Equal(corrected, GetCorrectionJudge(judge, (RaiseJudge)raise, (DecreaseJudge)decrease));

    /// <summary>
    /// A threshold counts as reached when the share equals it: 3 of 10 is already C, while 69 of
    /// 100 falls short of 0.7 and stays B. A song without notes gives D, so the division by zero
    /// notes has to be avoided or absorbed.
    /// </summary>
    [Theory]
    [InlineData(10, 10, ComboRank.S)]
    [InlineData(2, 10, ComboRank.D)]
    [InlineData(3, 10, ComboRank.C)]
    [InlineData(69, 100, ComboRank.B)]
    [InlineData(7, 10, ComboRank.A)]
    [InlineData(0, 0, ComboRank.D)]
    public void AComboRanksByTheThresholdsItsShareOfTheNotesReaches(int combo, int notes, ComboRank rank) =>
        Assert.Equal(rank, GetComboRank(combo, notes));

    /// <summary>
    /// The score is measured against the reference of 10,000, so 2500 just reaches 0.25 and ranks
    /// C. The last argument is a ceiling: 90,000 passes all thresholds but shows as SSS when that
    /// is the highest rank allowed.
    /// </summary>
    [Theory]
    [InlineData(2500, ScoreRank.SSS, ScoreRank.C)]
    [InlineData(2499, ScoreRank.SSS, ScoreRank.D)]
    [InlineData(20000, ScoreRank.SSS, ScoreRank.SSS)]
    [InlineData(90000, ScoreRank.SSS, ScoreRank.SSS)]
    [InlineData(60000, ScoreRank.S7, ScoreRank.S7)]
    [InlineData(59999, ScoreRank.S7, ScoreRank.S6)]
    public void AScoreRanksByTheHighestThresholdItReachesUpToTheHighestShown(int score, ScoreRank highest, ScoreRank rank) =>
        Assert.Equal(rank, RankBorders.ScoreRankOf(score, 10000, [0f, 0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f, 5f, 6f], highest));

    [Fact]
    public void AFreshTuningHasAnEmptyLifeSlotForEachDifficultyAndTheDefaultThresholds()
    {
        RhythmGameDefine define = new();
        Assert.Equal(new RhythmGameDefine.HpDamage[DifficultyNum], define.hpDamage);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f, 5f, 6f], define.scoreJudges);
        Assert.Equal([0.3f, 0.5f, 0.7f, 1f], comboJudges);
    }

    /// <summary>
    /// With an interval of 2, six notes fire three times, the Miss included. The three Perfects
    /// pass one multiple. The combo runs 1, 2, 3, 0, 1, 2 and so meets 2 twice. A probability of 0
    /// fires nothing.
    /// </summary>
    [Theory]
    [InlineData(Trigger.NoteNum, 100f, 3)]
    [InlineData(Trigger.PerfectNum, 100f, 1)]
    [InlineData(Trigger.Combo, 100f, 2)]
    [InlineData(Trigger.NoteNum, 0f, 0)]
    public void CountedSkillsFireOnEveryMultiple(Trigger trigger, float probability, int times)
    {
        PlayerParamater player = Player([Every(2f, trigger, probability, (Action.LifeGuard, 0f))]);
        Gains(player, Judge.Perfect, Judge.Perfect, Judge.Great, Judge.Miss, Judge.Great, Judge.Perfect);
        RhythmGameData.SkillResultInfo[] fired = RhythmSkillUtility.GetSkillInfo(player.GetRhythmSkill(), player.GetRhythmSkillLog());
        Assert.Equal(times, fired[Owner].skillAppearNum);
    }

    [Fact]
    public void ATimedSkillStartsAndRunsOutOnTheSongsClock()
    {
        var skills = new RhythmSkill([Every(10f, Trigger.Time, 100f, (Action.LifeGuard, 0f))]);
        List<string> events = [];
        for (int second = 1; second <= 20; second++)
        {
            // Both lists hold the events of this check alone, so they are read after each step.
            // The second in which the skill starts counts towards its four, so one that starts at
            // 10 covers 10 to 13 and ends in the check at 13.
            skills.CheckSkillTime(1f);
            events.AddRange(skills.fired.Select(_ => $"on {second}"));
            events.AddRange(skills.expired.Select(_ => $"off {second}"));
        }

        Assert.Equal(["on 10", "off 13", "on 20"], events);
    }

    [Fact]
    public void A_fever_note_past_the_preface_changes_nothing()
    {
        PlayerParamater player = Player();
        NewFeverLevel[] levels = [.. Enumerable.Range(0, 7).Select(_ => player.PressedFeverNote())];
        Assert.Equal(NewFeverLevel.Start, levels[0]);
        // The sixth note reaches the preface and the seventh stays there, as it takes
        // CheckStartFever to move on.
        Assert.Equal([NewFeverLevel.Preface, NewFeverLevel.Preface], levels[5..]);
        // The preparation is asked for first, because starting the fever ends it.
        Assert.True(player.GetPreparation() && player.CheckStartFever());
        Assert.Equal((NewFeverLevel.Fever, false), (player.PressedFeverNote(), player.GetPreparation()));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    public void TheFeverNeedsSixNotesAndStartsOnce(int feverNotes, bool starts)
    {
        PlayerParamater player = Player();
        for (int i = 0; i < feverNotes; i++)
        {
            player.PressedFeverNote();
        }

        // The values are worked out from left to right, so the second call meets a fever that has
        // already started and returns false.
        Assert.Equal((starts, false), (player.CheckStartFever(), player.CheckStartFever()));
    }

    /// <summary>Fever notes pressed and fever starts tried, before the fever is finished twice.</summary>
    [Theory]
    [InlineData(6, true, true, NewFeverLevel.End)]
    [InlineData(6, false, false, NewFeverLevel.Preface)]
    [InlineData(2, true, false, NewFeverLevel.One)]
    public void Only_a_running_fever_finishes_and_only_once(int feverNotes, bool start, bool finishes, NewFeverLevel after)
    {
        PlayerParamater player = Player();
        for (int i = 0; i < feverNotes; i++)
        {
            player.PressedFeverNote();
        }

        if (start)
        {
            player.CheckStartFever();
        }

        // With two notes the start was refused, so there is no fever to finish and the level stays
        // at One. A finish that fails leaves the level untouched.
        Assert.Equal((finishes, false), (player.CheckFinishFever(), player.CheckFinishFever()));
        Assert.Equal(after, player.feverLevel);
    }

    /// <summary>A heal after a missed tap, which costs 5 of the 20 life: it never passes the maximum.</summary>
    [Theory]
    [InlineData(3, 18)]
    [InlineData(5, 20)]
    [InlineData(9, 20)]
    [InlineData(0, 15)]
    public void A_heal_raises_the_life_up_to_its_maximum(int heal, int life)
    {
        PlayerParamater player = Player();
        player.UpdateParam(Judge.Miss, NoteViewType.Tap);
        // Life stands at 15 here. A heal of 9 would make 24 and is cut to 20, unlike the instant
        // heal of a skill.
        player.Heal(heal);
        Assert.Equal(life, player.Life);
    }

    /// <summary>
    /// The interval is counted in whatever the trigger counts: seconds, notes, Perfects or combo.
    /// The effect lasts 4 seconds of the song's clock.
    /// </summary>
    private static Skill Every(
        float interval, Trigger trigger, float probability, (Action Action, float Value) effect) =>
        new()
        {
            m_orderNo = Owner,
            trigger = trigger,
            triggerValue = interval,
            probability = probability,
            actionTime = 4f,
            infos = [new(Owner, effect.Action, effect.Value)],
        };

    [Fact]
    public void TheDevelopersLogOfANoteAddsUpToWhatItAddedAndAMissHasNoSkills()
    {
        PlayerParamater player = Active((Action.ScoreBonus, 1.5f));
        player.rhythmScore.playInfo = [];
        int[] gains = Gains(player, Judge.Perfect, Judge.Miss);

        RhythmScore.OneTapInfo[] log = [.. player.rhythmScore.playInfo];
        Assert.Equal(gains, log.Select(tap => tap.addScore));
        Assert.Equal([0, gains[0]], log.Select(tap => tap.beforeScore));
        // The Perfect's 1800 splits into 1200 of base score and the 600 that the skill adds, so
        // the two parts of the log must make up the gain.
        Assert.Equal(gains[0], log[0].addBaseTotal.Sum() + log[0].addSkillTotal.Sum());
        Assert.Equal((Owner, 600f), (log[0].appearSkills!.Single().appearOrderNo, log[0].appearSkills![0].total));
        Assert.Equal((Judge.Miss, null), (log[1].judge, log[1].appearSkills));
    }

    [Fact]
    public void A_part_that_was_not_tapped_scores_nothing_and_is_not_logged()
    {
        PlayerParamater player = Active((Action.ScorePlus, 150f));
        player.rhythmScore.playInfo = [];
        // Calls the score directly with an active skill, so the zero comes from the score's own
        // rule and not from a check in the player.
        player.rhythmScore.Calc(Judge.NonTap, 1f, 0f, 1f, [new(Owner, Action.ScorePlus, 150f)]);

        Assert.Equal((0, 0), (player.rhythmScore.total, player.rhythmScore.playInfo.Count));
    }

    [Fact]
    public void TheSkillBoardFiresASkillAtTheNextCheckWithoutItsDraw()
    {
        var skills = new RhythmSkill([Every(10f, Trigger.Time, 0f, (Action.LifeGuard, 0f))]);
        skills.DebugInvoke(0);
        // There is one skill, so index 7 matches none; the call is expected to pass without an
        // exception and without a log entry.
        skills.DebugInvoke(7);
        // A tenth of a second is far short of the interval of 10, and the probability is 0, so the
        // skill can have fired through the request alone.
        skills.CheckSkillTime(0.1f);

        Assert.Single(skills.fired);
        Assert.Equal([new RhythmSkill.AppearlSkillInfo(0, -99f, -99, 0, false)], skills.appearSkillInfos);
        Assert.True(skills.skillLifeGuard);

        // Active already, it is not started again, and nothing more is logged.
        skills.DebugInvoke(0);
        skills.CheckSkillTime(0.1f);
        Assert.Empty(skills.fired);
        Assert.Single(skills.appearSkillInfos);
    }

    [Fact]
    public void A_skill_activated_for_the_debug_screens_runs_its_time_and_is_logged_as_no_draw()
    {
        var skills = new RhythmSkill(
            [Every(10f, Trigger.Time, 0f, (Action.LifeGuard, 0f)), Every(10f, Trigger.Time, 0f, (Action.NoGuard, 0f))]);
        Assert.Same(skills.DebugGetRhythmSkill()[1], skills.DebugActivate(1));
        skills.CheckSkillTime(0.1f);
        Assert.Equal((false, true), (skills.skillLifeGuard, skills.noGuard));
        Assert.Equal([new RhythmSkill.AppearlSkillInfo(1, -99f, -99, 0, false)], skills.appearSkillInfos);
        // The entry is in the log but does not count as an appearance, so skills started by hand
        // leave the results of a live unchanged.
        Assert.Equal(0, RhythmSkillUtility.GetSkillInfo(skills.DebugGetRhythmSkill(), skills.appearSkillInfos)
            .Sum(info => info.skillAppearNum));
    }

    /// <summary>A player whose one skill has just fired.</summary>
    private static PlayerParamater Active((Action, float) effect)
    {
        PlayerParamater player = Player([Every(1f, Trigger.Time, 100f, effect)]);
        player.CheckSkillTime(1f);
        return player;
    }

    /// <summary>
    /// Without arguments there are no skills and no combo factors, so a Perfect is worth a plain
    /// 1200. A single damage row is enough because the player is set to Easy.
    /// </summary>
    private static PlayerParamater Player(Skill[]? skills = null, ComboCoefficientInfo[]? combos = null)
    {
        var define = new RhythmGameDefine
        {
            m_hpDamage = [new(-1, -5, -2, -30)],
            judgeCoefficient = [1f, 0.75f, 0.5f, 0.25f, 0f],
            m_comboCoefficient = combos ?? [],
        };
        var parameters = new RhythmScore.ParamInfo(100f, 200f, 300f);
        RhythmScore.CharacterInfo[] performers = [new(parameters, 1f), new(parameters, 1f)];
        var score = new RhythmScore(performers, new(1f, 1f, 1f), [], Notes);
        return new PlayerParamater(define, Difficulty.Easy, Notes, life: 20, score, new RhythmSkill(skills ?? []));
    }

    private static int[] Gains(PlayerParamater player, params Judge[] judges) => Array.ConvertAll(judges, judge =>
    {
        // The gain is the difference in the total around one judgement, so it includes what skills
        // added. The judgements run in order on one player, and each sees the combo left by the
        // last.
        int before = player.GetTotalBoostPlusScore();
        player.UpdateParam(judge, NoteViewType.Tap);
        return player.GetTotalBoostPlusScore() - before;
    });
}
