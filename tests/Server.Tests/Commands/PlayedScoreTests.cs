using System.Security.Cryptography;
using System.Text;
using Solvaren.Game.Rhythm;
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
        { "a part short", Judges(49, Judge.Perfect), (int)(4900 * 1.1f), 49, false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_cleared_live_is_taken_only_at_the_score_and_combo_that_its_judgements_give(
        string name, Judge[] judges, int score, int combo, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), judges);

        var answer = player.Send("rhythm.FinishRhythm", Report(player, score, combo, log));

        Assert.True(isTaken != answer.IsRefusal(), $"{name}: {answer.ToJsonString()}");
    }

    /// <summary>A long note missed at its head is judged once, and its tail with it: the log judges every part.</summary>
    [Fact]
    public void A_live_whose_last_long_note_is_missed_at_its_head_is_taken()
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), [.. Judges(48, Judge.Perfect), Judge.Miss],
            lastLook: NoteViewType.Hold);
        var answer = player.Send("rhythm.FinishRhythm", Report(player, (int)(4800 * 1.1f), 48, log));
        Assert.False(answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>The small content's charts end at 22 s, and a live may run two minutes past its end.</summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(3f, false)]
    public void A_log_that_plays_for_longer_than_the_live_is_refused(float secondsAPart, bool isTaken)
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), Judges(50, Judge.Perfect), secondsAPart);
        Assert.True(isTaken != player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, log)).IsRefusal());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a log")]
    [InlineData("AQID")]
    public void A_cleared_live_without_a_log_that_reads_is_refused(string log)
    {
        var player = NewPlayer();
        player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        object report = log == "" ? player.Finish(score: 5500, combo: 50, comboRank: 5) : Report(player, 5500, 50, log);
        Assert.True(player.Send("rhythm.FinishRhythm", report).IsRefusal());
    }

    /// <summary>A player's server cannot tell the developer's skill board from a client that cheats.</summary>
    [Fact]
    public void A_live_whose_skill_was_fired_by_hand_is_refused()
    {
        var player = NewPlayer();
        var ready = player.Call("rhythm.ReadyRhythm", Device.Ready(guest: 0));
        string log = Play(ready.Int("rhythm_game_data.skill_seed"), Judges(50, Judge.Perfect), handFiredAt: 10);
        Assert.True(player.Send("rhythm.FinishRhythm", Report(player, 5500, 50, log)).IsRefusal());
    }

    /// <summary>The live as the game plays it: a frame, by default of a sixtieth of a second, before each part.</summary>
    /// <param name="lastLook">What the last part is: by default a tap, as all the others.</param>
    /// <param name="handFiredAt">The part before which the developer's skill board fires the first skill.</param>
    private static string Play(
        int seed, Judge[] judges, float step = 1f / 60f, NoteViewType lastLook = NoteViewType.Tap, int handFiredAt = -1)
    {
        RhythmScore.CharacterInfo[] members =
            [.. Enumerable.Range(0, 5).Select(_ => new RhythmScore.CharacterInfo(new(100, 0, 0), 1f))];
        var player = LiveSetup.Make(
            s_tuning, Difficulty.Easy, SmallContent.Notes, 100, members, new(1f, 1f, 1f), [], new SkillDraws(seed));
        for (int part = 0; part < judges.Length; part++)
        {
            player.CheckSkillTime(step);
            if (part == handFiredAt)
            {
                player.DebugInvoke(0);
            }

            player.UpdateParam(judges[part], part == judges.Length - 1 ? lastLook : NoteViewType.Tap);
        }

        return player.judgementLog.Encode();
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
