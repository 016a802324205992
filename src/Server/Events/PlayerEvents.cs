using Solvaren.Server.Commands;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Events;

/// <summary>The player's part in the events of this week, and the ranking rewards of the week before.</summary>
internal sealed class PlayerEvents(Call call)
{
    public EventWeek Week { get; } = EventWeek.Of(call.Now);

    public EventRow Find(int eventId) =>
        call.Tables.Events.GetValueOrDefault(eventId) ?? throw ApiException.Refused("There is no such event.");

    public EventMasterRow Master(int eventId) =>
        call.Tables.EventMasters.GetValueOrDefault(eventId) ?? throw ApiException.Refused("There is no such event.");

    /// <summary>The event that a ranking belongs to.</summary>
    public (EventRow Event, EventRankingRow Ranking) FindRanking(int rankingId) =>
        call.Tables.Events.Values
            .SelectMany(row => row.Rankings, (row, ranking) => (row, ranking))
            .FirstOrDefault(pair => pair.ranking.RankingId == rankingId) is ({ } row, { } ranking)
            ? (row, ranking)
            : throw ApiException.Refused("There is no such ranking.");

    /// <summary>The player's week of an event. A week that has ended is paid and told of first.</summary>
    public EventProgress Progress(EventRow row)
    {
        var progress = call.Player.Events.GetValueOrDefault(row.EventId);
        if (progress == null)
        {
            progress = new EventProgress { Week = Week.Start };
            call.Player.Events[row.EventId] = progress;
        }

        if (progress.Week < Week.Start)
        {
            Settle(row, progress);
        }

        return progress;
    }

    public EventStandings Standings(EventRow row, EventProgress progress) =>
        Standings(row, progress, Week, call.Now);

    /// <summary>
    /// Pays the points of a live that took stamina to every points event of the week: a live of three times the
    /// stamina pays three times the points, as it does its other gains.
    /// </summary>
    /// <param name="multiplier">Of the live's stamina and gains.</param>
    public void PayLive(int score, int multiplier)
    {
        foreach (var master in call.Tables.EventMasters.Values.Where(master => master.PaysLives))
        {
            if (call.Tables.Events.GetValueOrDefault(master.EventId) is { } row)
            {
                var progress = Progress(row);
                long points = (long)(row.LivePoints + score / row.ScorePerPoint) * multiplier;
                progress.Points = (int)Math.Min(progress.Points + points, int.MaxValue);
            }
        }
    }

    private EventStandings Standings(EventRow row, EventProgress progress, EventWeek week, DateTimeOffset at) =>
        new(row, week, at, call.Career, progress.Points, call.Others.SeededPlayers);

    // Each ranking pays the band of the place that the player held when the week ended, into the present box.
    private void Settle(EventRow row, EventProgress progress)
    {
        var ended = EventWeek.Of(progress.Week);
        if (progress.Points > 0)
        {
            var standings = Standings(row, progress, ended, ended.End);
            string name = Master(row.EventId).EventName;
            foreach (var ranking in row.Rankings)
            {
                int rank = standings.ViewerRank;
                var band = Array.Find(ranking.Bands, band => band.RankTop <= rank && rank <= band.RankBottom);
                if (band == null || !call.Tables.Rewards.TryGetValue(band.RewardId, out var reward))
                {
                    continue;
                }

                foreach (var entry in reward.Reward)
                {
                    call.Career.Send(entry, $"{name}: rank {rank}", limit: null);
                }

                progress.Untold.Add(new RankingPayout(ranking.RankingId, rank, [band.RewardId]));
            }
        }

        progress.Week = Week.Start;
        progress.Points = 0;
        progress.Wins = 0;
    }
}
