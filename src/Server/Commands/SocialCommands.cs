using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class SocialCommands
{
    public const int GuestCount = 10;
    private const int MaxPageSize = 100;
    private const int PlacesAbovePlayer = 2;

    /// <summary>Those whom the player follows come first.</summary>
    public static Answer GetGuestList(Call call) => new(Result: new GuestsAnswer(
        call.Others.Guests(GuestCount).Select(other => other.DescribeTo(call.Player))));

    /// <summary>
    /// Ranks by the best score on any difficulty. "status" 1 keeps only the player and those followed; "list_type" 1
    /// starts just above the player instead of at the top.
    /// </summary>
    public static Answer GetMusicRanking(Call call)
    {
        var arguments = call.Arguments;
        int musicId = arguments.Int("music_id");
        bool followedOnly = arguments.Flag("status");

        var ranking = call.Others.Rank(
            musicId,
            followedOnly,
            fromViewer: arguments.Flag("list_type"),
            PlacesAbovePlayer,
            arguments.Int("offset"),
            arguments.Int("limit", 1, MaxPageSize));
        return new(Result: new RankingAnswer(
            ranking.Total,
            ranking.MyRank,
            ranking.MyPoint,
            ranking.Entries.Select(entry =>
                new RankedPlayer(entry.Career.DescribeTo(call.Player), entry.Rank, entry.Point))));
    }
}
