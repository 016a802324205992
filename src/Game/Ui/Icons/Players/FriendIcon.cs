using Solvaren.Game.Data;

namespace Solvaren.Game.Ui;

/// <summary>The mark of how another player stands to this one.</summary>
public sealed class FriendIcon : Component
{
    [Stored] internal Entity m_follow = null!;
    [Stored] internal Entity m_follower = null!;
    [Stored] internal Entity m_friend = null!;
    [Stored] internal Entity m_block = null!;

    private int m_userId;

    public void SetFriendData(FriendData? friend)
    {
        m_userId = friend?.userID ?? m_userId;
        ShowOnly(friend switch
        {
            { isBlock: true } => m_block,
            { isFriend: true } => m_friend,
            { isFollow: true } => m_follow,
            { isFollower: true } => m_follower,
            _ => null,
        });
    }

    public void SetFriendId(int userId)
    {
        if (userId != m_userId)
        {
            FriendData friend = UserBank.Get(userId);
            SetFriendData(friend);
            UserBank.Release(friend);
        }
    }

    /// <summary>The mark of a player who has just been followed, whose record may not say so yet.</summary>
    public void SetResultFriend(FriendData? friend) =>
        ShowOnly(friend == null ? null : friend.isFollower ? m_friend : m_follow);

    private void ShowOnly(Entity? shown) =>
        Array.ForEach([m_follow, m_follower, m_friend, m_block], mark => mark.SetActive(mark == shown));
}
