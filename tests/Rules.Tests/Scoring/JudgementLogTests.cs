using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Rules.Tests.Scoring;

/// <summary>
/// A live of 300 parts on uneven frames, with skills that fire by chance on a timer and on counts: what the server
/// plays again from its log, its seed and the chart that it was played on must come out the same to the point.
/// </summary>
public sealed class JudgementLogTests
{
    private const int Parts = 300;

    private static readonly BattleChart s_noChart = new([], 1f);

    private static readonly LiveTuning s_tuning = new(
        [new(-2, -4, -1, -2)],
        [1f, 0.7f, 0.4f, 0.1f, 0f],
        [new(0.05f, 1.1f), new(0.25f, 1.3f), new(0.5f, 1.4f), new(0.9f, 2f)]);

    private static readonly Skill[] s_skills =
    [
        Skill(Trigger.Time, 7f, 40f, (Action.ScoreBonus, 1.17f)),
        Skill(Trigger.NoteNum, 13f, 55f, (Action.ScorePlus, 3.5f)),
        Skill(Trigger.Combo, 20f, 35f, (Action.ComboSafe, 2f)),
        Skill(Trigger.PerfectNum, 9f, 60f, (Action.InstanceScore, 41f)),
        Skill(Trigger.First, 0f, 100f, (Action.VocalUp, 1.12f)),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(20_261_231)]
    [InlineData(int.MaxValue)]
    public void A_live_played_again_from_its_log_and_seed_scores_draws_and_lives_alike(int seed)
    {
        var random = new Random(seed);
        var played = Player(seed);
        var chart = new List<BattleNote>();
        double clock = 0;
        for (int part = 0; part < Parts; part++)
        {
            for (int frames = random.Next(0, 4); frames > 0; frames--)
            {
                float step = 0.004f + random.NextSingle() * 0.03f;
                played.CheckSkillTime(step);
                clock += step;
            }

            var (judge, look) = ((Judge)random.Next(0, (int)Judge.Max), (NoteViewType)random.Next(0, 5));
            chart.Add(new BattleNote(part % kLaneCount, look, (float)clock, false, NoteViewType.Tap, 0f));
            played.UpdateParam(judge, look, lane: part % kLaneCount);
        }

        var again = Player(seed);
        var replayed = ChartReplay.Replay(played.judgementLog.Encode(), again, new([.. chart], 20f), 0f);

        Assert.Equal((Parts, Parts), (replayed.judgeCounts.Sum(), replayed.judgedParts));
        Assert.Equal(
            (played.GetTotalBoostPlusScore(), played.MaxCombo, played.Life),
            (again.GetTotalBoostPlusScore(), again.MaxCombo, again.Life));
        Assert.Equal(played.GetRhythmSkillLog(), again.GetRhythmSkillLog());
        Assert.Contains(played.GetRhythmSkillLog(), draw => draw.isAppear);
        Assert.Contains(played.GetRhythmSkillLog(), draw => !draw.isAppear);
        Assert.NotEqual(
            played.GetRhythmSkillLog().Select(draw => draw.random),
            Replayed(played, new([.. chart], 20f), seed + 1).GetRhythmSkillLog().Select(draw => draw.random));
    }

    /// <summary>
    /// The developer's skill board fires the timed score bonus at once, with no draw: a developer's server plays the
    /// log to the same score and draws, and any other refuses it.
    /// </summary>
    [Fact]
    public void A_skill_fired_by_hand_plays_again_only_where_the_developers_board_is_taken()
    {
        PlayerParamater Play(bool byHand)
        {
            var played = Player(3);
            for (int part = 0; part < Parts; part++)
            {
                played.CheckSkillTime(1f / 60f);
                if (byHand && part == 5)
                {
                    played.DebugInvoke(0);
                }

                played.UpdateParam(Judge.Perfect, NoteViewType.Tap);
            }

            return played;
        }

        var chart = new BattleChart(
            [.. Enumerable.Range(1, Parts).Select(part => new BattleNote(0, NoteViewType.Tap, part / 60f, false, 0, 0f))],
            Parts / 60f);
        var played = Play(byHand: true);
        string log = played.judgementLog.Encode();
        var again = Player(3);
        ChartReplay.Replay(log, again, chart, 0f, takesHandFired: true);

        Assert.Equal(played.GetTotalBoostPlusScore(), again.GetTotalBoostPlusScore());
        Assert.Equal(played.GetRhythmSkillLog(), again.GetRhythmSkillLog());
        Assert.NotEqual(Play(byHand: false).GetTotalBoostPlusScore(), played.GetTotalBoostPlusScore());
        Assert.Throws<FormatException>(() => ChartReplay.Replay(log, Player(3), chart, 0f));
    }

    /// <summary>
    /// A long note is two parts however it is judged, so that a live whose hold was let go too soon is taken: a head and
    /// a tail, or a missed head that misses the tail with it.
    /// </summary>
    [Theory]
    [InlineData(Judge.Perfect, NoteViewType.Hold, Judge.Great)]
    [InlineData(Judge.Perfect, NoteViewType.Hold, Judge.Miss)]
    [InlineData(Judge.Nice, NoteViewType.FlickL, Judge.Miss)]
    [InlineData(Judge.Miss, NoteViewType.Hold, null)]
    public void A_long_note_is_two_parts_however_it_is_judged(Judge head, NoteViewType tailLook, Judge? tail)
    {
        var played = Player(1);
        played.UpdateParam(head, NoteViewType.Hold);
        if (tail is { } judged)
        {
            played.UpdateParam(judged, tailLook, isTail: true);
        }

        var chart = new BattleChart([new BattleNote(0, NoteViewType.Hold, 0f, true, tailLook, 0.1f)], 1f);
        Assert.Equal(2, ChartReplay.Replay(played.judgementLog.Encode(), Player(1), chart, 0f).judgedParts);
    }

    [Theory]
    [InlineData("not base 64!")]
    [InlineData("AQID")]
    [InlineData("")]
    public void A_text_that_is_not_a_log_is_no_log(string text) =>
        Assert.Throws<FormatException>(() => ChartReplay.Replay(text, Player(1), s_noChart, 0f));

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void A_frame_that_is_not_a_time_step_is_no_log(float step)
    {
        var forged = new JudgementLog();
        forged.AddStep(step);
        Assert.Throws<FormatException>(() => ChartReplay.Replay(forged.Encode(), Player(1), s_noChart, 0f));
    }

    /// <summary>
    /// A log of two minutes of frames at 360 Hz is walked entry by entry, with no list made of its 43,200 entries, as
    /// the server made one for every live that it worked out, large enough for the collector's heap of large objects;
    /// a log that goes wrong only at its end is refused before any entry is walked.
    /// </summary>
    [Fact]
    public void A_long_log_is_walked_without_a_list_of_its_entries_and_refused_before_any_is_walked()
    {
        const int frames = 120 * 360;
        var log = new JudgementLog();
        for (int frame = 0; frame < frames; frame++)
        {
            log.AddStep(1f / 360);
        }

        string text = log.Encode();
        int Steps() => JudgementLog.Read(text).Count(entry => entry.kind == JudgementLog.EntryKind.Step);
        Steps();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(frames, Steps());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, frames * 8);

        log.AddStep(-1f);
        int walked = 0;
        Assert.Throws<FormatException>(() =>
        {
            foreach (var _ in JudgementLog.Read(log.Encode()))
            {
                walked++;
            }
        });
        Assert.Equal(0, walked);
    }

    /// <summary>
    /// The longest song, 125 s with a thousand parts, on a 360 Hz display whose music clock wanders by a fifth of a
    /// millisecond a frame, so that hardly two steps are alike: its log stays under half of the server's 256 KB limit
    /// on a request, which a report carries beside less than a kilobyte of its own.
    /// </summary>
    [Fact]
    public void A_long_song_at_a_high_frame_rate_logs_well_within_the_request_limit()
    {
        const int rate = 360, parts = 1000;
        var random = new Random(5);
        var played = Player(1);
        float previous = 0f;
        for (int frame = 1, part = 0; frame <= 125 * rate; frame++)
        {
            float time = (float)(frame / (double)rate + (random.NextDouble() - 0.5) * 0.0002);
            played.CheckSkillTime(MathF.Max(time - previous, 0f));
            previous = time;
            for (; part < parts && part * 0.12f < time; part++)
            {
                played.UpdateParam(Judge.Perfect, NoteViewType.Tap);
            }
        }

        Assert.InRange(played.judgementLog.Encode().Length, 1, 128 * 1024);
    }

    [Fact]
    public void The_draws_of_a_seed_are_the_same_each_time_and_spread_over_their_range()
    {
        int[] Draws(int seed)
        {
            var draws = new SkillDraws(seed);
            return [.. Enumerable.Range(0, 10_000).Select(_ => draws.Next(100))];
        }

        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
        Assert.All(Draws(5).CountBy(draw => draw), count => Assert.InRange(count.Value, 50, 150));
        Assert.Equal(100, Draws(5).Distinct().Count());
    }

    private static PlayerParamater Replayed(PlayerParamater played, BattleChart chart, int seed)
    {
        var again = Player(seed);
        ChartReplay.Replay(played.judgementLog.Encode(), again, chart, 0f);
        return again;
    }

    private static PlayerParamater Player(int seed) => LiveSetup.Make(
        s_tuning,
        Difficulty.Easy,
        Parts,
        lifePoint: 5000,
        [new(new(3000f, 2000f, 1500f), 1.05f), new(new(2500f, 2600f, 900f), 1f), new(new(1000f, 0f, 0f), null)],
        new(1.2f, 0.8f, 1f),
        s_skills,
        new SkillDraws(seed));

    private static Skill Skill(Trigger trigger, float every, float probability, (Action Action, float Value) effect) =>
        new()
        {
            m_orderNo = 1,
            trigger = trigger,
            triggerValue = every,
            probability = probability,
            actionTime = 3f,
            infos = [new(1, effect.Action, effect.Value)],
        };
}
