using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Solvaren.Game.Rhythm;
using Solvaren.Tests;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Server.Tests;

/// <summary>
/// A live of the starter unit on song 1 Easy, without a guest, reported with the log of its frames and judgements.
/// Each of the five members brings a vocal of 100 and no bonus, so a Perfect scores 5 x 100 / 50 x 10 = 100, a Great
/// 5 x 14, and a Miss nothing; the live's bonus for a hand-played live adds a tenth at the end.
/// </summary>
public sealed class PlayedScoreTests : ServerFixture
{
    private static readonly LiveTuning s_tuning = new(
        [new(-1, -5, -2, -30), new(-1, -5, -2, -30)], [1f, 0.7f, 0.4f, 0.1f, 0f], []);

    protected override bool ReplaysLives => true;

    public static TheoryData<string, Judge[], int, int, bool> Reports => new()
    {
        { "all Perfect", Judges(50, Judge.Perfect), 5500, 50, true },
        { "all Perfect, one point more", Judges(50, Judge.Perfect), 5501, 50, false },
        { "all Perfect at the old ceiling", Judges(50, Judge.Perfect), 10_900, 50, false },
        { "all Perfect, a combo too long", Judges(50, Judge.Perfect), 5500, 49, false },
        { "ten Greats first", [.. Judges(10, Judge.Great), .. Judges(40, Judge.Perfect)], (int)(4700 * 1.1f), 50, true },
        { "a Miss in the middle", [.. Judges(25, Judge.Perfect), Judge.Miss, .. Judges(24, Judge.Perfect)], 5390, 25, true },
        { "a Miss in the middle, reported as Perfect", [.. Judges(25, Judge.Perfect), Judge.Miss, .. Judges(24, Judge.Perfect)], 5500, 50, false },
        { "a part short, which is missed", Judges(49, Judge.Perfect), (int)(4900 * 1.1f), 49, true },
        { "a part short, reported as whole", Judges(49, Judge.Perfect), 5500, 50, false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_cleared_live_is_taken_only_at_the_score_and_combo_that_its_judgements_give(
        string name, Judge[] judges, int score, int combo, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), judges);
        WaitOutTheSong();

        var answer = player.Send("rhythm.FinishRhythm", Report(player, score, combo, log));

        Assert.True(isTaken != answer.IsRefusal(), $"{name}: {answer.ToJsonString()}");
    }

    /// <summary>A long note missed at its head is judged once, and its tail with it: the log judges every part.</summary>
    [Fact]
    public void A_live_whose_last_long_note_is_missed_at_its_head_is_taken()
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), [.. Judges(48, Judge.Perfect), Judge.Miss]);
        WaitOutTheSong();
        var answer = player.Send("rhythm.FinishRhythm", Report(player, (int)(4800 * 1.1f), 48, log));
        Assert.False(answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>The small content's charts end at 22 s, and a live may run two minutes past its end.</summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(130f, false)]
    public void A_log_that_plays_for_longer_than_the_live_is_refused(float secondsAfter, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), Judges(50, Judge.Perfect), secondsAfter);
        WaitOutTheSong();
        Assert.True(isTaken != player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, log)).IsRefusal());
    }

    /// <summary>
    /// Forged logs whose judgements would all score Perfect, each with the score and combo that it gives: every part at
    /// the song's start, all in one frame, with other looks, in song 2's lanes, and all a second late. Each is refused;
    /// the honest log beside them is taken.
    /// </summary>
    [Theory]
    [InlineData("honest", true)]
    [InlineData("at time 0", false)]
    [InlineData("in one frame", false)]
    [InlineData("other looks", false)]
    [InlineData("another song's lanes", false)]
    [InlineData("a second late", false)]
    public void A_log_is_taken_only_if_it_judges_the_charts_own_parts_at_their_times(string forgery, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        var played = NewPlayState(ready.Int("rhythm_game_data.skill_seed"));
        if (forgery is "honest" or "a second late")
        {
            HonestPlay.Play(played, Chart, _ => Judge.Perfect, adjustTime: forgery == "honest" ? 0f : -1f);
        }
        else
        {
            Forge(played, forgery);
        }

        WaitOutTheSong();
        int score = LiveSetup.GetTotalScore(played.GetTotalBoostPlusScore(), 1f, 1.1f, isNormalPlay: true);
        var answer = player.Send("rhythm.FinishRhythm", Report(player, score, played.MaxCombo, played.judgementLog.Encode()));

        Assert.True(isTaken != answer.IsRefusal(), $"{forgery}: {answer.ToJsonString()}");
    }

    /// <summary>A live of the small content's 22 s reported 12 ms after its ready, or 15 s after, is refused.</summary>
    [Theory]
    [InlineData(0.012, false)]
    [InlineData(15, false)]
    [InlineData(20, true)]
    public void A_live_reported_sooner_than_its_song_can_be_played_is_refused(double seconds, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), Judges(50, Judge.Perfect));
        Wait(TimeSpan.FromSeconds(seconds));
        var answer = player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, log));
        Assert.True(isTaken != answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>
    /// The player's timing adjustment, which the ready records, moves the clock of every judged part: a player 0.5 s
    /// ahead judges each part as the song's clock reaches it, and the same log under no adjustment is early.
    /// </summary>
    [Theory]
    [InlineData(25, 25, true)]
    [InlineData(0, 25, false)]
    [InlineData(25, 0, false)]
    public void A_log_is_timed_by_the_adjustment_that_its_ready_recorded(int readied, int played, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", new
        {
            music_id = 1,
            difficulty = 1,
            guest_user_id = 0,
            auto_flag = 0,
            rhythm_consume = 1,
            timing_adjustment = readied,
        });
        var state = NewPlayState(ready.Int("rhythm_game_data.skill_seed"));
        HonestPlay.Play(state, Chart, _ => Judge.Perfect, adjustTime: played * s_timingAdjustDiff);
        WaitOutTheSong();
        var answer = player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, state.judgementLog.Encode()));
        Assert.True(isTaken != answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>
    /// Auto play works its live out before the song and stops at the chart's finish, and has no game over by life: its
    /// log is taken however much of the unit's life the parts that it leaves, which the server misses, would cost. The
    /// same log from a live played by hand has run out of life. Auto play opens once the song is cleared by hand,
    /// which raises the unit: its Perfects score 200 each after that.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, true)]
    [InlineData(0, 2200, false)]
    public void Only_a_live_played_by_hand_is_lost_when_the_missed_rest_spends_its_life(
        int auto, int score, bool isTaken)
    {
        var player = NewPlayer();
        var first = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string cleared = Play(first.Int("rhythm_game_data.skill_seed"), Judges(50, Judge.Perfect));
        WaitOutTheSong();
        Assert.False(player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, cleared)).IsRefusal());

        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0, auto: auto));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), Judges(10, Judge.Perfect));
        WaitOutTheSong();

        var answer = player.Send("rhythm.FinishRhythm", Report(player, score, 10, log));

        Assert.True(isTaken != answer.IsRefusal(), answer.ToJsonString());
        Assert.Equal(!isTaken, answer.ToJsonString().Contains("life ran out"));
    }

    /// <summary>
    /// Auto play draws its grades and judges them on steps of a tenth of a second: its Perfects a step late are taken,
    /// where a live played by hand is held to the Perfect's window.
    /// </summary>
    [Fact]
    public void An_auto_live_is_held_to_the_widest_window_alone()
    {
        var player = NewPlayer();
        var first = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        WaitOutTheSong();
        string cleared = Play(first.Int("rhythm_game_data.skill_seed"), Judges(50, Judge.Perfect));
        Assert.False(player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, cleared)).IsRefusal());

        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0, auto: 1));
        var played = NewPlayState(ready.Int("rhythm_game_data.skill_seed"));
        HonestPlay.Play(played, Chart, _ => Judge.Perfect, adjustTime: -0.1f);
        WaitOutTheSong();
        var answer = player.Send("rhythm.FinishRhythm", Report(player, 10_000, 50, played.judgementLog.Encode()));
        Assert.False(answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>Only the tutorial's live may be skipped; an ordinary live's log that says so is refused.</summary>
    [Fact]
    public void An_ordinary_live_cannot_be_skipped()
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        var state = NewPlayState(ready.Int("rhythm_game_data.skill_seed"));
        HonestPlay.Play(state, Chart, _ => Judge.Perfect, parts: 30);
        state.judgementLog.AddEnd(15f);
        WaitOutTheSong();
        var answer = player.Send("rhythm.FinishRhythm", Report(player, 3300, 30, state.judgementLog.Encode()));
        Assert.True(answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>Judges every part Perfect, in the order of their times, in the way that a forgery names.</summary>
    private static void Forge(PlayerParamater played, string forgery)
    {
        double clock = 0;
        if (forgery == "in one frame")
        {
            played.CheckSkillTime(10f);
        }

        foreach ((float time, int index, bool isTail) in HonestPlay.PartsOf(Chart))
        {
            for (; forgery is "other looks" or "another song's lanes" && clock < time; clock += HonestPlay.Frame)
            {
                played.CheckSkillTime(HonestPlay.Frame);
            }

            var note = Chart.notes[index];
            var look = isTail ? note.tailType : note.headType;
            int lane = forgery == "another song's lanes" ? SmallContent.MirroredLane(note.keyPos) : note.keyPos;
            played.UpdateParam(Judge.Perfect, forgery == "other looks" ? Moved(look) : look, isTail, lane);
        }
    }

    private static NoteViewType Moved(NoteViewType look) => look == NoteViewType.Tap ? NoteViewType.FlickR : NoteViewType.Tap;

    [Theory]
    [InlineData("")]
    [InlineData("not a log")]
    [InlineData("AQID")]
    public void A_cleared_live_without_a_log_that_reads_is_refused(string log)
    {
        var player = NewPlayer();
        player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        WaitOutTheSong();
        object report = log == "" ? player.Finish(score: 5500, combo: 50, comboRank: 5) : Report(player, 5500, 50, log);
        Assert.True(player.Send("rhythm.FinishRhythm", report).IsRefusal());
    }

    /// <summary>
    /// The tutorial's live, readied by no command, draws from seed 0 and has no bonus for being played by hand: all
    /// Perfect is 5000, and a live skipped after 30 parts, or at its start, which its log marks, is taken at what those
    /// gave. Its rank is the one that its score gives by the tutorial's border of 75,000, D for all of these, and the
    /// song's best rank is that one. A live without its log is refused.
    /// </summary>
    [Theory]
    [InlineData(50, 5000, 1, true)]
    [InlineData(30, 3000, 1, true)]
    [InlineData(0, 0, 1, true)]
    [InlineData(50, 5500, 1, false)]
    [InlineData(50, 5001, 1, false)]
    [InlineData(50, 5000, 3, false)]
    [InlineData(50, 5000, 7, false)]
    [InlineData(0, 0, 7, false)]
    [InlineData(-1, 5000, 1, false)]
    public void The_tutorials_live_is_taken_at_the_score_and_rank_that_its_judgements_give(
        int perfects, int score, int rank, bool isTaken)
    {
        var player = NewPlayer();
        var named = new { name = "Aoi", nickname = "", production_name = "", production_nickname = "" };
        player.Call("tutorial.CreateNewUser", named);
        player.Call("tutorial.ChooseFirstActorArr", new { actor_id_arr = new[] { 4, 5 } });
        var report = new JsonObject
        {
            ["music_id"] = 9,
            ["difficulty"] = 1,
            ["total_score"] = score,
            ["result_rank"] = rank,
            ["combo"] = Math.Max(perfects, 0),
            ["technique_point"] = 0,
            ["mvp_ranking"] = """{"1":2,"2":1,"3":3,"5":4,"4":5}""",
            ["emotion_variable"] = 0,
        };
        if (perfects >= 0)
        {
            var played = NewPlayState(0);
            HonestPlay.Play(played, Chart, _ => Judge.Perfect, parts: perfects);
            if (perfects < SmallContent.Notes)
            {
                played.judgementLog.AddEnd(15f);
            }

            report["judgement_log"] = played.judgementLog.Encode();
        }

        var answer = player.Send("tutorial.FinishTutorialRhythm", report);

        Assert.True(isTaken != answer.IsRefusal(), answer.ToJsonString());
        var song = player.Call("rhythm.GetMusicList")["music_list"]!.AsArray().Single(music => music!.Int("music_id") == 9)!;
        Assert.Equal(isTaken ? rank : 0, song.Int("setting_list.0.best_score_rank"));
    }

    /// <summary>
    /// Every part of the chart judged as given, all late or early by so many seconds, each in the first frame of a
    /// sixtieth that reaches that: a grade is taken only inside its own window (a tap's Perfect within 0.09 s, Great
    /// 0.14 s, Bad 0.22 s; a tail's 0.11 s, 0.16 s and 0.24 s), with a hundredth to spare for the clock.
    /// </summary>
    [Theory]
    [InlineData(Judge.Perfect, 0.0, true)]
    [InlineData(Judge.Perfect, 0.07, true)]
    [InlineData(Judge.Perfect, 0.105, false)]
    [InlineData(Judge.Perfect, -0.125, false)]
    [InlineData(Judge.Perfect, 0.19, false)]
    [InlineData(Judge.Great, 0.105, true)]
    [InlineData(Judge.Great, -0.125, true)]
    [InlineData(Judge.Great, 0.19, false)]
    [InlineData(Judge.Bad, 0.19, true)]
    [InlineData(Judge.Bad, 0.0, true)]
    public void A_judgement_is_taken_only_inside_its_own_grades_window(Judge judge, double late, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        var played = NewPlayState(ready.Int("rhythm_game_data.skill_seed"));
        HonestPlay.Play(played, Chart, _ => judge, adjustTime: -(float)late);
        WaitOutTheSong();
        int score = LiveSetup.GetTotalScore(played.GetTotalBoostPlusScore(), 1f, 1.1f, isNormalPlay: true);
        var report = Report(player, score, played.MaxCombo, played.judgementLog.Encode());
        var before = player.State();

        var answer = player.Send("rhythm.FinishRhythm", report);

        Assert.True(isTaken != answer.IsRefusal(), $"{judge} {late} s late: {answer.ToJsonString()}");
        if (!isTaken)
        {
            Assert.Contains($"the window of a {judge}", answer.ToJsonString());
            var after = player.State();
            Assert.Equal((before.Int("user.exp"), before.Item(4)), (after.Int("user.exp"), after.Item(4)));
        }
    }

    /// <summary>A player's server cannot tell the developer's skill board from a client that cheats.</summary>
    [Fact]
    public void A_live_whose_skill_was_fired_by_hand_is_refused()
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), Judges(50, Judge.Perfect), handFiredAt: 10);
        WaitOutTheSong();
        Assert.True(player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, log)).IsRefusal());
    }

    /// <summary>The small content's chart of song 1, as the server reads it.</summary>
    internal static BattleChart Chart { get; } = Events.BattleDecision.ChartOf(new Tables.ChartRow(
        1,
        1,
        SmallContent.Notes,
        [15, 25, 35, 50],
        1,
        SmallContent.FinishTime,
        [.. SmallContent.BattleNotes.Select(note =>
            new Tables.NoteRow(note.Lane, note.HeadType, note.HeadTime, note.TailType, note.TailTime))]));

    /// <summary>A live that has just been readied is reported once its song has had time to play.</summary>
    private void WaitOutTheSong() => Wait(TimeSpan.FromSeconds(SmallContent.FinishTime + 1));

    /// <summary>
    /// The live as the game plays it: the chart's parts by their times, each in the first frame of a sixtieth of a
    /// second that reaches it, judged as given; then, if asked, frames of that many seconds more.
    /// </summary>
    /// <param name="handFiredAt">The part before which the developer's skill board fires the first skill.</param>
    private static string Play(int seed, Judge[] judges, float secondsAfter = 0f, int handFiredAt = -1)
    {
        var player = NewPlayState(seed);
        HonestPlay.Play(
            player,
            Chart,
            part =>
            {
                if (part == handFiredAt)
                {
                    player.DebugInvoke(0);
                }

                return judges[part];
            },
            parts: judges.Length);
        for (float after = 0f; after < secondsAfter; after += 1f)
        {
            player.CheckSkillTime(1f);
        }

        return player.judgementLog.Encode();
    }

    internal static PlayerParamater NewPlayState(int seed)
    {
        RhythmScore.CharacterInfo[] members =
            [.. Enumerable.Range(0, 5).Select(_ => new RhythmScore.CharacterInfo(new(100, 0, 0), 1f))];
        return LiveSetup.Make(
            s_tuning, Difficulty.Easy, SmallContent.Notes, 100, members, new(1f, 1f, 1f), [], new SkillDraws(seed));
    }

    private static object Report(Device player, int score, int combo, string log) => new
    {
        music_id = 1,
        difficulty = 1,
        total_score = score,
        result_rank = Device.RankOf(score),
        combo,
        combo_rank = 1 + new[] { 15, 25, 35, 50 }.Count(start => combo >= start),
        technique_point = 80,
        mvp_ranking = """{"3":1,"1":2,"2":3,"4":4,"5":5}""",
        bubble = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{player.PlayerId}:{score}")))[..9],
        judgement_log = log,
    };

    private static Judge[] Judges(int count, Judge judge) => [.. Enumerable.Repeat(judge, count)];
}
