using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>Follows, followers and blocks between players, and what one player sees of another.</summary>
internal static class FollowCommands
{
    /// <summary>As many as the game allows of each list.</summary>
    private const int MaxFollows = 50;
    private const int MaxBlocks = 50;
    private const int MaxPageSize = 100;

    public static Answer GetFollows(Call call) =>
        new(GameState: new FollowState(Page(call, call.Others.Follows), Totals(call)));

    public static Answer GetFollowers(Call call) =>
        new(GameState: new FollowerState(Page(call, call.Others.Followers), Totals(call)));

    public static Answer GetBlocks(Call call) =>
        new(GameState: new BlockState(Page(call, call.Others.Blocked), Totals(call)));

    /// <summary>The guests of the latest lives, all of them.</summary>
    public static Answer GetHelperHistory(Call call)
    {
        OwnId(call);
        return new(GameState: new HelperHistoryState(
            call.Others.RecentGuests.Select(other => other.DescribeTo(call.Player)), Totals(call)));
    }

    /// <summary>
    /// Follows a player named by user id, or by the player id that the player was given to type in. A seeded player
    /// who follows back follows again, even after the player removed that follow.
    /// </summary>
    public static Answer Follow(Call call)
    {
        var other = call.Arguments.Has("follow_player_id")
            ? call.Others.FindByPlayerId(call.Arguments.Text("follow_player_id", 1, 16))
                ?? throw ApiException.Refused("There is no such producer.")
            : Other(call, "follow_user_id");
        var player = call.Player;
        if (player.Blocks.Contains(other.Player.UserId))
        {
            throw ApiException.Refused("Unblock this producer before you follow them.");
        }

        if (other.Player.Blocks.Contains(player.UserId))
        {
            throw ApiException.Refused("This producer cannot be followed.");
        }

        if (!player.Follows.Contains(other.Player.UserId) && player.Follows.Count >= MaxFollows)
        {
            throw ApiException.Refused("You cannot follow any more producers.");
        }

        player.Follows.Add(other.Player.UserId);
        player.DroppedFollowers.Remove(other.Player.UserId);
        return new(GameState: new FollowState([other.DescribeTo(player)], Totals(call)));
    }

    /// <summary>Stops following a player, or, for one who is blocked, lifts the block.</summary>
    public static Answer Remove(Call call)
    {
        var (other, player) = (Other(call, "follow_user_id"), call.Player);
        if (!player.Blocks.Remove(other.Player.UserId) && !player.Follows.Remove(other.Player.UserId))
        {
            throw ApiException.Refused("You do not follow this producer.");
        }

        return new(GameState: new RemoveState([other.DescribeTo(player)], Totals(call)));
    }

    public static Answer Block(Call call)
    {
        var (other, player) = (Other(call, "follow_user_id"), call.Player);
        if (!player.Blocks.Contains(other.Player.UserId) && player.Blocks.Count >= MaxBlocks)
        {
            throw ApiException.Refused("You cannot block any more producers.");
        }

        player.Blocks.Add(other.Player.UserId);
        player.Follows.Remove(other.Player.UserId);
        return new(GameState: new BlockState([other.DescribeTo(player)], Totals(call)));
    }

    public static Answer RemoveFollower(Call call)
    {
        var (other, player) = (Other(call, "follower_user_id"), call.Player);
        if (StateViews.Relation(player, other.Player) is not (2 or 3))
        {
            throw ApiException.Refused("This producer does not follow you.");
        }

        player.DroppedFollowers.Add(other.Player.UserId);
        return new(GameState: new RemoverState([other.DescribeTo(player)], Totals(call)));
    }

    /// <summary>
    /// A player's profile, with the shot that it shows: the player's own by the own user id, or another player's by
    /// user id or by player id. A player who is not found is answered without "user"; the record goes only in the
    /// result, where another player's cannot be taken for the player's own.
    /// </summary>
    public static Answer GetProfile(Call call)
    {
        var arguments = call.Arguments;
        bool isOwn = !arguments.Has("player_id") && arguments.Int("user_id") == call.Player.UserId;
        var other = isOwn ? call.Career
            : arguments.Has("player_id")
            ? call.Others.FindByPlayerId(arguments.Text("player_id", 1, 16))
            : call.FindOther(arguments.Int("user_id"));
        if (other == null)
        {
            return new(Result: new NoProfile());
        }

        int followers = call.Accounts.ListFollowers(other.Player.UserId).Count;
        var shots = ShotCommands.Recommended(other.Player);
        return new(Result: new ProfileAnswer(new ProfileView(other.DescribeTo(call.Player), followers, shots)));
    }

    /// <summary>One page of a list of the player's own, from the argument's offset; a limit of 0 is the rest of it.</summary>
    private static IEnumerable<PlayerView> Page(Call call, IEnumerable<Career> list)
    {
        OwnId(call);
        var arguments = call.Arguments;
        int limit = arguments.Int("limit", 0, MaxPageSize);
        var page = list.Skip(arguments.Int("offset"));
        return (limit == 0 ? page : page.Take(limit))
            .Select(other => other.DescribeTo(call.Player))
            .ToList();
    }

    /// <summary>The lists are the player's own: no player reads another's.</summary>
    private static void OwnId(Call call)
    {
        if (call.Arguments.Int("user_id") != call.Player.UserId)
        {
            throw ApiException.Refused("You can see only your own lists.");
        }
    }

    private static Career Other(Call call, string argument) =>
        call.FindOther(call.Arguments.Int(argument)) ?? throw ApiException.Refused("There is no such producer.");

    private static UserState Totals(Call call) => call.Career.DescribeUser() with
    {
        FollowerNum = call.Others.Followers.Count(),
        BlockNum = call.Player.Blocks.Count,
    };
}
