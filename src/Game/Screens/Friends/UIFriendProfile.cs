/*
 * Shows another player's record and sends the changes of relation made from it. Create stores the
 * user id, which OnStart reads to take the record from UserBank and request the full profile;
 * OnGetProfile reads the answer into that record, and Refresh fills the view. Each button goes
 * through Act, which sends one command, and OnAction then updates the menu, the lists in Work and
 * the message. The profile request and the actions share one lock, so a press while either is
 * under way does nothing. OnDisable gives the record back.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// Another player's profile, with a live picture of the idol of that player's shot, and the buttons that follow,
/// unfollow, block, unblock and remove the follower. It holds its record while it is open.
/// </summary>
public sealed class UIFriendProfile : VanishingPopup
{
    public const string kPrefabPath = OtherPlayerProfile.kPrefabPath;

    /// <summary>One title for each list that the profile can be opened from.</summary>
    [Stored] internal Transform m_pageTitle = null!;
    [Stored] internal FriendDataSetter m_friendDataSetter = null!;
    [Stored] internal DressingShotView m_dressingShotBase = null!;
    /// <summary>
    /// Held as a Button, unlike the others, because SetMenu also switches whether it can be
    /// pressed.
    /// </summary>
    [Stored] internal Button m_followBtn = null!;
    [Stored] internal Entity m_unFollowBtn = null!;
    [Stored] internal Entity m_blockBtn = null!;
    [Stored] internal Entity m_unBlockBtn = null!;
    [Stored] internal Entity m_unFollowerBtn = null!;
    /// <summary>
    /// This and the two over-limit locks below tell why following is barred; SetMenu shows at most
    /// one of the three.
    /// </summary>
    [Stored] internal Entity m_refollowLock = null!;
    [Stored] internal ElapseTimeString m_refollowTime = null!;
    [Stored] internal Entity m_followerOverLock = null!;
    [Stored] internal Entity m_followOverLock = null!;
    [Stored] internal Entity m_RawLoadingImage = null!;
    [Stored] internal Entity m_connectionPanel = null!;
    [Stored] internal CommonPopupLoader m_messageLoader = null!;

    private readonly LockObject m_lock = new();
    private FriendData? m_friendData;
    /// <summary>
    /// The action under way. The answer does not say which command it belongs to, so OnAction reads
    /// it here to choose the list changes and the message.
    /// </summary>
    private FriendAction m_actionType;
    /// <summary>
    /// The list mode as it stood when the popup started; it picks the title and decides whether
    /// blocking is offered.
    /// </summary>
    private UIFriendList.FriendListMode m_mode;

    public enum FriendAction
    {
        Follow = 0,
        UnFollow = 1,
        Block = 2,
        UnBlock = 3,
        UnFollower = 4,
    }

    /// <summary>The user whose profile opens next; 0 for none.</summary>
    public static int s_showProfileFriendId
    {
        get => OtherPlayerProfile.userId;
        set => OtherPlayerProfile.userId = value;
    }

    /// <summary>The block button is offered only to a follower who is not blocked.</summary>
    public bool isBlockBtnApeear =>
        m_mode == UIFriendList.FriendListMode.Follower && m_friendData is { isBlock: false };

    /// <summary>Opens the profile of a user. The popup reads the id when it starts, after this has stored it.</summary>
    public static UIFriendProfile Create(int userId) => (UIFriendProfile)OtherPlayerProfile.Open(userId);

    public void Follow() => Act(FriendAction.Follow);

    public void UnFollow() => Act(FriendAction.UnFollow);

    public void Block() => Act(FriendAction.Block);

    public void UnBlock() => Act(FriendAction.UnBlock);

    public void UnFollower() => Act(FriendAction.UnFollower);

    protected override void OnStart()
    {
        int id = s_showProfileFriendId;
        // Without an id no record is taken, and Act later ignores the buttons because m_friendData
        // is null.
        if (id == 0)
        {
            return;
        }

        m_connectionPanel.SetActive(true);
        m_mode = UIFriendList.s_friendListMode;
        foreach ((int i, Transform child) in m_pageTitle.Children.Index())
        {
            child.SetShown(i == (int)m_mode);
        }

        // The record is taken before the request goes out, since ReadProfile compares the answer's
        // id with it. OnDisable must release what is taken here.
        m_friendData = UserBank.Get(id);
        m_lock.Lock(ApiCommand.user.GetUserProfile(this, id, OnGetProfile));
    }

    protected override void OnLateUpdate()
    {
        // Refresh turns the loading image on, and this takes it off once the shot is built and no
        // asynchronous load is running. With the image already off, the first test ends the check.
        if (m_RawLoadingImage.ActiveSelf && m_dressingShotBase.isBuilt && !ResourceManager.IsRunningAsyncLoad)
        {
            m_RawLoadingImage.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        m_dressingShotBase.Close();
        // Both answer handlers test m_friendData for null, so an answer that comes when no record
        // is held changes nothing.
        UserBank.SafeRelease(ref m_friendData);
    }

    /// <summary>
    /// Reads another player's record, which the answer holds in its result and never in the game state, into the
    /// shown record when it is that player's.
    /// </summary>
    /// <returns>False when the answer has no player.</returns>
    internal static bool ReadProfile(FriendData record, CommandResult answer)
    {
        if (!answer.TryGetChild("user", out var user))
        {
            return false;
        }

        // An answer about someone else leaves the record untouched but still counts as an answer
        // with a player. With record 7 and answer 9, nothing is imported and the result is true.
        if (user.TryGetInt(BaseUser.kIndexKey, out int id) && id == record.userID)
        {
            record.Import(user);
        }

        return true;
    }

    /// <summary>The user id of the player that the answer found, or 0.</summary>
    internal static int ReadUserId(CommandResult answer) =>
        answer.TryGetChild("user", out var user) && user.TryGetInt(BaseUser.kIndexKey, out int id) ? id : 0;

    private void OnGetProfile(CommandResult? result, CommandError? error)
    {
        // The tests run in this order because ReadProfile needs both a successful answer and a
        // record to read into.
        if (ErrorCheck.Check(result, error) == null && m_friendData != null && ReadProfile(m_friendData, result!))
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var friend = m_friendData!;
        m_friendDataSetter.SetFriendData(friend);
        m_friendDataSetter.SetCardData();
        SetMenu();
        var shot = friend.shotData.FirstOrDefault();
        // A player without a saved shot gets a default one, made with the idol of the leader card,
        // so the picture has someone to show.
        if (shot == null)
        {
            shot = new RecommendShotData(1);
            shot.SetDefault(friend.leaderCard.actorId);
        }

        m_RawLoadingImage.SetActive(true);
        m_dressingShotBase.Show(shot);
        m_connectionPanel.SetActive(false);
    }

    private void SetMenu()
    {
        var friend = m_friendData!;
        int status = friend.status;
        // The status alone decides four of the buttons. Status 2 shows follow and remove follower,
        // 3 shows unfollow and remove follower, and 4 shows unblock without follow. The block
        // button depends on the list mode and the record's block flag instead.
        m_followBtn.SetShown(status is not (1 or 3 or 4));
        m_unFollowBtn.SetActive(status is 1 or 3);
        m_blockBtn.SetActive(isBlockBtnApeear);
        m_unBlockBtn.SetActive(status == 4);
        m_unFollowerBtn.SetActive(status is 2 or 3);

        // The bars to following are ranked: the waiting time first, then the player's own follow
        // limit, then the other player's follower limit. If both limits are reached, the player's
        // own is the one shown.
        bool followFull = Work.userData.follow >= Work.userData.followMax;
        bool followerFull = friend.followerNum >= CSDefine.FOLLOW.MAX_FOLLOWER_NUM;
        m_refollowLock.SetActive(!friend.canReFollow);
        if (!friend.canReFollow)
        {
            // The time is set just while the wait lasts, as the lock that goes with it is hidden
            // otherwise.
            m_refollowTime.SetFollowLockTime(friend.refollowTime);
        }

        m_followOverLock.SetActive(friend.canReFollow && followFull);
        m_followerOverLock.SetActive(friend.canReFollow && !followFull && followerFull);
        m_followBtn.Interactable = friend.canReFollow && !followFull && !followerFull;
    }

    private void Act(FriendAction action)
    {
        if (m_lock.isLocked)
        {
            return;
        }

        // Stored after the lock check, so a press during a running command cannot change which
        // action OnAction will report.
        m_actionType = action;
        if (!Work.isAuth || m_friendData == null)
        {
            return;
        }

        int id = m_friendData.userID;
        // The lock takes the command that is sent, which keeps further presses out while it runs.
        // The last arm stands for UnFollower.
        m_lock.Lock(action switch
        {
            FriendAction.Follow => ApiCommand.follow.Follow(this, id, OnAction),
            FriendAction.UnFollow => ApiCommand.follow.RemoveFollow(this, id, OnAction),
            FriendAction.Block => ApiCommand.follow.BlockFollower(this, id, OnAction),
            FriendAction.UnBlock => ApiCommand.follow.RemoveBlock(this, id, OnAction),
            _ => ApiCommand.follow.RemoveFollower(this, id, OnAction),
        });
    }

    private void OnAction(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null || m_friendData is not { } friend)
        {
            return;
        }

        // Imported before SetMenu, which compares the follow count and limit held in Work.
        Work.Import(result);
        SetMenu();
        m_friendDataSetter.SetFriendData(friend);
        Lang.Friend message;
        switch (m_actionType)
        {
            case FriendAction.Follow:
                Work.follows.Add(friend);
                message = Lang.Friend.SuccessFollow;
                break;
            case FriendAction.UnFollow:
                Work.follows.Remove(friend);
                message = Lang.Friend.SuccessUnFollow;
                break;
            case FriendAction.Block:
                // Blocking ends the relation both ways, so the player leaves the follows and the
                // followers alike.
                Work.follows.Remove(friend);
                Work.followers.Remove(friend);
                message = Lang.Friend.SuccessBlock;
                break;
            case FriendAction.UnBlock:
                Work.blockList.Remove(friend);
                message = Lang.Friend.SuccessUnBlock;
                break;
            default:
                Work.followers.Remove(friend);
                message = Lang.Friend.SuccessUnFollower;
                break;
        }

        // Reached after a successful action alone. UIFriendList.getListData passes the flag along
        // with its next page request, and the list clears it once a page has arrived or the list
        // is disabled.
        UIFriendList.s_forceUpdate = true;
        m_messageLoader.SetText(Lang.Get(message));
        m_messageLoader.SetActive(true);
    }
}
