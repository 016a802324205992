/*
 * Exercises a player's present box through the server's commands: paging, filters, sort order,
 * expiry and paying out. The constructor rewrites the starter table and restarts the server before
 * a test makes its player, so each box begins with the same 63 presents. The tests read it through
 * List in pages of 50 and name presents by the serials found there, with waits and restarts in
 * between to show what time and storage do to it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class PresentTests : ServerFixture
{
    private const int Sodas = 60;

    public PresentTests()
    {
        string file = Path.Combine(ContentFolder, "server/tables/sv_starter.json");
        var starter = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        // Sixty single sodas push the box past one page of 50. The 9999 sodas are more than can be
        // paid out, the card lasts 3 days and the last present 1 day, so 62 of the 63 are left
        // after two days.
        object[] presents =
        [
            .. Enumerable.Range(0, Sodas).Select(index => new { kind = 1, id = SmallContent.Soda, num = 1, body = $"{index}", days = 0 }),
            new { kind = 1, id = SmallContent.Soda, num = 9999, body = "too many", days = 0 },
            new { kind = 10, id = 101, num = 1, body = "a card", days = 3 },
            new { kind = 1, id = 4, num = 10, body = "gone", days = 1 },
        ];
        starter[0]!["presents"] = JsonSerializer.SerializeToNode(presents);
        File.WriteAllText(file, starter.ToJsonString());
        Restart();
    }

    [Fact]
    public void The_box_pages_filters_and_sorts_and_drops_what_has_run_out()
    {
        var player = NewPlayer();
        Wait(TimeSpan.FromDays(2));
        var first = List(player, offset: 0);
        Assert.Equal((1000, 62, 50), (first.Int("present_max"), first.Int("filter_present_max"), Count(first)));
        Assert.Equal(12, Count(List(player, offset: 50)));
        // The pages of 50 and 12 must hold 62 different serials, so none is repeated or lost where
        // they meet.
        Assert.Equal(62, Serials(List(player, 0)).Concat(Serials(List(player, 50))).Distinct().Count());

        var cards = List(player, 0, filtering: 2);
        Assert.Equal(1, cards.Int("filter_present_max"));
        Assert.Equal(10, cards.Int("present_list.0.kind"));

        // Newest first by default; the earliest limit first puts the card, the one present with a limit, first.
        Assert.True(Serials(first)[0] > Serials(first)[1]);
        Assert.Equal(10, List(player, 0, sort: 3).Int("present_list.0.kind"));
        Assert.Equal(400, player.Send("present.GetPresentList", new { offset = 0, limit = 51, filtering = 0, sort = 0 }).Code());
    }

    [Fact]
    public void A_present_pays_once_one_over_the_cap_stays_and_the_box_outlives_a_restart()
    {
        var player = NewPlayer();
        int sodas = player.State().Item(SmallContent.Soda);
        long tooMany = Serials(List(player, 0)).Single(serial => Body(player, serial) == "too many");
        // The oversized present shares a request with 49 others, which are still paid: one that
        // cannot be paid does not hold back the rest.
        long[] some = [.. Serials(List(player, 0, filtering: 4)).Where(serial => serial != tooMany).Take(49), tooMany];

        var answer = player.Send("present.ReceivePresentArr", new { present_box_serial_arr = some });
        Assert.Equal(49, answer.At("result.receive_result.present_list").AsArray().Count);
        Assert.Equal(sodas + 49, answer["gameState"]!.Item(SmallContent.Soda));
        // The same serials go through the tutorial's command, so neither command pays what the
        // other has paid.
        var again = player.Send("tutorial.ReceiveTutorialPresentArr", new { present_box_serial_arr = some });
        Assert.Empty(again.At("result.receive_result.present_list").AsArray());

        Restart();
        var after = List(player, 0);
        // No time has passed here, so the one-day present still counts: 14 are left.
        Assert.Equal(63 - 49, after.Int("filter_present_max"));
        Assert.Equal(49, after.At("received_list").AsArray().Count);
        Assert.Contains(tooMany, Serials(after));
        Assert.Equal(sodas + 49, player.State().Item(SmallContent.Soda));
    }

    private static JsonObject List(Device player, int offset, int filtering = 0, int sort = 0) =>
        player.Call("present.GetPresentList", new { offset, limit = 50, filtering, sort });

    private static int Count(JsonNode list) => list.At("present_list").AsArray().Count;

    private static long[] Serials(JsonNode list) =>
        [.. list.At("present_list").AsArray().Select(present => (long)present!["present_box_serial"]!)];

    /// <summary>
    /// Fetches both pages again for each serial, and throws unless exactly one present has it.
    /// </summary>
    private static string Body(Device player, long serial) =>
        (string)new[] { List(player, 0), List(player, 50) }
            .SelectMany(page => page.At("present_list").AsArray())
            .Single(present => (long)present!["present_box_serial"]! == serial)!["body"]!;
}
