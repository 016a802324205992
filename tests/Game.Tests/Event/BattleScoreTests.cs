using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Effect = Solvaren.Game.Rhythm.RhythmSkill.DetailData.Info;
using Member = Solvaren.Game.Rhythm.RhythmScore.CharacterInfo;
using Points = Solvaren.Game.Rhythm.RhythmScore.ParamInfo;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;

namespace Solvaren.Game.Tests.Event;

/// <summary>A battle side's score worked out by hand: what each member brings to a note, and how the total splits.</summary>
public sealed class BattleScoreTests
{
    private static readonly RhythmGameDefine s_define = new()
    {
        m_hpDamage = [new(-1, -5, -2, -30), new(-1, -5, -2, -30)],
        judgeCoefficient = [1f, 0.5f, 0.25f, 0.1f, 0f],
        m_comboCoefficient = [],
    };

    public static TheoryData<string, Points, float?, Points?, Points, int, int> Notes => new()
    {
        // A member of 1000 vocal and 500 dance on a song of 100 notes: a tenth of her points on each.
        { "plain", new(1000, 500, 0), 1f, new(1, 1, 1), default, 100, 150 },
        // The revenge bonus is added to her weighted points before they are spread: (1000 + 200) and (0 + 100).
        { "revenge bonus", new(1000, 500, 0), 1f, new(1, 1, 1), new(200, 0, 100), 100, 180 },
        // A rate of 0 leaves only the bonus in that parameter.
        { "rate 0", new(1000, 500, 0), 1f, new(1, 0, 1), new(0, 300, 0), 100, 130 },
        // A negative or undefined rate counts 1, and so does a battle without a song.
        { "bad rates", new(1000, 500, 0), 1f, new(-1, float.NaN, 1), default, 100, 150 },
        { "no song", new(1000, 500, 0), 1f, null, default, 100, 150 },
        // Her idol's level bonus of 1.25: 125 + 62.5, cut to 187.
        { "level bonus", new(1000, 500, 0), 1.25f, new(1, 1, 1), default, 100, 187 },
        // Without an idol her own points count for nothing; the revenge bonus still counts.
        { "no idol", new(1000, 500, 0), null, new(1, 1, 1), new(200, 0, 0), 100, 20 },
        // 0.99 a note is cut to nothing on every note.
        { "under one", new(99, 0, 0), 1f, new(1, 1, 1), default, 1000, 0 },
    };

    [Theory]
    [MemberData(nameof(Notes))]
    public void A_perfect_note_pays_each_member_a_tenth_of_her_weighted_points_over_the_notes(
        string example, Points points, float? levelBonus, Points? songRates, Points revenge, int notes, int perNote)
    {
        var score = EventQZBattleRhythmScore.calcAppeal([], notes, [new Member(points, levelBonus)], songRates, revenge);
        score.Calc(Judge.Perfect, 1f, 0f, 1f, []);
        score.Calc(Judge.Perfect, 1f, 0f, 1f, []);
        Assert.True((2 * perNote, 0) == (score.GetBaseScore(), score.GetBoostScore()), example);
    }

    // Two members on 100 notes: the first brings 100 appeal and 50 charm a note, the second 100 voltage.
    public static TheoryData<string, Judge, float, Effect[], int[], int[]> SkilledNotes => new()
    {
        // A voltage bonus of 1.5 raises only the second member's points, and the 50 go to its owner, the first.
        { "voltage bonus", Judge.Perfect, 1f, [new(0, Action.ScoreBonus_V, 1.5f)], [150, 100], [50, 0] },
        // A flat bonus still pays when the judgement's factor is 0; a bonus by factor then pays nothing.
        {
            "factor 0", Judge.Nice, 0f, [new(1, Action.ScorePlus, 30f), new(0, Action.ScoreBonus, 1.5f)],
            [0, 0], [0, 30]
        },
        // A Miss takes no skill at all.
        { "miss", Judge.Miss, 0.5f, [new(1, Action.ScorePlus, 30f)], [75, 50], [0, 0] },
        // An owner beyond the deck books her gain nowhere.
        { "owner beyond the deck", Judge.Perfect, 1f, [new(3, Action.ScorePlus, 30f)], [150, 100], [0, 0] },
    };

    [Fact]
    public void A_part_that_was_not_tapped_adds_nothing_to_a_side_and_is_not_logged()
    {
        var score = EventQZBattleRhythmScore.calcAppeal(
            [], 100, [new Member(new(1000, 500, 0), 1f)], new(1, 1, 1), revengeBoost: default);
        score.Calc(Judge.NonTap, 1f, 0f, 1f, [new(0, Action.ScorePlus, 30f)]);

        Assert.Equal((0, 0, 0), (score.GetBaseScore(), score.GetBoostScore(), score.playInfo!.Count));
    }

    // Emptied, the slots come back from the log, note by note, to where the scoring left them.
    [Fact]
    public void The_logged_notes_bring_emptied_slots_back_to_their_scores()
    {
        Member[] members = [new(new(1000, 500, 0), 1f), new(new(0, 0, 1000), 1f)];
        var score = EventQZBattleRhythmScore.calcAppeal([], 100, members, new(1, 1, 1), revengeBoost: default);
        score.Calc(Judge.Perfect, 1f, 0f, 1f, [new(1, Action.ScorePlus, 30f)]);
        score.Calc(Judge.Great, 0.5f, 0f, 1f, []);
        int[] slots = [score.baseScore[0], score.baseScore[1], score.boostScore[0], score.boostScore[1]];

        score.ResetScore();
        Assert.Equal(0, score.total);
        score.CalcScore(0);
        Assert.Equal(score.playInfo![0].addScore, score.total);
        score.CalcScore(1);
        Assert.Equal(slots, (int[])[score.baseScore[0], score.baseScore[1], score.boostScore[0], score.boostScore[1]]);
    }

    [Theory]
    [MemberData(nameof(SkilledNotes))]
    public void A_score_skill_books_what_it_adds_over_every_member_to_its_owner(
        string example, Judge judge, float judgeCoefficient, Effect[] effects, int[] baseSlots, int[] boostSlots)
    {
        Member[] members = [new(new(1000, 500, 0), 1f), new(new(0, 0, 1000), 1f)];
        var score = EventQZBattleRhythmScore.calcAppeal([], 100, members, new(1, 1, 1), revengeBoost: default);
        score.Calc(judge, judgeCoefficient, 0f, 1f, [.. effects]);

        Assert.True(baseSlots.SequenceEqual([score.baseScore[0], score.baseScore[1]]), example);
        Assert.True(boostSlots.SequenceEqual([score.boostScore[0], score.boostScore[1]]), example);
        Assert.Equal(judge == Judge.Miss, score.playInfo![0].appearSkills == null);
        Assert.Equal(baseSlots.Sum() + boostSlots.Sum(), score.playInfo[0].addScore);
    }

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0.5f, 1.1f)]
    [InlineData(0.9f, 1.2f)]
    public void The_combo_factor_is_that_of_the_last_step_the_combo_has_reached(float comboPercent, float factor)
    {
        LiveTuning.ComboStep[] table = [new(0.5f, 1.1f), new(0.8f, 1.2f)];
        Assert.Equal(factor, LiveTuning.ComboStep.Find(table, comboPercent));
        Assert.Equal(1f, LiveTuning.ComboStep.Find([], comboPercent));
    }

    [Fact]
    public void Appeal_skills_add_up_on_the_parameters_they_name()
    {
        // A vocal raise of 1.15 and a raise of all three of 1.10: appeal × 1.25 and charm × 1.10, so 125 + 55.
        Skill[] appeal =
        [
            new() { infos = [new(0, Action.VocalUp, 1.15f)] },
            new() { infos = [new(1, Action.AllUp, 1.10f), new(1, Action.ResultItemUp, 2f)] },
        ];
        var score = EventQZBattleRhythmScore.calcAppeal(
            appeal, 100, [new Member(new(1000, 500, 0), 1f)], new(1, 1, 1), revengeBoost: default);
        score.Calc(Judge.Perfect, 1f, 0f, 1f, []);

        Assert.Equal((1.25f, 1.1f, 1.1f), (score.baseInfo.m_appealUp, score.baseInfo.m_charmUp, score.baseInfo.m_voltageUp));
        Assert.Equal(180, score.GetBaseScore());
    }

    public static TheoryData<Judge[], float> Rates => new()
    {
        { [], 0f },
        { [Judge.Perfect, Judge.Perfect, Judge.Perfect, Judge.Great, Judge.Great, Judge.Miss, Judge.Bad], 42.8f },
        // 66.66... is cut, not rounded to 66.7.
        { [Judge.Perfect, Judge.Great, Judge.Perfect], 66.6f },
        { [Judge.Perfect], 100f },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_perfect_rate_is_a_percentage_cut_to_one_decimal(Judge[] judges, float rate)
    {
        var side = Side([new Member(new(100, 0, 0), 1f)], notes: 10);
        foreach (Judge judge in judges)
        {
            side.UpdateParam(judge, NoteViewType.Tap);
        }

        Assert.Equal(rate, side.perfectRate);
    }

    [Theory]
    [InlineData(3, 5, 100 + 50 + 25)]
    [InlineData(4, 2, 25 + 10)]
    [InlineData(0, 5, 0)]
    public void The_recent_score_sums_what_the_parts_just_before_added(int noteIndex, int count, int sum)
    {
        // 100 points a Perfect: the parts score 100, 50, 25 and 10.
        var side = Side([new Member(new(1000, 0, 0), 1f)], notes: 100);
        foreach (Judge judge in new[] { Judge.Perfect, Judge.Great, Judge.Nice, Judge.Bad })
        {
            side.UpdateParam(judge, NoteViewType.Tap);
        }

        Assert.Equal(sum, (int)side.GetRecentScore(noteIndex, count));
    }

    [Fact]
    public void The_idols_level_bonus_is_what_each_base_slot_holds_beyond_its_points_without_it()
    {
        // On 10 notes, at one Perfect: 400 × 1.25 = 500 for the first member, 100 × 1.5 = 150 for the second, and
        // nothing from the third, who has no idol. An instant 1 on the first slot is divided too: 501 / 1.25 = 400.8.
        Member[] members = [new(new(400, 0, 0), 1.25f), new(new(0, 100, 0), 1.5f), new(new(0, 0, 300), null)];
        var side = Side(members, notes: 10);
        side.UpdateParam(Judge.Perfect, NoteViewType.Tap);
        side.m_rhythmScore.AddScore(1);

        Assert.Equal(651, side.GetBaseScore());
        Assert.Equal(400 + 100 + 0, (int)side.GetBaseWithoutLoveScore());
        Assert.Equal(101 + 50 + 0, (int)side.GetLoveBonusScore());
    }

    [Fact]
    public void The_result_record_takes_the_level_bonus_and_the_perfect_rate_of_each_side()
    {
        var player = new EventQZBattleSide(Side([new Member(new(400, 0, 0), 1.25f)], notes: 10), 100, [3, 3, 3, 3, 3]);
        var rival = new EventQZBattleSide(Side([new Member(new(400, 0, 0), 1f)], notes: 10), 100, [3, 3, 3, 3, 3]);
        foreach (Judge judge in new[] { Judge.Perfect, Judge.Great, Judge.Perfect })
        {
            player.playerParameter.UpdateParam(judge, NoteViewType.Tap);
            rival.playerParameter.UpdateParam(judge, NoteViewType.Tap);
        }

        var result = new EventQZBattleResultData();
        EventQZBattleSimulation.SetEventBattleDataResult(result, player, rival);

        // 500 + 250 + 500 against 400 + 200 + 400.
        Assert.Equal((1250, 250, 0, 1000, 66.6f), (result.pTotalScore, result.pActorBonus, result.pSkillBonus,
            result.pBaseScore, result.pPerfectRate));
        Assert.Equal((1000, 0, 1000), (result.eTotalScore, result.eActorBonus, result.eBaseScore));
    }

    private static PlayerParameter Side(Member[] members, int notes) => new(
        s_define,
        Difficulty.Normal,
        notes,
        life: 100,
        EventQZBattleRhythmScore.calcAppeal([], notes, members, new(1, 1, 1), revengeBoost: default),
        new RhythmSkill([]));
}
