namespace Solvaren.Server.Wire;

// The answers of the event tops and their rankings.

/// <param name="UserEventData">Each event's data under its id, as the game finds it.</param>
internal sealed record EventDataAnswer(IEnumerable<Dictionary<string, EventDataView>> UserEventData);

/// <param name="ShopItemTotal">Event items that the shop has taken in; this server's events have none.</param>
internal sealed record EventDataView(
    int EventId,
    int EventPoint,
    int EventPointTotal,
    int ShopItemTotal,
    int GachaItemTotal,
    IEnumerable<EventStandingView> RankingData,
    IEnumerable<EventPayoutView> RankingReward,
    bool IsBonusTime);

/// <param name="Rank">-1 while the player has no points.</param>
/// <param name="RewardStatus">2 once the ranking's rewards are paid; below that an ended event is still tallied.</param>
internal sealed record EventStandingView(
    int RankingId, int Point, int Rank, int RewardStatus, string BorderText, bool IsCollecting);

/// <param name="Rank">The place that was paid for, in a week that has ended.</param>
internal sealed record EventPayoutView(int RankingId, int Rank, int[] RewardIdList);

internal sealed record RankingRewardListAnswer(IEnumerable<Tables.RankBand> RankingRewardList);
