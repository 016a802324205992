using System.Text.Json;
using System.Text.Json.Nodes;
using Solvaren.Game.Rhythm;

namespace Solvaren.Server.Tests;

/// <summary>
/// A Rozororuv live of a new producer's first unit, centred on idol 1, worked out by the server from the moods and the
/// seed that its ready hands out and from the log of its frames: played as the game plays it, with the live's rules.
/// </summary>
public sealed class RozororuvDecisionTests : ServerFixture
{
    private const int Song = 9;
    private const int Centre = 1;
    private const int FullMeter = 10_000;

    // The content's idols, whose ids run from 1.
    private const int Idols = 6;
    private static readonly RhythmRozororuvLive.Stage s_stage = new(capacity: 300, maxScore: 1000, groupExp: 60);

    private bool m_decides = true;

    public RozororuvDecisionTests()
    {
        File.WriteAllText(
            Path.Combine(ContentFolder, "server/tables/ms_rozororuv_live_music.json"),
            JsonSerializer.Serialize(new[]
            {
                new
                {
                    rozororuv_music_id = Song,
                    stage_id = 1,
                    capacity = s_stage.capacity,
                    max_score = s_stage.maxScore,
                    group_exp = s_stage.groupExp,
                },
            }));
        Restart();
    }

    protected override bool ReplaysLives => m_decides;

    public static TheoryData<string, Forgery, bool> Lives => new()
    {
        { "played to its end", Forgery.None, true },
        { "ended early from the pause menu", Forgery.EndedEarly, true },
        { "a tension one higher", Forgery.Tension, false },
        { "a group exp one higher, for a higher grade", Forgery.GroupExp, false },
        { "a fan more for the centre, for the ranking", Forgery.Fans, false },
        { "played with moods that are not the unit's", Forgery.Moods, false },
        { "played with another seed", Forgery.Seed, false },
        { "with no log", Forgery.NoLog, false },
    };

    public enum Forgery
    {
        None,
        EndedEarly,
        Tension,
        GroupExp,
        Fans,
        Moods,
        Seed,
        NoLog,
    }

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_live_is_taken_only_with_the_result_that_its_moods_seed_and_frames_give(
        string name, Forgery forgery, bool isTaken)
    {
        var (player, ready) = ReadyALive();
        Wait(TimeSpan.FromSeconds(SmallContent.FinishTime + 1));
        var answer = player.Send("rozororuv.FinishRozororuvLive", Finish(player, ready, forgery));

        Assert.True(isTaken != answer.IsRefusal(), $"{name}: {answer.ToJsonString()}");
        // A refused report pays nothing and leaves the live open.
        Assert.Equal(isTaken, player.Call("rozororuv.GetUnfinishedRozororuvData")["rozororuv_data"] == null);
    }

    /// <summary>
    /// A live played to its end is taken no sooner after its ready than its 22 s take, less the clock's tolerance; one
    /// ended early at 7 s, once those have passed.
    /// </summary>
    [Theory]
    [InlineData(Forgery.None, 0.012, false)]
    [InlineData(Forgery.None, 15, false)]
    [InlineData(Forgery.None, 20, true)]
    [InlineData(Forgery.EndedEarly, 0.012, false)]
    [InlineData(Forgery.EndedEarly, 5, true)]
    public void A_live_reported_sooner_than_it_was_played_is_refused(Forgery played, double seconds, bool isTaken)
    {
        var (player, ready) = ReadyALive();
        Wait(TimeSpan.FromSeconds(seconds));
        var answer = player.Send("rozororuv.FinishRozororuvLive", Finish(player, ready, played));
        Assert.True(isTaken != answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>Without working lives out, as before, a forged tension within what the stage pays was taken.</summary>
    [Fact]
    public void A_server_that_does_not_work_lives_out_takes_the_forged_tension()
    {
        m_decides = false;
        Restart();
        var (player, ready) = ReadyALive();
        Assert.False(player.Send("rozororuv.FinishRozororuvLive", Finish(player, ready, Forgery.Tension)).IsRefusal());
    }

    [Fact]
    public void The_ready_hands_out_the_servers_own_moods_whatever_the_game_reports()
    {
        var (_, ready) = ReadyALive();
        var moods = ready.At("rozororuv_data.all_emotion.m_emotionInfos").AsArray();
        Assert.NotEmpty(moods);
        Assert.All(moods, mood => Assert.Equal(1, mood!.Int("emotion")));
        Assert.NotEqual(0, ready.Int("rozororuv_data.rozororuv_seed"));
    }

    /// <summary>A declined resume reports nothing, with no log, and is taken with nothing paid.</summary>
    [Fact]
    public void A_declined_live_is_finished_with_nothing()
    {
        var (player, _) = ReadyALive();
        var answer = player.Send("rozororuv.FinishRozororuvLive", new
        {
            music_id = Song,
            stage_id = 1,
            center_actor_id = Centre,
            tension = 0,
            add_exps = $"{{\"0\":0,\"{Centre}\":0}}",
        });

        Assert.False(answer.IsRefusal(), answer.ToJsonString());
        Assert.Null(player.Call("rozororuv.GetUnfinishedRozororuvData")["rozororuv_data"]);
    }

    private (Device Player, JsonObject Ready) ReadyALive()
    {
        var player = NewPlayer();
        SetLivePoint(FullMeter);
        var ready = player.Call("rozororuv.ReadyRozororuvLive", new
        {
            music_id = Song,
            stage_id = 1,
            center_actor_id = Centre,
            // The game's own word, which the server does not take.
            all_emotion = """{"m_emotionInfos":[{"actorId":1,"emotion":10},{"actorId":2,"emotion":10}]}""",
        });
        return (player, ready);
    }

    /// <summary>Plays the live as the game does, at 60 frames a second, and reports what it gives.</summary>
    private static object Finish(Device player, JsonObject ready, Forgery forgery)
    {
        var state = player.State();
        int[] owned = state.Ints("actor_list", "actor_id");
        var moods = ready.At("rozororuv_data.all_emotion.m_emotionInfos").AsArray()
            .Select(mood => (mood!.Int("actorId"), forgery == Forgery.Moods ? 10 : mood!.Int("emotion")));
        int seed = ready.Int("rozororuv_data.rozororuv_seed") + (forgery == Forgery.Seed ? 1 : 0);
        var log = new JudgementLog();
        var play = RozororuvSetup.Make(
            new RozororuvChart(
                [
                    .. SmallContent.RozororuvNotes.Select(note =>
                        new RozororuvNote(note.Lane, note.Time, note.IsLong, note.IsChange)),
                ],
                SmallContent.FinishTime),
            new RozororuvTuning(
                Idols,
                10,
                [.. SmallContent.RozororuvWeights.Select(row => new JudgeWeightRow(row.Threshold, row.Weights))],
                [1f, 0.7f, 0.4f, 0.1f, 0f]),
            s_stage,
            new RozororuvUnit(Centre, RozororuvSetup.MemberList(Centre, [1, 2, 3, 4, 5]), moods, Power(state)),
            seed,
            log);
        float end = forgery == Forgery.EndedEarly ? 7f : SmallContent.FinishTime;
        float time = 0f;
        for (float previous = 0f; time < end; previous = time, time = previous + 1f / 60f)
        {
            play.Play(time, time - previous, out _);
        }

        play.SimulateRest(time);
        var shares = RhythmRozororuvPlay.ShareFans(
            play.live.fanChangeNum, Centre, play.live.actorAppearHistory, owned, Idols);
        Assert.True(play.live.fanChangeNum > 0);
        int centreFans = shares.Single(share => share.actorId == Centre).fans + (forgery == Forgery.Fans ? 1 : 0);
        string gains = string.Join(',', shares.Select(share =>
                $"\"{share.actorId}\":{(share.actorId == Centre ? centreFans : share.fans)}")
            .Prepend($"\"0\":{play.groupExp + (forgery == Forgery.GroupExp ? 1 : 0)}"));
        var finish = new JsonObject
        {
            ["music_id"] = Song,
            ["stage_id"] = 1,
            ["center_actor_id"] = Centre,
            ["tension"] = play.tensionPercent + (forgery == Forgery.Tension ? 1 : 0),
            ["add_exps"] = $"{{{gains}}}",
        };
        if (forgery != Forgery.NoLog)
        {
            finish["judgement_log"] = log.Encode();
        }

        return finish;
    }

    /// <summary>The production's power: each idol's best card's parameters added up, at a level bonus of 1.</summary>
    private static int Power(JsonNode state)
    {
        var cards = state["card_list"]!.AsArray();
        return state.Ints("actor_list", "actor_id").Sum(actorId => cards
            .Where(card => card!.Int("card_id") - 100 == actorId)
            .Select(card => card!.Int("vocal") + card!.Int("dance") + card!.Int("power"))
            .DefaultIfEmpty(0)
            .Max());
    }
}
