/*
 * Checks that login bonus cards are stamped once a day and that each stamp leaves one present
 * waiting. The constructor writes two cards into the content folder and restarts the server on
 * them. The test then moves the clock day by day, signs in again and calls the start-up command,
 * whose answer tells of the cards stamped by that call.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class LoginBonusTests : ServerFixture
{
    public LoginBonusTests()
    {
        // A card of two first days that leads to a daily one of three.
        var cards = new[] { (1, 2, new[] { 1, 2 }, 2), (2, 1, [2, 1, 2], 0) }.Select(card => new
        {
            login_schedule_id = card.Item1,
            type = card.Item2,
            name = $"Card {card.Item1}",
            description = "",
            reward_id_list = card.Item3,
            animation_id = card.Item1,
            priority = card.Item1,
            next_login_schedule_id = card.Item4,
            no_chara = 0,
            start_time = "2020-01-01 00:00:00",
            end_time = "2099-12-31 23:59:59",
        });
        File.WriteAllText(Path.Combine(ContentFolder, "server/tables/sv_login_bonus.json"), JsonSerializer.Serialize(cards));
        Restart();
    }

    [Fact]
    public void The_first_sign_in_of_a_day_stamps_a_card_of_the_first_days_ends_and_the_daily_card_starts_again()
    {
        var player = NewPlayer();
        var first = StartUp(player);
        Assert.Equal([(1, 1, false), (2, 1, false)], Stamps(first));
        Assert.False(player.State().ContainsKey("user_login_reward"), "the home's state never tells of the cards");
        Assert.Equal(2, Waiting(player));

        // A second start on the same day stamps nothing and tells of nothing.
        player.SignIn();
        Assert.Empty(Stamps(StartUp(player)));
        Assert.Equal(2, Waiting(player));

        Wait(TimeSpan.FromDays(1));
        player.SignIn();
        var second = StartUp(player);
        // Card 1 has two rewards, so position 2 finishes it; card 2 has three and goes on.
        Assert.Equal([(1, 2, true), (2, 2, false)], Stamps(second));
        Assert.Equal([true, true], second.At("user_login_reward.0.login_count_hist").AsArray().Select(day => (bool)day!));

        Wait(TimeSpan.FromDays(1));
        player.SignIn();
        // The finished card 1 is no longer told of, while card 2 reaches its third and last
        // reward.
        Assert.Equal([(2, 3, true)], Stamps(StartUp(player)));
        Wait(TimeSpan.FromDays(1));
        // A restart between the third and fourth day shows that the cards' progress outlives the
        // server's memory.
        Restart();
        player.SignIn();
        var fourth = StartUp(player);
        Assert.Equal([(2, 1, false)], Stamps(fourth));
        // The count of days runs on to 4 although the position has gone back to 1.
        Assert.Equal(4, fourth.Int("user_login_reward.0.login_count"));
        // One present a stamp over the four days: 2 + 2 + 1 + 1.
        Assert.Equal(6, Waiting(player));
    }

    private static JsonObject StartUp(Device player) => player.Call("mypage.GetStartUpData");

    private static (int Schedule, int Position, bool Finished)[] Stamps(JsonNode state) =>
    [
        .. state.At("user_login_reward").AsArray().Select(card => (
            (int)card!["login_schedule_id"]!, (int)card["login_count_pos"]!, (bool)card["is_finish"]!)),
    ];

    private static int Waiting(Device player) =>
        player.Call("present.GetPresentList", new { offset = 0, limit = 50 }).Int("filter_present_max");
}
