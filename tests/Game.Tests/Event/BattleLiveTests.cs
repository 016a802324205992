/*
 * Checks the rules of a battle that can be worked out without a scene: which decks play, where the
 * score slider heads, which status, cheer, jingle and arrows follow, and what is reported at the
 * end. Nearly all of them are static methods called directly with plain numbers, so no engine
 * fixture is needed. The slider's target is a share from 0 to 1, while the status is chosen from a
 * share in percent.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Event;

/// <summary>What the watched battle and its result make of the two sides' scores.</summary>
public sealed class BattleLiveTests
{
    /// <summary>Deck 1 is the live deck, deck 2 the second and deck 3 the battle deck; a rival's unit is deck 99.</summary>
    [Theory]
    [InlineData(true, true, true, 3, 99)]
    [InlineData(false, true, true, 1, 99)]
    [InlineData(true, false, true, 3, 2)]
    [InlineData(true, false, false, 3, 99)]
    public void A_side_whose_unit_cannot_play_takes_the_live_deck_or_the_players_second(
        bool battleUsable, bool rivalUsable, bool secondUsable, int playerDeckNo, int rivalDeckNo)
    {
        // GetDeck and battleSelectDeckId count from 0 and entryNo from 1, so index 2 is deck 3.
        var decks = new UserDeck();
        Fill(decks.GetDeck(0)!, isFull: true);
        Fill(decks.GetDeck(1)!, secondUsable);
        Fill(decks.GetDeck(2)!, battleUsable);
        decks.battleSelectDeckId = 2;
        var rival = new EnemyDeckSet(99);
        Fill(rival, rivalUsable);

        Assert.Equal(playerDeckNo, EventQZBattleIngame.ChoosePlayerDeck(decks).entryNo);
        // The rival's fallback has a condition: the player's second deck steps in only if it can
        // play itself. In the last row neither can, and the rival keeps unit 99.
        Assert.Equal(rivalDeckNo, EventQZBattleIngame.ChooseRivalDeck(decks, rival).entryNo);
    }

    /// <summary>Five idols, each with her first card; one that cannot play lacks the last idol's card.</summary>
    private static void Fill(DeckSet deck, bool isFull)
    {
        foreach (var (member, actorId) in deck.Zip([1, 2, 3, 4, 5]))
        {
            member.actorId = actorId;
            // Card 0 is an empty place, and a single one, here the fifth idol's, is enough to make
            // the unit unusable.
            member.cardId[0] = isFull || actorId < 5 ? 100 + actorId : 0;
        }
    }

    /// <summary>
    /// The fever count is 4 in each row. 300 against 100 gives 300 / 400 = 0.75, where the totals
    /// of 9,000 and 1,000 would have given 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(300, 100, 0.75f)]
    [InlineData(0, 500, 0f)]
    public void Before_the_fifth_fever_note_the_slider_follows_the_last_parts_only(
        int recent, int recentRival, float target) =>
        Assert.Equal(target, EventQZBattleIngame.GetSliderTarget(recent, recentRival, 9_000, 1_000, 4, 50, 0, 100));

    /// <summary>
    /// The weight of the totals is (60 - 20) / (100 - 20) = 0.5, which mixes the recent share of
    /// 0.5 and the total share of 0.75 into 0.625. At note 100 the weight is 1 and only the totals
    /// count.
    /// </summary>
    [Fact]
    public void After_the_fifth_fever_note_the_slider_gives_way_to_the_totals_over_the_rest_of_the_chart()
    {
        // Half way from the fifth fever note to the end: half the recent share, half the total's.
        float target = EventQZBattleIngame.GetSliderTarget(100, 100, 3_000, 1_000, 5, 60, 20, 100);
        Assert.Equal(0.5f * 0.75f + 0.5f * 0.5f, target, 5);
        Assert.Equal(0.75f, EventQZBattleIngame.GetSliderTarget(100, 100, 3_000, 1_000, 5, 100, 20, 100), 5);
    }

    /// <summary>
    /// The stretch from the fifth fever note to the last is 0 or negative here, so no weight can be
    /// divided out of it. The totals alone give 3,000 / 4,000.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(120)]
    public void A_fifth_fever_note_at_or_past_the_last_note_takes_the_totals_outright(int feverMaxIndex) =>
        Assert.Equal(0.75f, EventQZBattleIngame.GetSliderTarget(0, 0, 3_000, 1_000, 6, 120, feverMaxIndex, 100));

    /// <summary>
    /// Dividing 0 by 0 would give no number at all, so the empty case needs its own answer.
    /// </summary>
    [Fact]
    public void Neither_side_having_scored_is_an_even_share() =>
        Assert.Equal(0.5f, EventQZBattleIngame.Share(0, 0));

    /// <summary>
    /// The index is the place in the board's list of status pictures, so the order must match
    /// there. Exactly 0 is the close fight, yet -3 is the lowest status.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 0)]
    [InlineData(1, 0)]
    [InlineData(39, 0)]
    [InlineData(40, 1)]
    [InlineData(44, 1)]
    [InlineData(45, 2)]
    [InlineData(54, 2)]
    [InlineData(55, 3)]
    [InlineData(59, 3)]
    [InlineData(60, 4)]
    [InlineData(100, 4)]
    public void The_share_in_percent_gives_the_status(int percent, int index) =>
        Assert.Equal(index, UIEventQZBattleIngame.GetStatusIndex(percent));

    /// <summary>
    /// The status is told from the player's side and has to be mirrored when the rival is on stage:
    /// 1 then means that the rival leads and is cheered, while 4 means that it trails and gets
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2, false, "SE_BTL_FES_KANSEI_SESSEN")]
    [InlineData(2, true, "SE_BTL_FES_KANSEI_SESSEN")]
    [InlineData(4, false, "SE_BTL_FES_KANSEI_YUSEI")]
    [InlineData(1, true, "SE_BTL_FES_KANSEI_YUSEI")]
    [InlineData(4, true, null)]
    [InlineData(0, false, null)]
    public void The_crowd_cheers_the_side_that_leads_as_it_comes_on_stage(int status, bool rivalOnStage, string? cheer) =>
        Assert.Equal(cheer, EventQZBattleCutscene.CheerOf(status, rivalOnStage));

    /// <summary>
    /// Ranks 0 and 7 are no wins, yet they play no losing jingle either, so the jingle cannot be
    /// chosen from isWin alone.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, true, "jin_live_win")]
    [InlineData(3, true, "jin_live_win")]
    [InlineData(4, false, "jin_live_lose")]
    [InlineData(6, false, "jin_live_lose")]
    [InlineData(7, false, null)]
    public void Only_ranks_one_to_three_are_wins_and_a_rank_outside_six_plays_nothing(
        int rank, bool isWin, string? jingle)
    {
        Assert.Equal(isWin, new EventQZBattleResultData { resultRank = rank }.isWin);
        Assert.Equal(jingle, UIEventQZBattleResult.JingleOf(rank));
    }

    /// <summary>
    /// Ownership is passed in as a function. No row owns more than one idol, which leaves a single
    /// possible answer; owning none falls back to idol 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 7)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new int[0], 1)]
    public void The_idol_who_tells_of_the_training_is_one_that_the_player_owns_or_else_the_first(
        int[] owned, int shown) =>
        Assert.Equal(shown, PopupEventQZBattleGetTrainingPoint.GetActorId(15, owned.Contains));

    /// <summary>
    /// The down arrow belongs to a rate of exactly 0 and not to anything below 1: -1 shows no
    /// arrow.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true, false)]
    [InlineData(1f, false, false)]
    [InlineData(0f, false, true)]
    [InlineData(-1f, false, false)]
    public void The_units_arrows_show_where_the_song_favours_or_slights_an_attribute(float rate, bool up, bool down) =>
        Assert.Equal((up, down), PopupEventQZBattleResultDeckDetail.ArrowsOf(rate));

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_battle_given_up_is_reported_unranked_unplayed_without_a_fever_and_with_the_outcome_it_is_given(
        int outcome)
    {
        // Several whole numbers stand side by side in this call and are easily swapped, so the
        // values are read back by parameter name.
        var retire = ApiCommand.eventBattle.RetireEventBattle(
            null, 7, 3, 4, 1200, 900, 12, 2, 350, outcome, [1, 2], "", null);
        Assert.Equal(
            (0, 0, 0, outcome, 350, 1200),
            (retire.GetParamInt("result_rank"), retire.GetParamInt("auto_type"), retire.GetParamInt("fever"),
                retire.GetParamInt("battle_result"), retire.GetParamInt("technique_point"),
                retire.GetParamInt("total_score")));
    }

    /// <summary>
    /// A missing deck list on either side gives 0, but an empty one counts as no fans, so the
    /// difference can even be negative: 0 - 50 = -50.
    /// </summary>
    public static TheoryData<string, int[]?, int[]?, int> FanGains => new()
    {
        { "first members' fans", [40, 9], [55, 9], 15 },
        { "no deck list before", null, [50], 0 },
        { "no deck list after", [50], null, 0 },
        { "an empty list before counts none", [], [50], 50 },
        { "an empty list after counts none", [50], [], -50 },
    };

    [Theory]
    [MemberData(nameof(FanGains))]
    public void The_fans_gained_are_those_of_the_first_member_between_two_snapshots_with_deck_lists(
        string because, int[]? before, int[]? after, int gain)
    {
        // Null fans must stay a null deck list here, as turning them into an empty one would wipe
        // out the difference that the rows test.
        static MusicResultData Snapshot(int[]? fans) => new()
        {
            deckList = fans?.Select(count => new MusicResultData.DeckInfo(1, count, 0, 1, 0, 0)).ToArray(),
        };

        Assert.True(gain == EventQZBattleReport.FanGain(Snapshot(before), Snapshot(after)), because);
    }
}
