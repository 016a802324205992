/*
 * Shows one of four player lists, whose entries live in Work and whose rows pull them by index.
 * SetMode empties the chosen list and requests its start; OnGetFriendList imports the answer and
 * lets listReset size the scroll content to the full total, not to what has arrived. A row beyond
 * the loaded entries makes getListData request the next page and return null, and the rows are
 * refreshed once it comes. One lock covers these requests, so a single page is under way at a
 * time. The mode is static, shared with the profile popup.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One of the player's lists of other players, loaded a page at a time as it is scrolled.</summary>
public sealed class UIFriendList : Component
{
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal ScrollView m_scrollRect = null!;

    /// <summary>One message for an empty list, for each mode in its order.</summary>
    [Stored] internal Transform m_friendNone = null!;
    [Stored] internal Transform m_pageTitle = null!;
    [Stored] internal Transform m_countTitle = null!;
    [Stored] internal TextLabel m_friendNum = null!;
    /// <summary>
    /// Entries asked for in one page.
    /// </summary>
    [Stored] internal int m_limit = 10;

    private readonly LockObject m_lock = new();
    private bool m_isInit;
    /// <summary>
    /// Where the page last asked for begins. OnGetFriendList takes 0 for a first page and rebuilds
    /// the list from the top; any other value refreshes the rows where they stand.
    /// </summary>
    private int m_offset;
    private int m_userId;
    /// <summary>
    /// The scroll speed at the moment a page was requested, given back when the page arrives so
    /// that a fling carries on.
    /// </summary>
    private Vector2 m_scrollVelocity;
    private Vector2 m_scrollPosition;

    /// <summary>
    /// The values serve as child indices under the page titles, count titles and empty-list
    /// messages, so those children must keep this order. getListData also relies on Follow being
    /// the lowest and Recently the highest.
    /// </summary>
    public enum FriendListMode
    {
        Follow = 0,
        Follower = 1,
        Block = 2,
        Recently = 3,
    }

    /// <summary>Set by a change of relation, so that the next page is read afresh.</summary>
    public static bool s_forceUpdate { get; set; }

    /// <summary>The list shown last; a profile opened from anywhere shows its buttons for it.</summary>
    public static FriendListMode s_friendListMode { get; private set; }

    public static FollowList ListOf(FriendListMode mode) => mode switch
    {
        FriendListMode.Follower => Work.followers,
        FriendListMode.Block => Work.blockList,
        FriendListMode.Recently => Work.recentlyList,
        _ => Work.follows,
    };

    public void SetMode(FriendListMode mode)
    {
        s_friendListMode = mode;
        ShowChild(m_pageTitle, (int)mode);
        ShowChild(m_countTitle, (int)mode);
        ShowChild(m_friendNone, -1);
        m_scrollContent.SetShown(false);
        m_friendNum.Text = "0/0";
        if (!Work.isAuth || m_lock.isLocked)
        {
            return;
        }

        m_userId = Work.userData.userID;
        var list = ListOf(mode);
        list.Clear();
        m_offset = list.Count;
        // The recent players are requested without offset or limit, which is why getListData never
        // asks for a further page of them.
        m_lock.Lock(mode == FriendListMode.Recently
            ? ApiCommand.follow.GetRecentlyList(this, m_userId, OnGetFriendList)
            : RequestPage(mode, 0, forceUpdate: false));
    }

    /// <summary>The entry of a row, or null while its page loads or past the end.</summary>
    public FriendData? getListData(int index)
    {
        var mode = s_friendListMode;
        if (!Work.isAuth || m_lock.isLocked || mode is < FriendListMode.Follow or > FriendListMode.Recently)
        {
            return null;
        }

        var list = ListOf(mode);
        // With 25 follows and 10 loaded, row 10 requests the page at offset 10. Rows 11 and up
        // then stop at the lock check above and stay empty until the answer refreshes them.
        if (mode != FriendListMode.Recently && index >= list.Count && list.Count < Total(mode))
        {
            // The speed is read before scrolling is switched off, and scrolling stays off until
            // the page arrives or fails.
            m_scrollVelocity = m_scrollRect.Velocity;
            m_scrollRect.Enabled = false;
            m_offset = list.Count;
            m_lock.Lock(RequestPage(mode, m_offset, s_forceUpdate));
            return null;
        }

        return list[index];
    }

    protected override void OnEnable()
    {
        // Before the first listReset there is nothing to restore. Afterwards the position is set
        // last, since listReset moves the list back to its start.
        if (m_isInit)
        {
            listReset();
            m_scrollRect.NormalizedPosition = m_scrollPosition;
        }
    }

    protected override void OnDisable()
    {
        m_scrollPosition = m_scrollRect.NormalizedPosition;
        Work.removeList.Clear();
        Work.removerList.Clear();
        s_forceUpdate = false;
    }

    /// <summary>
    /// Counts come from the player's own data, so they are known before the pages are loaded.
    /// Recently falls to the follow count, and listReset therefore takes its row count from the
    /// list itself.
    /// </summary>
    private static int Total(FriendListMode mode) => mode switch
    {
        FriendListMode.Follower => Work.userData.follower,
        FriendListMode.Block => Work.userData.block,
        _ => Work.userData.follow,
    };

    private static void ShowChild(Transform parent, int index)
    {
        // An index that matches no child, such as -1, hides them all.
        foreach ((int i, Transform child) in parent.Children.Index())
        {
            child.SetShown(i == index);
        }
    }

    private ApiCommand RequestPage(FriendListMode mode, int offset, bool forceUpdate) => mode switch
    {
        FriendListMode.Follower =>
            ApiCommand.follow.GetFollowerList(this, m_userId, offset, m_limit, forceUpdate, OnGetFriendList),
        FriendListMode.Block =>
            ApiCommand.follow.GetBlockList(this, m_userId, offset, m_limit, forceUpdate, OnGetFriendList),
        _ => ApiCommand.follow.GetFollowList(this, m_userId, offset, m_limit, forceUpdate, OnGetFriendList),
    };

    private void OnGetFriendList(CommandResult? result, CommandError? error)
    {
        // A page that failed leaves nothing to wait for: scrolling comes back, and the next row asks again.
        if (ErrorCheck.Check(result, error) != null)
        {
            m_scrollRect.Enabled = true;
            return;
        }

        // The import comes before the refresh because listReset and the rows read their counts and
        // entries from Work.
        Work.Import(result);
        s_forceUpdate = false;
        if (!m_scrollRect.Enabled)
        {
            m_scrollRect.Enabled = true;
            m_scrollRect.Velocity = m_scrollVelocity;
        }

        if (m_offset == 0)
        {
            listReset();
        }
        else
        {
            // The rows that asked for this page show it where they stand.
            m_scrollContent.ResetNoScrollReset();
        }
    }

    private void listReset()
    {
        var mode = s_friendListMode;
        m_scrollContent.SetShown(true);
        int count = mode == FriendListMode.Recently ? ListOf(mode).Count : Total(mode);
        int cap = mode switch
        {
            FriendListMode.Follower => Work.userData.followerMax,
            FriendListMode.Block => Work.userData.blockMax,
            _ => Work.userData.followMax,
        };
        m_friendNum.Text = $"{Total(mode)}/{cap}";
        ShowChild(m_friendNone, count == 0 ? (int)mode : -1);
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(count);
        m_scrollContent.ResetList();
        m_isInit = true;
    }
}
