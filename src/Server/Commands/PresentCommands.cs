using Solvaren.Server.Players;
using Solvaren.Server.Presents;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class PresentCommands
{
    private const int MaxPage = 50;

    /// <summary>A page of the box; the tutorial's list has no filter or order.</summary>
    public static Answer GetList(Call call)
    {
        var arguments = call.Arguments;
        int offset = arguments.Int("offset");
        int limit = arguments.Int("limit", 1, MaxPage);
        var filter = arguments.Has("filtering") ? (PresentBox.Filter)arguments.Int("filtering", 0, 5) : 0;
        var sort = arguments.Has("sort") ? (PresentBox.Sort)arguments.Int("sort", 0, 3) : 0;
        return new(Result: new PresentBox(call.Career).List(offset, limit, filter, sort));
    }

    public static Answer Receive(Call call)
    {
        long[] serials = call.Arguments.Get<long[]>("present_box_serial_arr");
        if (serials.Length > MaxPage)
        {
            throw ApiException.BadRequest("Too many presents at once.");
        }

        var taken = new PresentBox(call.Career).Receive(serials);
        return new(
            Result: new ReceiveAnswer(taken),
            GameState: new ClaimedPresents(call.Career.DescribeProgress(), HomeBadges.Describe(call)));
    }
}
