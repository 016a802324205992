/*
 * Introduces the live's guest and lets the player follow them. OnStart fills the labels from
 * Work.rhythmGame.guest and enables the follow button if both sides have room. OnFollowBtn sends
 * the request, OnResultFollow notes a success in m_isFollow, and SetEnd reads that flag on closing
 * to decide whether the callback given to SetFinishDel runs.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A popup body that introduces the live's guest and offers to follow them.</summary>
public sealed class PopupResultFriend : Component
{
    [Stored] internal CardDataSetter m_leaderCard = null!;

    /// <summary>The leader card's skill, its name, description and level; hidden for a card without one.</summary>
    [Stored] internal Entity m_SkillObject = null!;
    [Stored] internal ElapseTimeString m_LastLoginNum = null!;
    [Stored] internal TextLabel m_GuestName = null!;
    [Stored] internal TextLabel m_GuesProductionName = null!;
    [Stored] internal TextLabel m_LvNum = null!;
    [Stored] internal TextLabel m_CommentName = null!;
    [Stored] internal CommonPopupLoader m_CommonPopupLoader = null!;
    [Stored] internal FriendIcon m_FriendIcon = null!;
    [Stored] internal Entity m_followerOverLock = null!;
    [Stored] internal Entity m_followOverLock = null!;
    [Stored] internal Button m_BtnFriendFollow = null!;

    /// <summary>
    /// Taken together with the follow request, so that further taps send nothing as long as it is
    /// locked.
    /// </summary>
    private readonly LockObject m_lock = new();
    private finishDel? m_finishDel;
    private bool m_isFollow;

    public delegate void finishDel();

    /// <summary>The callback runs on closing, if the guest was followed.</summary>
    public void SetFinishDel(finishDel callback) => m_finishDel = callback;

    public void OnFollowBtn()
    {
        if (Work.isAuth && !m_lock.isLocked && Work.rhythmGame.guest is { } guest)
        {
            m_lock.Lock(ApiCommand.follow.Follow(this, guest.userID, OnResultFollow));
        }
    }

    public void SetEnd()
    {
        if (m_isFollow)
        {
            m_finishDel?.Invoke();
        }

        Entity.Require<UICloseCommonPopup>().ClosePopup();
    }

    protected override void OnStart()
    {
        if (Work.rhythmGame.guest is not { } guest)
        {
            return;
        }

        m_GuestName.Text = guest.GetFullName();
        m_GuesProductionName.Text = guest.GetProductionFullName();
        m_LvNum.Text = $"{guest.level}";
        m_CommentName.Text = guest.GetComment();
        m_LastLoginNum.SetLastLogin(guest.login);
        m_leaderCard.SetCardData(guest.leaderCard, isFriendData: true);
        m_SkillObject.SetShown(guest.leaderCard.skillData != null);
        m_FriendIcon.SetFriendData(guest);

        // The player's own limit is checked first: with 50 of 50 follows used, m_followOverLock
        // shows even if the guest is full too. With room left, a guest who has too many followers
        // shows m_followerOverLock instead. The two locks are never shown together, and the button
        // works only when neither is.
        bool hasRoom = Work.userData.follow < Work.userData.followMax;
        m_BtnFriendFollow.Interactable = hasRoom && !guest.isOverFollowerNum;
        m_followerOverLock.SetActive(hasRoom && guest.isOverFollowerNum);
        m_followOverLock.SetActive(!hasRoom);
    }

    private void OnResultFollow(CommandResult? result, CommandError? error)
    {
        // On an error m_isFollow stays as it was, so a failed request does not make SetEnd run the
        // callback.
        if (ErrorCheck.Check(result, error) == null)
        {
            Work.Import(result);
            m_isFollow = true;
            m_CommonPopupLoader.SetText(Lang.Fixed("フォローしました"));
            m_CommonPopupLoader.SetActive(true);
        }
    }
}
