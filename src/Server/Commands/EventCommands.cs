using System.Globalization;
using Solvaren.Server.Events;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>The tops of the points events and their rankings.</summary>
internal static class EventCommands
{
    private const int MaxPageSize = 100;
    private const int PlacesAbovePlayer = 2;

    // The rewards are paid when the week ends, and the week in the event's row always runs.
    private const int PaidAtWeekEnd = 0;

    // "list_type" 2 starts just above the player instead of at the top.
    private const int AroundPlayer = 2;

    // The place whose points each ranking shows as the border to reach.
    private const int BorderRank = 10;

    /// <summary>The player's points and places, and the ranking rewards of an ended week, which are told once.</summary>
    public static Answer GetLiveEventData(Call call)
    {
        var events = new PlayerEvents(call);
        var master = events.Master(call.Arguments.Int("event_id"));
        if (!master.PaysLives)
        {
            throw ApiException.Refused("That event has a top of its own.");
        }

        return new(Result: DescribeEventData(events, events.Find(master.EventId)));
    }

    /// <summary>The points, places and untold ranking rewards of any event with a top of this layout.</summary>
    public static EventDataAnswer DescribeEventData(PlayerEvents events, EventRow row)
    {
        var progress = events.Progress(row);
        var standings = events.Standings(row, progress);
        EventPayoutView[] told = Tell(progress);

        var view = new EventDataView(
            row.EventId,
            progress.Points,
            progress.Points,
            ShopItemTotal: 0,
            GachaItemTotal: 0,
            DescribeStandings(row, progress, standings),
            told,
            IsBonusTime: false);
        return new EventDataAnswer([new() { [$"{row.EventId}"] = view }]);
    }

    /// <summary>
    /// Ten or so places of a ranking, from the top or from just above the player. A player who has no place yet finds
    /// the last places above her own row, which says that she has not entered.
    /// </summary>
    public static Answer GetRanking(Call call)
    {
        var arguments = call.Arguments;
        var events = new PlayerEvents(call);
        var (row, _) = events.FindRanking(arguments.Int("ranking_id"));
        var standings = events.Standings(row, events.Progress(row));

        int offset = arguments.Int("offset", 0, int.MaxValue);
        int limit = arguments.Int("limit", 1, MaxPageSize);
        bool isAround = arguments.Int("list_type") == AroundPlayer;
        bool isUnranked = standings.IndexOfViewer() < 0;
        int place = isUnranked ? standings.Entries.Length + 1 : standings.IndexOfViewer() + 1;
        int first = isAround ? OtherPlayers.FirstAround(place, standings.Entries.Length, PlacesAbovePlayer, limit) : 0;
        IEnumerable<RankedPlayer> rows = standings.Entries.Skip(first).Select(entry => new RankedPlayer(
            entry.Career.DescribeTo(call.Player), standings.RankOf(entry.Points), entry.Points));
        int total = standings.Entries.Length - first;
        if (isAround && isUnranked)
        {
            rows = rows.Append(new RankedPlayer(
                call.Career.DescribeTo(call.Player), EventStandings.NotEntered, standings.ViewerPoints));
            total++;
        }

        return new(Result: new RankingAnswer(
            total, standings.ViewerRank, standings.ViewerPoints, [.. rows.Skip(offset).Take(limit)]));
    }

    /// <summary>The reward of each band of a ranking. Kind 4 is the kind of the event rankings.</summary>
    public static Answer GetRankingRewardList(Call call)
    {
        call.Arguments.Int("kind", 4, 4);
        var (_, ranking) = new PlayerEvents(call).FindRanking(call.Arguments.Int("ranking_id"));
        return new(Result: new RankingRewardListAnswer(ranking.Bands));
    }

    /// <summary>The player's place in each of the event's rankings.</summary>
    public static IEnumerable<EventStandingView> DescribeStandings(
        EventRow row, EventProgress progress, EventStandings standings) =>
        row.Rankings.Select(ranking => new EventStandingView(
            ranking.RankingId, progress.Points, standings.ViewerRank, PaidAtWeekEnd, Border(standings), IsCollecting: false));

    /// <summary>The places paid at the end of a week, which are told once.</summary>
    public static EventPayoutView[] Tell(EventProgress progress)
    {
        EventPayoutView[] told =
        [
            .. progress.Untold.Select(payout => new EventPayoutView(payout.RankingId, payout.Rank, payout.RewardIds)),
        ];
        progress.Untold.Clear();
        return told;
    }

    private static string Border(EventStandings standings) => standings.PointsAt(BorderRank) is > 0 and var points
        ? string.Create(CultureInfo.InvariantCulture, $"Top {BorderRank} from {points:N0} pt")
        : string.Create(CultureInfo.InvariantCulture, $"Top {BorderRank} is still open");
}
