/*
 * Checks buying in the shop: which currency is spent first, how many times an item can be bought,
 * and what a refused purchase leaves behind. The constructor gives every new player 40 of item 4,
 * 25 of item 1 and 150 of item 2, and the expected balances in both tests follow from those
 * amounts.
 */
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class ShopTests : ServerFixture
{
    public ShopTests()
    {
        string file = Path.Combine(ContentFolder, "server/tables/sv_starter.json");
        var starter = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        starter[0]!["gifts"] = new JsonArray(
            new JsonObject { ["kind"] = 1, ["id"] = 4, ["num"] = 40 },
            new JsonObject { ["kind"] = 1, ["id"] = 1, ["num"] = 25 },
            new JsonObject { ["kind"] = 1, ["id"] = 2, ["num"] = 150 });
        File.WriteAllText(file, starter.ToJsonString());
        Restart();
    }

    [Fact]
    public void Free_jewels_pay_first_a_limit_holds_and_a_request_sent_again_pays_once()
    {
        var player = NewPlayer();
        Assert.Equal(["Group 1", "Group 1001"], player.Call("shop.GetShopGroupList").At("shop_group_list").AsArray()
            .Select(group => (string)group!["name"]!));
        var lineup = player.Call("shop.GetLineup", new { shop_group_id = 1 });
        Assert.Equal((4, 40), (lineup.Int("payment_item_list.0.item_id"), lineup.Int("payment_item_list.0.num")));
        Assert.Equal(2, lineup.Int("shop_list.0.rest_num"));

        var once = Guid.NewGuid();
        // The price is 30, taken from item 4 alone, which falls from 40 to 10. The repeat carries
        // the same Guid and gets the same answer.
        var first = player.Send("shop.BuyShopItem", new { shop_id = 11, shop_group_id = 1, num = 1 }, once);
        var again = player.Send("shop.BuyShopItem", new { shop_id = 11, shop_group_id = 1, num = 1 }, once);
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal((10, 25), (first["gameState"]!.Item(4), first["gameState"]!.Item(1)));

        var second = player.Call("shop.BuyShopItem", new { shop_id = 11, shop_group_id = 1, num = 1 });
        // The second purchase takes the last 10 of item 4 and then 20 of item 1. Had the repeat
        // been charged, these balances could not be reached.
        Assert.Equal((0, 5, 2), (second.Item(4), second.Item(1), second.Item(SmallContent.Soda)));
        // The 5 left would not cover the price either, so 2504 instead of 2503 shows that the
        // limit is answered before the lack of funds.
        Assert.Equal(2504, Refusal(player, 11, 1));

        Restart();
        Assert.Equal(0, player.Call("shop.GetLineup", new { shop_group_id = 1 }).Int("shop_list.0.rest_num"));
    }

    [Fact]
    public void An_exchange_without_enough_to_pay_or_of_another_group_is_refused_and_changes_nothing()
    {
        var player = NewPlayer();
        // This costs 100 of the 150, so the next try fails for want of funds. The 50 at the end
        // shows that none of the three failed requests took anything.
        player.Call("shop.BuyShopItem", new { shop_id = 12, shop_group_id = 1001, num = 1 });
        Assert.Equal(2503, Refusal(player, 12, 1001));
        Assert.Equal(2501, Refusal(player, 12, 1));
        Assert.Equal(400, player.Send("shop.BuyShopItem", new { shop_id = 12, shop_group_id = 1001, num = 2 }).Code());
        Assert.Equal(50, player.State().Item(2));
    }

    private static int Refusal(Device player, int shopId, int groupId)
    {
        var answer = player.Send("shop.BuyShopItem", new { shop_id = shopId, shop_group_id = groupId, num = 1 });
        Assert.True(answer.IsRefusal(), answer.ToJsonString());
        return answer.Int("result.error");
    }
}
