namespace Solvaren.Server.Wire;

// The answers of the present box.

/// <summary>A page of waiting presents under the filter, the same page of those taken, what the box holds at most
/// and how many wait under the filter.</summary>
internal sealed record PresentListAnswer(
    IEnumerable<PresentState> PresentList,
    IEnumerable<PresentState> ReceivedList,
    int PresentMax,
    int FilterPresentMax);

/// <param name="OpenDateTime">When it was taken; null while it waits.</param>
internal sealed record PresentState(
    long PresentBoxSerial,
    int SenderId,
    int Kind,
    int ItemId,
    int Num,
    string Body,
    DateTimeOffset LimitDateTime,
    DateTimeOffset? OpenDateTime,
    DateTimeOffset Created)
{
    /// <summary>What the game reads as a present that keeps for ever.</summary>
    public static readonly DateTimeOffset NoLimit = new(2199, 12, 31, 23, 59, 59, TimeSpan.Zero);
}

/// <summary>The presents just taken: cards, outfits and accessories apart from the rest.</summary>
internal sealed record PresentsTaken(
    IEnumerable<PresentState> CardList,
    IEnumerable<PresentState> DressList,
    IEnumerable<PresentState> AccesoryList,
    IEnumerable<PresentState> PresentList);

internal sealed record ReceiveAnswer(PresentsTaken ReceiveResult);
