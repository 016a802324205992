using Solvaren.Server.Players;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Events;

/// <summary>
/// One event's ranking at one moment of a week: the player and the seeded producers, who earn their points evenly
/// through the week, each at a pace of her own that her level sets. Only those with points are ranked; on a tie the
/// player comes first.
/// </summary>
internal sealed class EventStandings(
    EventRow row, EventWeek week, DateTimeOffset at, Career viewer, int viewerPoints, IEnumerable<Career> seeded)
{
    public const int NotEntered = -1;

    /// <summary>Best first; ranks count from 1.</summary>
    public Standing[] Entries { get; } =
    [
        .. seeded.Select(other => new Standing(other, SeededPoints(row, week, at, other)))
            .Prepend(new Standing(viewer, viewerPoints))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points),
    ];

    public int ViewerPoints => viewerPoints;

    public int ViewerRank => ViewerPoints > 0 ? RankOf(ViewerPoints) : NotEntered;

    /// <summary>The points of the producer at a place, or 0 when fewer are ranked.</summary>
    public int PointsAt(int rank) => rank >= 1 && rank <= Entries.Length ? Entries[rank - 1].Points : 0;

    public int RankOf(int points) => 1 + Entries.Count(entry => entry.Points > points);

    public int IndexOfViewer() => Array.FindIndex(Entries, entry => entry.Career == viewer);

    /// <summary>What a seeded producer has earned by <paramref name="at"/>: the same for every viewer.</summary>
    public static int SeededPoints(EventRow row, EventWeek week, DateTimeOffset at, Career producer)
    {
        double pace = row.Pace * producer.Level * (0.75 + 0.5 * Jitter(producer.Player.UserId, row.EventId, week));
        return (int)(pace * week.Elapsed(at));
    }

    // From 0 to 1, fixed for a producer, an event and a week.
    private static double Jitter(int userId, int eventId, EventWeek week)
    {
        ulong mixed = (ulong)userId * 0x9E3779B97F4A7C15UL ^ (ulong)eventId * 0xC2B2AE3D27D4EB4FUL
            ^ (ulong)week.Start.ToUnixTimeSeconds() * 0x165667B19E3779F9UL;
        mixed ^= mixed >> 29;
        mixed *= 0xBF58476D1CE4E5B9UL;
        mixed ^= mixed >> 32;
        return (mixed % 10_000) / 10_000.0;
    }
}

internal sealed record Standing(Career Career, int Points);
