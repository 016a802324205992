using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Rules.Tests.Rozororuv;

/// <summary>
/// A Rozororuv live of four notes, due at 1, 2, 3 and 4 s of a chart that ends at 6 s, worked out again from its log:
/// the frames must judge each note once its time has come and not pass one by, and the live must end where its frames
/// do or near the chart's end.
/// </summary>
public sealed class RozororuvReplayTests
{
    private const int Seed = 7;

    private static readonly RozororuvChart s_chart = new(
        [new(0, 1f, false, false), new(1, 2f, false, true), new(2, 3f, true, false), new(3, 4f, false, false)], 6f);

    /// <summary>Each log as frames of a time step and the notes that it judges, then the song time at the end.</summary>
    public static TheoryData<string, (float step, int judged)[], float?, string?> Logs => new()
    {
        { "played to its end", [(1f, 1), (1f, 1), (1f, 1), (1f, 1), (1.5f, 0)], 6f, null },
        { "ended early at 2.5 s", [(1f, 1), (1f, 1), (0.5f, 0)], 2.5f, null },
        { "a note judged before its time", [(0.5f, 1), (1.5f, 1)], 2f, "before its time" },
        { "a due note passed over", [(1.5f, 0), (0.5f, 2)], 2f, "passes over note 1" },
        { "frames past the chart's end", [(1f, 1), (1f, 1), (1f, 1), (1f, 1), (3f, 0), (1f, 0)], 8f, "longer than the chart" },
        { "an end before the frames", [(1f, 1), (1f, 1), (1f, 1)], 1f, "does not follow its frames" },
        { "an end that skips the song", [(1f, 1), (1f, 1)], 3f, "does not follow its frames" },
        { "no end", [(1f, 1)], null, "does not tell where the live ended" },
        { "more notes than the chart", [(1f, 1), (1f, 1), (1f, 1), (1f, 2)], 6f, "more than the chart's 4 notes" },
    };

    [Theory]
    [MemberData(nameof(Logs))]
    public void A_log_is_taken_only_where_its_frames_judge_each_note_in_its_time(
        string name, (float step, int judged)[] frames, float? end, string? refusal)
    {
        RhythmRozororuvPlay played = Make(Seed);
        var log = new JudgementLog();
        foreach ((float step, int judged) in frames)
        {
            log.AddStep(step);
            for (int note = 0; note < judged; note++)
            {
                // The judgements that the seed draws, so that only the frames are at fault.
                log.AddJudge(played.judgedCount < s_chart.notes.Length ? played.JudgeNext() : Judge.Perfect, NoteViewType.Tap);
            }
        }

        if (end is float endTime)
        {
            log.AddEnd(endTime);
        }

        RhythmRozororuvPlay replayed = Make(Seed);
        if (refusal == null)
        {
            RozororuvReplay.Replay(log.Encode(), replayed);
            played.SimulateRest(end!.Value);
            Assert.True(played.player.score == replayed.player.score, name);
            return;
        }

        var error = Assert.Throws<FormatException>(() => RozororuvReplay.Replay(log.Encode(), replayed));
        Assert.True(error.Message.Contains(refusal, StringComparison.Ordinal), $"{name}: {error.Message}");
    }

    /// <summary>The game's own play, frame by frame and then worked out, gives the same live when replayed.</summary>
    [Fact]
    public void A_live_played_and_ended_early_is_worked_out_alike_from_its_log()
    {
        var log = new JudgementLog();
        RhythmRozororuvPlay played = Make(Seed, log);
        float time = 0f;
        for (float previous = 0f; time < 2.2f; previous = time, time = previous + 1f / 60f)
        {
            played.Play(time, time - previous, out _);
        }

        played.SimulateRest(time);
        RhythmRozororuvPlay replayed = Make(Seed);
        RozororuvReplay.Replay(log.Encode(), replayed);

        Assert.Equal(
            (played.tensionPercent, played.groupExp, played.live.fanChangeNum, played.live.actorAppearHistory.Count),
            (replayed.tensionPercent, replayed.groupExp, replayed.live.fanChangeNum, replayed.live.actorAppearHistory.Count));
        Assert.True(played.live.fanChangeNum > 0);
    }

    private static RhythmRozororuvPlay Make(int seed, JudgementLog? log = null) => RozororuvSetup.Make(
        s_chart,
        new RozororuvTuning(8, 10, [new(10, [5, 3, 1, 1, 0])], [1f, 0.7f, 0.4f, 0.1f, 0f]),
        new(capacity: 400, maxScore: 1000, groupExp: 60),
        new RozororuvUnit(1, [1, 2, 3, 4, 5], [], productionPowerBonus: 900),
        seed,
        log);
}
