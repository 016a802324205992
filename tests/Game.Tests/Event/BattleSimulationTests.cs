/*
 * Plays whole battles from seeded random input and checks what is left in the two sides. MakeChart
 * and Side draw the chart and the sides from one Random, and Decide loads the chart, works the
 * battle out at once and leaves the outcome in the side objects, which the tests then read, play
 * back or copy into a result record. Each battle needs new sides, because Decide fills the ones it
 * is given. The order of the draws is part of the input: one more draw in MakeChart or Side
 * changes the values drawn after it.
 */
using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Chart = Solvaren.Game.Master.RhythmMusicScore;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Game.Tests.Event;

/// <summary>Battles on generated charts of taps, flicks and holds, some of them after the song's finish.</summary>
public sealed class BattleSimulationTests
{
    /// <summary>
    /// Ticks to one beat, which at 120 beats a minute last half a second.
    /// </summary>
    private const int Ticks = NoteData.s_decomposing;

    private static readonly RhythmGameDefine s_define = new()
    {
        m_hpDamage = [new(-1, -5, -2, -30), new(-1, -5, -2, -30)],
        judgeCoefficient = [1f, 0.75f, 0.5f, 0.25f, 0f],
        m_comboCoefficient = [new() { percent = 0.3f, coefficient = 1.5f }, new() { percent = 0.6f, coefficient = 2f }],
    };

    private static readonly RhythmAutoPlayDefine.Condition[] s_moods =
        [new() { threshold = 5, updownInfo = [new(-1, 1), new(0, 6), new(1, 1)] }];

    [Fact]
    public void A_hundred_seeded_battles_play_back_to_the_point_that_they_were_simulated()
    {
        // The seed fixes the chart, both sides and the skill draws, so the number in the failure
        // message is enough to repeat a battle.
        for (int seed = 1; seed <= 100; seed++)
        {
            var random = new Random(seed);
            Chart chart = MakeChart(random);
            var player = Side(random);
            var rival = Side(random);
            BattleChart notes = Decide(chart, player, rival, seed);

            var shown = (new EventQZBattlePlayback(player, notes.notes), new EventQZBattlePlayback(rival, notes.notes));
            // Frames of uneven length, 0.004 to 0.054 seconds, show that the score does not hang
            // on the frame rate. The 30 seconds past the finish leave the playback time to end.
            // These draws come after Decide, so they cannot alter the battle.
            for (float time = 0; time < chart.m_finishTime + 30f; time += 0.004f + random.NextSingle() * 0.05f)
            {
                shown.Item1.Advance(time);
                shown.Item2.Advance(time);
            }

            // Checked before the scores, since a playback still under way could hold only part of
            // its total.
            Assert.True(shown.Item1.isFinished && shown.Item2.isFinished, $"seed {seed}");
            Assert.Equal((player.totalScore, rival.totalScore), (shown.Item1.score, shown.Item2.score));
        }
    }

    [Fact]
    public void The_result_record_splits_each_total_into_its_base_and_its_bonuses()
    {
        var random = new Random(7);
        var player = Side(random);
        var rival = Side(random);
        Decide(MakeChart(random), player, rival, seed: 7);
        var result = new EventQZBattleResultData();
        EventQZBattleSimulation.SetEventBattleDataResult(result, player, rival);

        Assert.Equal(player.totalScore, result.pTotalScore);
        // The three parts must add up to the total exactly, with no point lost to rounding.
        Assert.Equal(result.pTotalScore, result.pBaseScore + result.pActorBonus + result.pSkillBonus);
        Assert.Equal(result.eTotalScore, result.eBaseScore + result.eActorBonus + result.eSkillBonus);
        Assert.Equal(rival.playerParameter.m_maxCombo, result.eComboNum);
        Assert.Equal(player.playerParameter.perfectRate, result.pPerfectRate);
        Assert.InRange(result.pPerfectRate, 0f, 100f);
    }

    [Fact]
    public void A_chart_that_ends_within_one_step_scores_nothing_and_fires_no_skill()
    {
        var random = new Random(3);
        Chart chart = MakeChart(random);
        // The earliest note lies 1.25 beats in, at 0.625 seconds, and the shortest skill timer is
        // 3, so a finish at 0.1 comes before them all.
        chart.m_finishTime = 0.1f;
        var player = Side(random);
        Decide(chart, player, Side(random), seed: 3);
        Assert.Equal(0, player.totalScore);
        Assert.Empty(player.skillSimulationResults);
        Assert.Equal(0, player.playInfo.recordedCount);
    }

    [Fact]
    public void The_judgements_are_counted_as_played_and_as_drawn_over_the_parts_judged_before_the_finish()
    {
        var random = new Random(11);
        Chart chart = MakeChart(random);
        var player = Side(random);
        BattleChart notes = Decide(chart, player, Side(random), seed: 11);
        int[] played = new int[(int)Judge.Max], drawn = new int[(int)Judge.Max];
        player.GetJudgeResult(played, drawn);

        // The finish falls before the last notes: only the parts that were scored are counted.
        int parts = notes.notes.Sum(note => note.isLong ? 2 : 1);
        // The lower bound keeps the sums below from agreeing on an empty battle; the upper one
        // proves that the finish really cut off at least one part. A hold counts twice, for its
        // start and its end.
        Assert.InRange(player.playInfo.recordedCount, 1, parts - 1);
        // Only the sums are compared, so the two arrays may spread the parts differently over the
        // judgements.
        Assert.Equal(player.playInfo.recordedCount, played.Sum());
        Assert.Equal(player.playInfo.recordedCount, drawn.Sum());
    }

    /// <summary>Both sides on the chart's notes as the game loads them, drawing from one seed.</summary>
    private static BattleChart Decide(Chart chart, EventQZBattleSide player, EventQZBattleSide rival, int seed)
    {
        var loaded = new BaseNotesMngr();
        loaded.Load(chart);
        // The chart has to be loaded first, as the battle notes are made from what the loader
        // holds. The caller gets the same notes back to play the battle on.
        BattleChart notes = loaded.ToBattleChart();
        BattleSetup.Decide(notes, s_define, RhythmAutoPlayDefine.Rows(s_moods), player, rival, new SkillDraws(seed));
        return notes;
    }

    // Taps, flicks and holds at 120 beats a minute; the finish falls a little before the last notes.
    private static Chart MakeChart(Random random)
    {
        var chart = new Chart { m_bpm = 120 };
        int tick = Ticks;
        int count = random.Next(40, 160);
        for (int i = 0; i < count; i++)
        {
            // Gaps of one to four quarter beats, 0.125 to 0.5 seconds. The tick only grows, so the
            // notes are added in order of time.
            tick += Ticks / 4 * random.Next(1, 5);
            // The upper bound of Next is exclusive, hence the + 1 that lets FlickUp be drawn.
            var type = (NoteType)random.Next((int)NoteType.Tap, (int)NoteType.FlickUp + 1);
            chart.m_noteDatas.Add(new Chart.NoteData
            {
                m_measureTiming = tick,
                m_type = type,
                m_keyPos = random.Next(0, 5),
                m_measureLength = type is >= NoteType.LongTap and <= NoteType.LongTapFU ? Ticks * random.Next(1, 4) : 0,
            });
        }

        // Half a second a beat, which must change along with m_bpm. A last note at beat 40 falls
        // at 20 seconds, and the finish between 18 and 20.
        float lastNote = tick / (float)Ticks * 0.5f;
        chart.m_finishTime = lastNote - random.NextSingle() * 2f;
        return chart;
    }

    private static EventQZBattleSide Side(Random random)
    {
        var parameters = new RhythmScore.ParamInfo(100f + random.Next(200), 200f, 300f);
        RhythmScore.CharacterInfo[] performers = [.. Enumerable.Range(0, 6).Select(_ => new RhythmScore.CharacterInfo(parameters, 1f))];
        // A fixed count in place of the chart's 40 to 159 notes. It sets the points a note pays: a
        // performer of 100, 200 and 300 brings 600 × 10 / 200 = 30 to a Perfect before any combo
        // factor or skill.
        const int notes = 200;
        var score = EventQZBattleRhythmScore.calcAppeal([], notes, performers, new(1f, 1f, 1f), revengeBoost: default);
        // The skills mix timer, note count and combo triggers with different effects, and no
        // probability is 100, so the seeded draws matter.
        Skill[] skills =
        [
            Every(1, 3f + random.Next(5), Trigger.Time, 60f, (Action.InstanceScore, 500f)),
            Every(2, 7f, Trigger.NoteNum, 50f, (Action.ScoreBonus, 1.3f)),
            Every(3, 5f, Trigger.Combo, 80f, (Action.Judge, 2f)),
            Every(4, 4f, Trigger.Time, 40f, (Action.ComboBonus, 1.2f)),
        ];
        var player = new PlayerParameter(s_define, Difficulty.Normal, notes, life: 300, score, new RhythmSkill(skills));
        return new EventQZBattleSide(player, random.Next(40, 101), [.. Enumerable.Range(0, 5).Select(_ => random.Next(1, 6))]);
    }

    /// <summary>
    /// The owner is written both to the skill and to its effect, whose slot is credited with the
    /// gain, so the two must stay equal.
    /// </summary>
    private static Skill Every(int owner, float interval, Trigger trigger, float probability, (Action Action, float Value) effect) =>
        new()
        {
            m_orderNo = owner,
            trigger = trigger,
            triggerValue = interval,
            probability = probability,
            actionTime = 3f,
            infos = [new(owner, effect.Action, effect.Value)],
        };
}
