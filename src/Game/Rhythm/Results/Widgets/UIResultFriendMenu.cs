/*
 * Fills the guest's card once at start and lets the player follow them from it. OnStart keeps the
 * guest's id, which OnFollowBtn later sends with the follow request; OnResultFollow receives the
 * answer. Without a guest the whole card is switched off and nothing is filled in.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The card of the live's guest, with a button to follow them.</summary>
public sealed class UIResultFriendMenu : Component
{
    [Stored] internal TextLabel m_playerName = null!;
    [Stored] internal TextLabel m_playeLv = null!;
    [Stored] internal TextLabel m_GuesProductionName = null!;
    [Stored] internal TextLabel m_guestText = null!;
    [Stored] internal Button m_friendBtn = null!;
    [Stored] internal ElapseTimeString m_ElapseTimeString = null!;
    [Stored] internal CardIcon m_cardIcon = null!;

    private readonly LockObject m_lock = new();
    private int m_guestUserId;

    public void OnFollowBtn()
    {
        // A press is dropped without an authorised session or while m_lock is held, so repeated
        // taps do not send a second request.
        if (Work.isAuth && !m_lock.isLocked)
        {
            m_lock.Lock(ApiCommand.follow.Follow(this, m_guestUserId, OnResultFollow));
        }
    }

    protected override void OnStart()
    {
        // A null guest and one whose userID is 0 both fail this pattern.
        if (Work.rhythmGame.guest is not { userID: not 0 } guest)
        {
            Entity.SetActive(false);
            return;
        }

        m_guestUserId = guest.userID;
        m_playerName.Text = guest.GetName();
        m_playeLv.Text = $"PLv {guest.level}";
        m_GuesProductionName.Text = guest.GetProductionName();
        m_cardIcon.SetParamFriendCard(guest.leaderCard);
        m_ElapseTimeString.SetLastLogin(guest.login);
        m_friendBtn.SetShown(!guest.isFollow && !guest.isFollower);
        // The first matching arm wins: with isFriend and isFollow both set, the label reads フレンド.
        m_guestText.Text = guest switch
        {
            { isFriend: true } => Lang.Fixed("フレンド"),
            { isFollow: true } => Lang.Fixed("フォロー中"),
            { isFollower: true } => Lang.Fixed("フォロワー"),
            _ => Lang.Fixed("ゲスト"),
        };
    }

    private void OnResultFollow(CommandResult? result, CommandError? error)
    {
        // Null from the check means success; otherwise nothing is imported and the button stays
        // usable for another try.
        if (ErrorCheck.Check(result, error) == null)
        {
            Work.Import(result);
            var message = Entity.Require<CommonPopupLoader>();
            message.SetText(Lang.Fixed("フォローしました"));
            message.SetActive(true);
            m_friendBtn.Interactable = false;
        }
    }
}
