namespace Solvaren.Server.Wire;

// The answers about other players, and the small ones that change one thing of the player's.

internal sealed record GuestsAnswer(IEnumerable<PlayerView> GuestList);

internal sealed record FollowState(IEnumerable<PlayerView> FollowList, UserState User);

internal sealed record FollowsState(IEnumerable<PlayerView> FollowList);

internal sealed record FollowersState(IEnumerable<PlayerView> FollowerList);

/// <param name="TotalNum">The entries from the first one shown.</param>
/// <param name="MyRank">0 while the player has no score.</param>
internal sealed record RankingAnswer(int TotalNum, int MyRank, int MyPoint, IEnumerable<RankedPlayer> RankingList);

internal sealed record UserOnly(UserState User);

internal sealed record DecksState(IEnumerable<DeckState> UserDeckList);

internal sealed record HelpState(int TutorialStep);

internal sealed record ItemUseState(DateTimeOffset ServerTime, UserState User, IEnumerable<ItemCount> UserItemList);

/// <summary>A refusal: the screen shows the message and stays.</summary>
internal sealed record Refusal(int Error, string ErrorMsg);
