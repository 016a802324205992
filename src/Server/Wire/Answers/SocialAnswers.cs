using System.Text.Json.Serialization;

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

// The lists of follows, each under its own key of the game state, with the totals in the player's own "user".

internal sealed record FollowerState(IEnumerable<PlayerView> FollowerList, UserState User);

internal sealed record BlockState(IEnumerable<PlayerView> BlockList, UserState User);

internal sealed record RemoveState(IEnumerable<PlayerView> RemoveList, UserState User);

internal sealed record RemoverState(IEnumerable<PlayerView> RemoverList, UserState User);

internal sealed record HelperHistoryState(IEnumerable<PlayerView> HelperHistoryList, UserState User);

/// <summary>Another player, in the result: never in the game state, where "user" is the player's own.</summary>
internal sealed record ProfileAnswer(ProfileView User);

/// <summary>No player has that id.</summary>
internal sealed record NoProfile;

/// <summary>What a player's profile shows of another, after what is seen of any player.</summary>
internal sealed record ProfileView : PlayerView
{
    public ProfileView(PlayerView player, int followerNum, IEnumerable<ShotState> shots)
        : base(player)
    {
        FollowerNum = followerNum;
        UserRecommendShotList = shots;
    }

    [JsonPropertyOrder(1)] public int FollowerNum { get; }
    [JsonPropertyOrder(1)] public IEnumerable<ShotState> UserRecommendShotList { get; }
}

/// <summary>What a gift did: how glad she was of it, and what it paid.</summary>
/// <param name="Reaction">1 not glad, 2 glad, 3 delighted, 4 moved by a keepsake.</param>
internal sealed record GiftAnswer(int Reaction, IEnumerable<PaidReward> RewardList);
