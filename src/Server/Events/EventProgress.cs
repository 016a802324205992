namespace Solvaren.Server.Events;

/// <summary>One player's week of one event.</summary>
internal sealed class EventProgress
{
    /// <summary>The start of the week that <see cref="Points"/> belong to.</summary>
    public DateTimeOffset Week { get; set; }

    /// <summary>Earned this week. Nothing spends them, so they are also the total that the rankings count.</summary>
    public int Points { get; set; }

    /// <summary>The battles won this week, in a battle event.</summary>
    public int Wins { get; set; }

    /// <summary>The ranking rewards of an ended week, paid and not yet told of.</summary>
    public List<RankingPayout> Untold { get; init; } = [];
}

/// <param name="Rank">The final place in the ranking, which the week that follows no longer shows.</param>
internal sealed record RankingPayout(int RankingId, int Rank, int[] RewardIds);
