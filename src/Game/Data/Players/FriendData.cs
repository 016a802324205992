/*
 * Describes another player: profile, relation to the user, leader card, deck totals, and the times
 * for helping and following again. Import reads an answer into the tagged members, and the
 * properties derive their results from the stored status code or by comparing the stored times
 * with Work.currentTime. As these are worked out on each read, canHelp and canReFollow can turn
 * true as time passes, without a new import.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>Another player. A time that the server has not sent is the maximum date.</summary>
public class FriendData(int userID) : BaseUser(userID), IExportable
{
    /// <summary>
    /// The codes of status; 0, no relation, has no constant and is what isRemove tests. Mutual
    /// counts as both following and followed, so 3 makes isFollow, isFollower and isFriend all
    /// true.
    /// </summary>
    private const int kFollowing = 1;
    private const int kFollowed = 2;
    private const int kMutual = 3;
    private const int kBlocking = 4;
    private const int kBlocked = 5;

    [AnswerKey("next_help_time")] private DateTime m_helpTime = DateTime.MaxValue;

    public FriendData(BaseUser user)
        : this(user.userID)
    {
        user.CopyTo(this);
    }

    [AnswerKey("last_login")] public DateTime login { get; private set; } = DateTime.MaxValue;
    [AnswerKey("next_refollow_time")] public DateTime refollowTime { get; private set; } = DateTime.MaxValue;

    /// <summary>The relation as the player sees it; see <see cref="isFollow"/> and its neighbours.</summary>
    [AnswerKey("follow_status", "status")] public int status { get; private set; }
    [AnswerKey("all_total_fan_num")] public int totalFanNum { get; private set; }
    [AnswerKey("follow_num")] public int followNum { get; private set; }
    [AnswerKey("follower_num")] public int followerNum { get; private set; }
    [AnswerKey("leader_card")] public CardData leaderCard { get; } = new(0);
    [AnswerKey("deck_total")] public DeckTotal deckTotal { get; } = new();
    [AnswerKey("user_recommend_shot_list")] public RecommendShotList shotData { get; } = new();

    public bool isFriendDisable { get; set; }
    public bool isFollowDisable { get; set; }

    public int cardId => leaderCard.cardId;
    public int cardLv => leaderCard.level;

    public bool isRemove => status == 0;
    public bool isFollow => status is kFollowing or kMutual;
    public bool isFollower => status is kFollowed or kMutual;
    public bool isFriend => status == kMutual;
    public bool isBlock => status == kBlocking;
    public bool isBlocker => status == kBlocked;
    /// <summary>
    /// Of the codes 0 to 5 this leaves 0 and 2: no relation, or followed without following back.
    /// </summary>
    public bool canFollow => !isFollow && !isBlock && !isBlocker;
    /// <summary>
    /// A time never sent means no waiting period, so the maximum date is tested apart; by the
    /// comparison alone it would read as a wait without end.
    /// </summary>
    public bool canReFollow => refollowTime == DateTime.MaxValue || refollowTime <= Work.currentTime;
    public bool isOverFollowerNum => followerNum >= CSDefine.FOLLOW.MAX_FOLLOWER_NUM;

    /// <summary>
    /// Here the unsent maximum date does mean no: help stays unavailable until the server gives a
    /// time.
    /// </summary>
    public bool canHelp => m_helpTime <= Work.currentTime;
    public TimeSpan nextHelpLast => canHelp ? TimeSpan.Zero : m_helpTime - Work.currentTime;

    public override void Clear()
    {
        base.Clear();
        login = m_helpTime = refollowTime = DateTime.MaxValue;
        isFriendDisable = isFollowDisable = false;
    }

    public override void Import(CommandResult result)
    {
        base.Import(result);
        UpdateGrade();
    }

    public Dictionary<string, object?> Export() => AnswerKeys.Export(
        this, kIndexKey, "name", "level", "player_id", "comment", "last_login", "next_help_time",
        "next_refollow_time", "status", "leader_card", "deck_total");

    public class DeckTotal : IBaseDataListItem, IExportable
    {
        [AnswerKey("hp")] public int lifePoint { get; set; }
        [AnswerKey("vocal")] public int vocalPoint { get; set; }
        [AnswerKey("dance")] public int dancePoint { get; set; }
        [AnswerKey("power")] public int powerPoint { get; set; }

        /// <summary>Vocal, dance and power together, worked out again after each import; life is not part of it.</summary>
        public int totalPoint { get; set; }

        public void Import(CommandResult result)
        {
            AnswerKeys.Import(this, result);
            // Has to follow the import, since it sums the values just read: 300, 200 and 100 give
            // 600.
            totalPoint = vocalPoint + dancePoint + powerPoint;
        }

        public Dictionary<string, object?> Export() => AnswerKeys.Export(this, "hp", "vocal", "dance", "power");
    }
}
