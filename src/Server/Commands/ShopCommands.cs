/*
 * Answers the shop's requests through an ItemExchange built anew over the player's career for each
 * call: the groups, one group's lineup, or the purchase of an offer.
 */
using Solvaren.Server.Players;
using Solvaren.Server.Shops;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class ShopCommands
{
    public static Answer GetGroups(Call call) => new(Result: new ItemExchange(call.Career).ListGroups());

    public static Answer GetLineup(Call call) =>
        new(Result: new ItemExchange(call.Career).Lineup(call.Arguments.Int("shop_group_id")));

    /// <summary>One exchange a request, whatever count the game asks for.</summary>
    public static Answer Buy(Call call)
    {
        var arguments = call.Arguments;
        if (arguments.Int("num", 1, 1) != 1)
        {
            throw ApiException.BadRequest("An offer is taken once at a time.");
        }

        new ItemExchange(call.Career).Buy(arguments.Int("shop_id"), arguments.Int("shop_group_id"));
        // Described only after the purchase, so that the answer carries the progress as it then
        // stands.
        return new(GameState: call.Career.DescribeProgress());
    }
}
