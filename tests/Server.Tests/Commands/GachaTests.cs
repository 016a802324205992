/*
 * Tests the card draws against a small content of their own: rates, promised rarities, boxes,
 * limits, prices, repeated requests, the history and the rates pages. The constructor writes the
 * card, item, pool and layout tables, extends the dress, starter and rules tables and then
 * restarts the server, so a test begins with that content and a rich new player. Tests press a
 * button through Exec, or through Refused where no draw may come. Card ids carry rarity and idol,
 * so the assertions can read both from the number alone.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class GachaTests : ServerFixture
{
    /// <summary>
    /// Divisible by 25, 20 and 10, since the tests reckon from it 40 full stamp sheets, 50 weeks of
    /// two presses and 100 draws of ten.
    /// </summary>
    private const int Draws = 1000;
    private const int Ticket = 90008;
    private const int PaidJewels = 1;
    private const int Jewels = 4;
    private const int FriendPoints = 3;
    /// <summary>
    /// Far above the 10,000 that the longest tests spend, so draws do not fail for want of jewels
    /// and the amount left tells what was paid.
    /// </summary>
    private const int Wealth = 900_000;
    private const int GalaSeries = 7;

    // N to UR, in tenths of a per cent.
    private static readonly int[] s_rates = [100, 400, 300, 150, 50];

    public GachaTests()
    {
        int[] idols = [1, 2, 3, 4, 5, 6];
        var starterCards = idols.Select(id => new { card_id = 100 + id, actor_id = id, rarity = 1, series_id = 0 });
        // Thirty cards, one for each pair of idol and rarity, in series 10. The starter cards have
        // series 0, which neither pool names as a series to draw from.
        var gachaCards = idols.SelectMany(_ => Enumerable.Range(1, 5), (id, rarity) =>
            new { card_id = Card(rarity, id), actor_id = id, rarity, series_id = 10 });
        WriteTable("ms_card", starterCards.Concat(gachaCards));
        WriteTable("ms_item", new object[]
        {
            new { item_id = PaidJewels }, new { item_id = 2 }, new { item_id = FriendPoints }, new { item_id = Jewels },
            new { item_id = 501, kind = 5, value = 50 }, new { item_id = Ticket, kind = 9 },
        });
        // Pool 1 draws by rates. Pool 2 is a box of 1 + 4 + 15 = 20 cards; its dress_series has a
        // place for each rarity, and the last, for rarity 5, is the one that names GalaSeries.
        WriteTable("sv_gacha_pool", new object[]
        {
            new { pool_id = 1, series = new[] { 10 }, rates = s_rates },
            new
            {
                pool_id = 2,
                series = new[] { 10 },
                dress_series = new[] { 0, 0, 0, 0, GalaSeries },
                box = new[] { new { card_id = Card(5, 1), count = 1 }, new { card_id = Card(3, 2), count = 4 }, new { card_id = Card(1, 3), count = 15 } },
            },
        });
        // A button finds its cards through its pool: 41 and 42 both name pool 2 and so empty the
        // same box. Button 50, with actor_id -1, is offered as one button for each idol, 51 to 56.
        WriteTable("sv_gacha", new object[]
        {
            Layout(1, new { gacha_id = 11, name = "Single", num = 1, item_id = Jewels, cost = 10, gacha_sub_kind = 1, pool = 1 }),
            Layout(2, new { gacha_id = 21, name = "Promise", num = 10, item_id = PaidJewels, cost = 100, gacha_kind = 3, force_rarity = 4, force_count = 1, type = 7, type_value = 2, pool = 1 }),
            Layout(3, new { gacha_id = 31, name = "Daily", num = 1, item_id = Jewels, cost = 50, sale_cost = 0, type = 4, type_value = 1, pool = 1 }),
            Layout(4, new { gacha_id = 41, name = "Box", num = 1, item_id = Jewels, cost = 5, gacha_kind = 2, pool = 2 }, new { gacha_id = 42, name = "Box", num = 10, item_id = Jewels, cost = 50, gacha_kind = 2, pool = 2 }),
            new { layout_id = 5, layout_type = 2, priority = 5, select_limit = 1, buttons = new[] { new { gacha_id = 50, name = "Pick", num = 10, item_id = Jewels, cost = 10, actor_id = -1, pool = 1 } } },
            Layout(6, new { gacha_id = 61, name = "All", num = 10, item_id = FriendPoints, cost = 5, type = 8, pool = 1 }),
            Layout(7, new { gacha_id = 71, name = "Ticket", num = 1, item_id = Ticket, cost = 1, pool = 1 }),
        });
        // The dresses are added to the rows already in the table, so the other dresses stay known
        // to the server.
        string dressFile = Path.Combine(ContentFolder, "server/tables/ms_dress.json");
        var dresses = JsonNode.Parse(File.ReadAllText(dressFile))!.AsArray();
        foreach (int idol in idols)
        {
            dresses.Add(new JsonObject { ["dress_id"] = Gala(idol), ["actor_id"] = idol, ["series_id"] = GalaSeries });
        }

        File.WriteAllText(dressFile, dresses.ToJsonString());
        string file = Path.Combine(ContentFolder, "server/tables/sv_starter.json");
        var starter = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        starter[0]!["gifts"] = JsonSerializer.SerializeToNode(new[]
        {
            new { kind = 1, id = Jewels, num = Wealth }, new { kind = 1, id = PaidJewels, num = Wealth },
            new { kind = 1, id = FriendPoints, num = 1000 },
        });
        File.WriteAllText(file, starter.ToJsonString());
        string rulesFile = Path.Combine(ContentFolder, "server/tables/sv_rules.json");
        var rules = JsonNode.Parse(File.ReadAllText(rulesFile))!.AsArray();
        rules[0]!["card_lv_max"] = new JsonArray(5, 5, 5, 5, 5);
        File.WriteAllText(rulesFile, rules.ToJsonString());
        // Comes last, so that the server starts with all the tables complete.
        Restart();
    }

    [Fact]
    public void A_thousand_draws_come_at_the_stated_rates_and_every_full_stamp_sheet_gives_a_ticket()
    {
        var player = NewPlayer();
        var buttons = player.Call("gacha.GetGachaList").At("gacha_layout").AsArray()
            .SelectMany(layout => layout!["button"]!.AsArray());
        // The answer must state a sale_cost for each button, though in the table only button 31
        // has one.
        Assert.DoesNotContain(buttons, button => button!["sale_cost"] == null);
        Assert.Equal(0, Owned(player, Ticket));
        // The spread runs the lazy query once, so exactly 1000 draws are paid. A sheet is full at
        // 25 stamps and its count then starts again from 0, so 24 is the highest that may show.
        int[] rarities = [.. Enumerable.Range(0, Draws).SelectMany(_ =>
        {
            var answer = Exec(player, 11);
            Assert.InRange(answer.Int("stampsheet.0.cnt"), 0, 24);
            return Rarities(answer);
        })];

        AssertRates(rarities, s_rates);
        var state = player.State();
        // 1000 draws at 10 leave 890,000 jewels; paid jewels are an item of their own and stay
        // whole.
        Assert.Equal(Wealth - Draws * 10, state.Item(Jewels));
        Assert.Equal(Wealth, state.Item(PaidJewels));
        Assert.Equal(Draws / 25, state.Item(Ticket));
        Assert.Equal(Draws, player.Call("gacha.GetGachaList").Int("stampsheet.0.total"));

        var ticketDraw = Exec(player, 71);
        // A draw paid with a ticket brings no stamp, and 40 - 1 = 39 tickets remain.
        Assert.False(ticketDraw.ContainsKey("stampsheet"));
        Assert.Equal(Draws / 25 - 1, Owned(player, Ticket));
    }

    [Fact]
    public void A_promised_rarity_comes_in_every_ten_and_the_weekly_limit_holds()
    {
        var player = NewPlayer();
        // The tenth draw is left out of the count, because the promise may force a rarity there
        // and upset the stated rates. 50 weeks of two presses leave 900 draws to judge.
        List<int> firstNine = [];
        for (int week = 0; week < Draws / 20; week++)
        {
            for (int press = 0; press < 2; press++)
            {
                var answer = Exec(player, 21);
                int[] rarities = Rarities(answer);
                Assert.Equal(10, rarities.Length);
                Assert.Contains(rarities, rarity => rarity >= 4);
                Assert.All(answer.At("gacha_result").AsArray(), draw => Assert.True(draw!.Int("force_rarity") is 0 or 4));
                firstNine.AddRange(rarities[..9]);
            }

            // The button's type_value allows two presses a week, so the third is refused until
            // seven days have passed.
            Assert.True(Refused(player, 21));
            Wait(TimeSpan.FromDays(7));
        }

        AssertRates([.. firstNine], s_rates);
        // 100 presses at 100 leave 890,000, so the refused presses have cost nothing.
        Assert.Equal(Wealth - Draws / 10 * 100, Owned(player, PaidJewels));
    }

    [Fact]
    public void A_box_gives_exactly_what_it_holds_and_then_nothing()
    {
        var player = NewPlayer();
        List<int> cards = [];
        // Both buttons draw on one box: 10 + 1 cards leave 9, too few for another ten, which is
        // refused whole; nine single draws then empty it.
        cards.AddRange(Cards(Exec(player, 42, 10)));
        cards.AddRange(Cards(Exec(player, 41)));
        Assert.True(Refused(player, 42, 10));
        cards.AddRange(Enumerable.Range(0, 9).SelectMany(_ => Cards(Exec(player, 41))));
        Assert.True(Refused(player, 41));

        int[] expected = [Card(5, 1), .. Enumerable.Repeat(Card(3, 2), 4), .. Enumerable.Repeat(Card(1, 3), 15)];
        Assert.Equal(expected.Order(), cards.Order());
        var box = Buttons(player, 4);
        // Both buttons report 20 of 20, as they share the box.
        Assert.All(box, button => Assert.Equal((20, 20), (button!.Int("count"), button!.Int("total_cards"))));
        Assert.Equal(Wealth - 50 - 10 * 5, Owned(player, Jewels));
    }

    [Fact]
    public void Limits_discounts_idol_choices_and_draws_of_all_that_one_can_pay_are_kept()
    {
        var player = NewPlayer();

        // The first draw of a day is free.
        Exec(player, 31);
        Assert.Equal(Wealth, Owned(player, Jewels));
        // The sale_cost of 0 holds for one draw a day, the button's type_value, so this second one
        // costs the full 50.
        Exec(player, 31);
        Assert.Equal(Wealth - 50, Owned(player, Jewels));
        Wait(TimeSpan.FromDays(1));
        Exec(player, 31);
        Assert.Equal(Wealth - 50, Owned(player, Jewels));

        // One idol's ten of the select layout, then none for anyone.
        var idolButtons = Buttons(player, 5);
        Assert.Equal([51, 52, 53, 54, 55, 56], idolButtons.Select(button => button!.Int("gacha_id")));
        // The last two digits of a card are its idol: 3 for 1003 as for 5003.
        Assert.All(Cards(Exec(player, 53, 10)), card => Assert.Equal(3, card % 100));
        // The select_limit of 1 is kept for the layout as a whole, so the draw for idol 3 uses up
        // the button of idol 1 too.
        Assert.True(Refused(player, 51, 10));
        Assert.Equal((1, 1), (Layout(player, 5).Int("type_value"), Layout(player, 5).Int("count")));

        // Seven of at most ten, five points each; then more than the points pay for.
        Assert.Equal(7, Cards(Exec(player, 61, 7)).Length);
        Assert.Equal(1000 - 35, Owned(player, FriendPoints));
        // Eleven is one over the button's num of 10; the price of 55 would still lie within the
        // 965 points left. Button 11 likewise takes one draw at a time, and button 99 does not
        // exist.
        Assert.True(Refused(player, 61, 11));
        Assert.True(Refused(player, 11, 2));
        Assert.True(Refused(player, 99));
    }

    [Fact]
    public void A_repeated_request_draws_once_and_draws_outlive_a_restart_in_the_history()
    {
        var player = NewPlayer();
        var request = Guid.NewGuid();
        // Both sends carry the same request id, so the second must get the first answer word for
        // word, with no new card and no second payment.
        var first = player.Send("gacha.Exec", new { gacha_id = 11, num = 1 }, request);
        var again = player.Send("gacha.Exec", new { gacha_id = 11, num = 1 }, request);
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal(Wealth - 10, Owned(player, Jewels));

        int drawn = first.Int("result.gacha_result.0.card_list.0.card_id");
        // A second entry gives the history an order to show: the newest comes first.
        Exec(player, 21);
        Restart();
        Assert.Contains(drawn, player.State().Ints("card_list", "card_id"));
        var log = player.Call("gacha.GetGachaLog", new { offset = 0, limit = 10 }).At("gachalog_list").AsArray();
        Assert.Equal(["Promise", "Single"], log.Select(entry => (string)entry!["gacha_name"]!));
        Assert.Equal(10, log[0]!["log_list"]!.AsArray().Count);
        Assert.Equal(drawn, log[1]!.Int("log_list.0.card_id"));
        Assert.Equal(0, log[1]!.Int("log_list.0.lap_num"));
    }

    [Theory]
    [InlineData(998, 48)] // the last thousand answers, however old: the draw is the thousandth back
    [InlineData(1_500, 23)] // a day's answers, however many
    public void A_draw_sent_again_after_many_other_writes_is_paid_once(int writesBetween, int hoursLater)
    {
        var player = NewPlayer();
        var request = Guid.NewGuid();
        var first = player.Send("gacha.Exec", new { gacha_id = 11, num = 1 }, request);
        // With 998 comments here and one after the wait, the draw is the oldest of 1000 writes;
        // the other case puts 1501 writes after it within 23 hours.
        for (int write = 0; write < writesBetween; write++)
        {
            player.Call("user.SetComment", new { comment = $"Write {write}", comment_type = 1 });
        }

        Wait(TimeSpan.FromHours(hoursLater));
        // Written after the clock has moved, so the answer to the draw has to outlast a write at
        // the later hour as well.
        player.Call("user.SetComment", new { comment = "The last write", comment_type = 1 });
        var again = player.Send("gacha.Exec", new { gacha_id = 11, num = 1 }, request);
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal(Wealth - 10, Owned(player, Jewels));
    }

    [Fact]
    public async Task The_rates_page_states_the_rates_that_the_draws_use()
    {
        // The layout_id joins two layouts with an underscore; Daily belongs to layout 3 and must
        // be absent. The percentages are s_rates divided by ten, such as 150 for 15.0%.
        string page = await Http.GetStringAsync(Server.WebRoot + "/html/gacha_probs/gacha_probs.php?ssid=x&layout_id=1_2");
        Assert.Contains("Single", page);
        Assert.Contains("Promise", page);
        Assert.DoesNotContain("Daily", page);
        foreach (string rate in new[] { "10.0%", "40.0%", "30.0%", "15.0%", "5.0%" })
        {
            Assert.Contains(rate, page);
        }

        string box = await Http.GetStringAsync(Server.WebRoot + "/html/gacha_probs/in_box_items.php?ssid=x&gacha_id=41");
        Assert.Contains("A full box holds 20 cards", box);
    }

    [Fact]
    public void The_boxs_top_card_brings_its_idol_a_dress_that_only_the_gacha_gives_and_the_history_names_it_once()
    {
        var player = NewPlayer();
        Assert.DoesNotContain(Gala(1), Dresses(player));
        // Two tens empty the box of 20, so its one top card is certain to be among them.
        var first = Exec(player, 42, 10);
        var second = Exec(player, 42, 10);
        var draws = first.At("gacha_result").AsArray().Concat(second.At("gacha_result").AsArray()).ToArray();
        var dressed = Assert.Single(draws, draw => draw!["dress_list"]!.AsArray().Count > 0)!;
        Assert.Equal((Card(5, 1), Gala(1)), (dressed.Int("card_list.0.card_id"), dressed.Int("dress_list.0.dress_id")));
        var lines = first.At("gachalog_list.0.log_list").AsArray().Concat(second.At("gachalog_list.0.log_list").AsArray());
        // A history line has dress_id 0 where the draw gave no new dress.
        Assert.Equal([Gala(1)], lines.Select(line => line!.Int("dress_id")).Where(dress => dress != 0));
        Assert.Contains(Gala(1), Dresses(player));

        // The same card again, from a box filled anew, still comes in the dress but gives it no more.
        Server.Dispose();
        using (var database = OpenDatabase())
        {
            using var command = database.CreateCommand();
            // User 1001 is this test's player, the first one made. Removing the boxes fills hers
            // anew while the dress stays hers; the server is down meanwhile and reads the changed
            // state when it starts.
            command.CommandText = "UPDATE players SET state = json_remove(state, '$.Gacha.Boxes') WHERE user_id = 1001";
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        Server = Start();
        player.SignIn();
        var again = new[] { Exec(player, 42, 10), Exec(player, 42, 10) };
        Assert.Single(again.SelectMany(answer => answer.At("gacha_result").AsArray()),
            draw => draw!["dress_list"]!.AsArray().Count > 0);
        Assert.All(again.SelectMany(answer => answer.At("gachalog_list.0.log_list").AsArray()),
            line => Assert.Equal(0, line!.Int("dress_id")));
    }

    /// <summary>
    /// Card(5, 1) is 5001: dividing by 1000 gives the rarity back and the remainder of 100 the
    /// idol.
    /// </summary>
    private static int Card(int rarity, int idol) => rarity * 1000 + idol;

    private static int Gala(int idol) => GalaSeries * 100 + idol;

    private static int[] Dresses(Device player) =>
        [.. player.State().At("user_dress_list").AsArray().Select(dress => dress!.Int("dress_id"))];

    private static object Layout(int id, params object[] buttons) =>
        new { layout_id = id, layout_type = 1, priority = 10 - id, buttons };

    private void WriteTable(string name, object rows) =>
        File.WriteAllText(Path.Combine(ContentFolder, $"server/tables/{name}.json"), JsonSerializer.Serialize(rows));

    /// <summary>
    /// Without a num, the buttons for ten draws (21, 42 and 50 to 59) send 10 and the others 1, so
    /// button 61 needs its number given to draw more than once.
    /// </summary>
    private static JsonObject Exec(Device player, int gachaId, int? num = null) =>
        player.Call("gacha.Exec", new { gacha_id = gachaId, num = num ?? (gachaId is 21 or 42 or 50 or > 50 and < 60 ? 10 : 1) });

    /// <summary>
    /// Two kinds of answer count as refused: a refusal in the game's own form, and a code other
    /// than 200.
    /// </summary>
    private static bool Refused(Device player, int gachaId, int num = 1) =>
        player.Send("gacha.Exec", new { gacha_id = gachaId, num }) is var answer && (answer.IsRefusal() || answer.Code() != 200);

    private static int[] Cards(JsonObject answer) =>
        [.. answer.At("gacha_result").AsArray().Select(draw => draw!.Int("card_list.0.card_id"))];

    private static int[] Rarities(JsonObject answer) => [.. Cards(answer).Select(card => card / 1000)];

    private static int Owned(Device player, int itemId) => player.State().Item(itemId);

    /// <summary>
    /// Asks the server anew, so the counts are those after the latest draw. Single fails the test
    /// if the layout is missing or listed twice.
    /// </summary>
    private static JsonObject Layout(Device player, int layoutId) => player.Call("gacha.GetGachaList").At("gacha_layout")
        .AsArray().Single(layout => layout!.Int("id") == layoutId)!.AsObject();

    private static JsonArray Buttons(Device player, int layoutId) => Layout(player, layoutId)["button"]!.AsArray();

    // Each rarity's share lies within four standard deviations of its rate.
    private static void AssertRates(int[] rarities, int[] rates)
    {
        foreach ((int index, int rate) in rates.Index())
        {
            double p = rate / 1000.0;
            double expected = rarities.Length * p;
            // For 1000 draws at a rate of 50, 50 are expected and the spread is 4 * sqrt(47.5) +
            // 1, about 28.6, so 22 to 78 pass. The added 1 leaves some room where few draws are
            // expected.
            double spread = 4 * Math.Sqrt(rarities.Length * p * (1 - p)) + 1;
            int seen = rarities.Count(rarity => rarity == index + 1);
            Assert.InRange(seen, expected - spread, expected + spread);
        }
    }
}
