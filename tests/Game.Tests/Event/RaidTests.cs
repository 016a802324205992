using Solvaren.Game.Events;
using Solvaren.Game.Net;
using static Solvaren.Game.Events.RaidVoiceLabelData;

namespace Solvaren.Game.Tests.Event;

public sealed class RaidTests
{
    [Theory]
    [InlineData(50, 100, 60, 1f)]
    [InlineData(50, 1000, 0, 0f)]
    [InlineData(990, 1000, 1, 0.991f)]
    [InlineData(500, 100000, 5, 0.02f)]
    public void The_expected_gain_always_shows_a_little_more_than_the_gauge(
        int tension, int max, int estimate, float expected)
    {
        var fes = new RaidData.FesData { tension = tension, max_tension = max };
        Assert.Equal(expected, UIRaidPageDeck.ExpectedRatio(fes, estimate), 4);
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.001f, "1%")]
    [InlineData(0.5f, "50%")]
    [InlineData(3410f / 3000f, "100%")]
    public void A_share_of_the_gauge_shows_any_part_and_never_more_than_the_whole(float ratio, string text) =>
        Assert.Equal(text, UIRaidPage.Percent(ratio));

    /// <summary>A member's part of a fes's gauge is not capped: one who brought 150 of 100 reads 150 %.</summary>
    [Theory]
    [InlineData(150, 100, "150%")]
    [InlineData(1, 3, "34%")]
    [InlineData(0, 100, "0%")]
    public void A_members_part_of_the_gauge_reads_past_the_whole(int tension, int max, string text) =>
        Assert.Equal(text, UIRaidPage.WholePercent((float)tension / max));

    /// <summary>
    /// A fes's reward rows, from the top: the points less the bonuses, then each bonus paid; the share is not capped.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 0, 0, 0, 0, 0, 100, "TimeUp 500|-|-|-|-", "(0%)")]
    [InlineData(true, 1000, 100, 0, 0, 50, 150, 100, "Tension 850|Promoter 100|Special 50|-|-", "(150%)")]
    [InlineData(true, 1000, 10, 20, 30, 40, 1, 3, "Tension 900|Promoter 10|Friend 20|Finish 30|Special 40", "(34%)")]
    [InlineData(false, 70, 0, 1, 0, 0, 5, 0, "TimeUp 69|Friend 1|-|-|-", "(0%)")]
    public void A_reward_lists_its_bonuses_from_the_top_and_shares_past_the_whole(
        bool isWin, int points, int promoter, int friend, int finish, int special, int owner, int max,
        string rows, string share)
    {
        var result = new RaidData.FesResult
        {
            tension = isWin ? max : max - 1,
            max_tension = max,
            add_event_point = points,
            promoter_bonus = promoter,
            friend_bonus = friend,
            finish_bonus = finish,
            event_sp_bonus = special,
            member_count_bonus = 5,
        };
        var shown = PopupRaidReward.BonusRows(result)
            .Select(row => row.Label is { } label ? $"{label.ToString()["EventRaidBonus".Length..]} {row.Point}" : "-");
        Assert.Equal(rows, string.Join('|', shown));
        Assert.Equal(share, PopupRaidReward.ShareText(owner, max));
    }

    /// <summary>The reward's totals count up as plain digits, its bonus rows with a plus sign before them.</summary>
    [Theory]
    [InlineData(12500, "", "12500")]
    [InlineData(1234, "+", "+1234")]
    [InlineData(0, "+", "+0")]
    public void A_rewards_numbers_count_up_as_plain_digits(int value, string prefix, string text) =>
        Assert.Equal(text, PopupRaidReward.CountText(value, prefix));

    /// <summary>A page of a fes shows its stage's background, the lists the plain one.</summary>
    [Theory]
    [InlineData(false, 1, UIEventQZTopRaid.TypeBG.Normal)]
    [InlineData(true, 0, UIEventQZTopRaid.TypeBG.Stage1)]
    [InlineData(true, 1, UIEventQZTopRaid.TypeBG.Stage2)]
    [InlineData(true, 2, UIEventQZTopRaid.TypeBG.Stage3)]
    [InlineData(true, 7, UIEventQZTopRaid.TypeBG.Stage1)]
    public void Each_stage_has_its_background_and_any_other_the_first(
        bool isFesPage, int stageId, UIEventQZTopRaid.TypeBG background) =>
        Assert.Equal(background, RaidController.Background(isFesPage, stageId));

    /// <summary>Guests are fetched again only once more than 300 whole seconds have passed since the last fetch.</summary>
    [Theory]
    [InlineData(299.0, false)]
    [InlineData(300.0, false)]
    [InlineData(300.9, false)] // Still 300 whole seconds.
    [InlineData(301.0, true)]
    public void Cached_guests_last_until_more_than_300_whole_seconds_have_passed(double seconds, bool stale)
    {
        var fetched = new DateTime(2030, 1, 5, 12, 0, 0);
        Assert.Equal(stale, RaidGuestList.IsStale(fetched.AddSeconds(seconds), fetched));
    }

    [Fact]
    public void Voices_form_one_pool_of_each_phase_idol_and_target_without_repeats()
    {
        var table = new RaidVoiceLabelData
        {
            dataList =
            [
                Row(PlayPhase.ButtonReady, 1, 0, "a"), Row(PlayPhase.ButtonReady, 1, 0, "a"),
                Row(PlayPhase.ButtonReady, 1, 0, "b"), Row(PlayPhase.ButtonReady, 1, 0, "c"),
                Row(PlayPhase.ButtonReady, 1, 2, "to-two"), Row(PlayPhase.Success, 3, 0, "won"),
            ],
        };
        table.Reset();

        var dice = new Random(7);
        var heard = Enumerable.Range(0, 60).Select(_ => table.GetRandomVoiceLabel(PlayPhase.ButtonReady, 1, 0, dice));
        Assert.Equal(["a", "b", "c"], heard.Distinct().Order());
        Assert.Equal("to-two", table.GetRandomVoiceLabel(PlayPhase.ButtonReady, 1, 2));
        Assert.Equal("", table.GetRandomVoiceLabel(PlayPhase.Success, 1, 0));
        Assert.Equal("", table.GetRandomVoiceLabel(PlayPhase.Failure, 3, 0));
        Assert.True(table.ContainsKey(PlayPhase.Success) && !table.ContainsKey(PlayPhase.Failure));
    }

    // A gauge's text is its tension and its maximum as they stand: the attack that wins may carry it past the whole.
    [Theory]
    [InlineData(0, 4000, "0 / 4000")]
    [InlineData(2500, 4000, "2500 / 4000")]
    [InlineData(4300, 4000, "4300 / 4000")]
    [InlineData(120, 0, "120 / 0")]
    public void A_gauge_reads_its_tension_over_its_maximum_past_the_whole_too(int tension, int max, string text) =>
        Assert.Equal(text, UIRaidPage.TensionText(tension, max));

    private static RaidVoiceLabelData.Data Row(PlayPhase phase, int actorId, int targetId, string label) =>
        new() { phaseId = phase, actorId = actorId, targetId = targetId, seLabel = label };

    /// <summary>The raid asks for both follow lists of the player from the start and whole, with a limit of 0.</summary>
    [Fact]
    public void The_raid_asks_for_both_follow_lists_whole()
    {
        ApiCommand[] asked = RaidController.FollowLists(null, null);
        Assert.Equal(["follow.GetFollow 0 0 0", "follow.GetFollower 0 0 0"], asked.Select(command =>
            $"{command.commandName} {command.GetParamInt("offset")} {command.GetParamInt("limit")} {command.GetParamInt("reload")}"));
    }
}
