using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Server.Tests;

/// <summary>
/// A battle of the player's first unit against the seeded rival on song 1 Easy, decided from the seed that the ready
/// hands out: the player's five cards and the rival's, as the answers describe them, both drawing their judgements
/// from their techniques and the lanes' moods (one row: three in four stay, one in four a step worse).
/// </summary>
public sealed class BattleDecisionTests : ServerFixture
{
    private const int Duel = 3;
    private const int RivalTechnique = 26;

    private static readonly LiveTuning s_tuning = new(
        [new(-1, -5, -2, -30), new(-1, -5, -2, -30)], [1f, 0.7f, 0.4f, 0.1f, 0f], []);

    private static readonly MoodRow[] s_moods = [new(10, [new(0, 3), new(1, 1)])];

    private bool m_decides;

    protected override bool ReplaysLives => m_decides;

    public static TheoryData<string, int, int, int?, bool> Reports => new()
    {
        { "as decided", 0, 0, null, true },
        { "the rival at 0", 0, 0, 0, false },
        { "the rival one point short", 0, 0, -1, false },
        { "the player one point ahead", 1, 0, null, false },
        { "the player's combo one longer", 0, 1, null, false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_battle_is_taken_only_at_the_scores_that_its_seed_decides(
        string name, int scoreChange, int comboChange, int? rivalChange, bool isTaken)
    {
        var (player, ready, technique) = ReadyABattle();
        var decided = Decide(player, ready, ready.Int("event_battle_data.battle_seed"), technique);
        int rivalScore = rivalChange is 0 ? 0 : decided.RivalScore + (rivalChange ?? 0);

        var answer = player.Send("event.battle.FinishEventBattle", Finish(
            player, decided.Score + scoreChange, decided.Combo + comboChange, rivalScore));

        Assert.True(isTaken != answer.IsRefusal(), $"{name}: {answer.ToJsonString()}");
    }

    /// <summary>The rival's score is drawn afresh for every battle: one decided from another seed is refused.</summary>
    [Fact]
    public void The_rival_of_another_seed_scores_otherwise_and_is_refused()
    {
        var (player, ready, technique) = ReadyABattle();
        int seed = ready.Int("event_battle_data.battle_seed");
        var decided = Decide(player, ready, seed, technique);
        var other = Decide(player, ready, seed + 1, technique);
        Assert.NotEqual(decided.RivalScore, other.RivalScore);

        var answer = player.Send("event.battle.FinishEventBattle", Finish(
            player, decided.Score, decided.Combo, other.RivalScore));

        Assert.True(answer.IsRefusal(), answer.ToJsonString());
        Assert.False(player.Send("event.battle.FinishEventBattle", Finish(
            player, decided.Score, decided.Combo, decided.RivalScore)).IsRefusal());
    }

    /// <summary>
    /// A battle is decided at its ready: a lesson that makes a card of the unit stronger before the finish changes
    /// nothing of it. The report of the stronger unit is refused, and the one of the unit as it was readied taken.
    /// </summary>
    [Fact]
    public void A_battle_is_decided_at_its_ready_whatever_changes_before_its_finish()
    {
        var (player, ready, technique) = ReadyABattle();
        int seed = ready.Int("event_battle_data.battle_seed");
        var readied = Decide(player, ready, seed, technique);
        Assert.Equal([1, 1, 1, 1, 1], ready.At("event_battle_data.lane_moods").AsArray().Select(mood => (int)mood!));
        player.Call("card.LessonCardByGrowthPt", new { base_card_id = 101, up_lv = 1 });
        var stronger = Decide(player, ready, seed, technique);
        Assert.NotEqual(readied.Score, stronger.Score);

        var changed = player.Send("event.battle.FinishEventBattle", Finish(
            player, stronger.Score, stronger.Combo, stronger.RivalScore));
        Assert.True(changed.IsRefusal(), changed.ToJsonString());
        var answer = player.Send("event.battle.FinishEventBattle", Finish(
            player, readied.Score, readied.Combo, readied.RivalScore));
        Assert.False(answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>
    /// A battle watched to its end is refused sooner after its ready than its song of 22 s can be played, less 3 s for
    /// the clock; one that was skipped, which the game decides and shows at once, is taken at once.
    /// </summary>
    [Theory]
    [InlineData(1, 0.004, false)]
    [InlineData(1, 15, false)]
    [InlineData(1, 20, true)]
    [InlineData(2, 0.004, true)]
    public void A_watched_battle_reported_sooner_than_its_song_can_be_played_is_refused(
        int autoType, double seconds, bool isTaken)
    {
        var (player, ready, technique) = ReadyABattle(waits: false);
        var decided = Decide(player, ready, ready.Int("event_battle_data.battle_seed"), technique);
        Wait(TimeSpan.FromSeconds(seconds));
        var finish = Finish(player, decided.Score, decided.Combo, decided.RivalScore);
        finish["auto_type"] = autoType;
        var answer = player.Send("event.battle.FinishEventBattle", finish);
        Assert.True(isTaken != answer.IsRefusal(), answer.ToJsonString());
    }

    /// <summary>
    /// Two lives, taken as reported, bring the battles' level; from then on results are worked out. Unless told not
    /// to, it waits until the battle's song has had time to play.
    /// </summary>
    private (Device Player, JsonObject Ready, int Technique) ReadyABattle(bool waits = true)
    {
        var player = NewPlayer();
        player.Play(score: 900);
        player.Play(score: 900);
        m_decides = true;
        Restart();
        var ready = player.Call("event.battle.ReadyEventBattle", EventBattleTests.Ready());
        int technique = player.Call("event.battle.GetUnfinishedEventBattleData", new { event_id = Duel })
            .Int("event_battle_data.technique_point");
        if (waits)
        {
            Wait(TimeSpan.FromSeconds(SmallContent.FinishTime));
        }

        return (player, ready, technique);
    }

    /// <summary>
    /// The battle as the game decides it. Each member brings her main card's vocal, her idol's level bonus of 1 when
    /// the player has her idol, and her card's life; the rival's idols' levels are the player's.
    /// </summary>
    private static (int Score, int Combo, int RivalScore) Decide(
        Device player, JsonObject ready, int seed, int technique)
    {
        var state = player.State();
        int[] idols = state.Ints("actor_list", "actor_id");
        RhythmScore.CharacterInfo[] Members(JsonNode cards, int[] cardIds) =>
        [
            .. cardIds.Select(cardId => Card(cards, cardId)).Select((card, slot) => new RhythmScore.CharacterInfo(
                new(card.Int("vocal"), card.Int("dance"), card.Int("power")),
                idols.Contains(card.Int("card_id") - 100) ? 1f : null)),
        ];
        int Life(JsonNode cards, int[] cardIds) => cardIds.Sum(cardId => Card(cards, cardId).Int("hp"));

        int[] playerCards = [101, 102, 103, 104, 105];
        int[] rivalCards = [.. ready.At("rival_user_deck_list.deck_list").AsArray()
            .Select(member => member!.Int("card_id_list.0"))];
        var chart = new BattleChart(
            [
                .. SmallContent.BattleNotes.Select(note => new BattleNote(
                    note.Lane, (NoteViewType)note.HeadType, note.HeadTime, note.TailType >= 0,
                    (NoteViewType)Math.Max(note.TailType, 0), note.TailTime)),
            ],
            SmallContent.FinishTime);
        var draws = new SkillDraws(seed);
        int[] moods = [1, 1, 1, 1, 1];
        EventQZBattleSide Side(JsonNode cards, int[] cardIds, int sideTechnique) => BattleSetup.Side(
            s_tuning, Difficulty.Easy, SmallContent.Notes, Life(cards, cardIds), Members(cards, cardIds),
            new(1f, 1f, 1f), default, [], sideTechnique, moods, draws);

        var mine = Side(state["card_list"]!, playerCards, technique);
        var rival = Side(ready["rival_card_list"]!, rivalCards, RivalTechnique);
        BattleSetup.Decide(chart, s_tuning, s_moods, mine, rival, draws);
        return (mine.totalScore, mine.playerParameter.m_maxCombo, rival.totalScore);
    }

    private static JsonNode Card(JsonNode cards, int cardId) =>
        cards.AsArray().Single(card => card!.Int("card_id") == cardId)!;

    private static JsonObject Finish(Device player, int score, int combo, int rivalScore) => new()
    {
        ["event_id"] = Duel,
        ["music_id"] = 1,
        ["difficulty"] = 1,
        ["total_score"] = score,
        ["rival_total_score"] = rivalScore,
        ["result_rank"] = Device.RankOf(score),
        ["combo"] = combo,
        ["combo_rank"] = 1 + new[] { 15, 25, 35, 50 }.Count(start => combo >= start),
        ["auto_type"] = 1,
        ["technique_point"] = 80,
        ["battle_result"] = score >= rivalScore ? 1 : 0,
        ["mvp_ranking"] = """{"1":1,"2":2,"3":3,"4":4,"5":5}""",
        ["fever"] = 0,
        ["bubble "] = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{player.PlayerId}:{score}")))[..9],
    };
}
