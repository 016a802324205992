using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One row of a list of players; a press opens that player's profile.</summary>
public sealed class UIFriendListItem : Component, IOptimizeScrollItem
{
    [Stored] internal UIFriendList m_friendList = null!;
    [Stored] internal GroupGrade m_groupGrade = null!;

    /// <summary>Hidden while the row has no entry, as while its page loads.</summary>
    [Stored] internal Entity m_viewObject = null!;

    private int m_userId;

    public void UpdateItem(int index)
    {
        var entry = m_friendList.getListData(index);
        m_viewObject.SetActive(entry != null);
        if (entry == null)
        {
            m_userId = 0;
            return;
        }

        m_userId = entry.userID;
        Require<FriendDataSetter>().SetFriendData(entry);
        m_groupGrade.SetGradeData(GradeLevelupExpMaster.Get(entry.gradeId));
    }

    public void openDetail()
    {
        if (m_userId != 0)
        {
            UIFriendProfile.Create(m_userId);
        }
    }
}
