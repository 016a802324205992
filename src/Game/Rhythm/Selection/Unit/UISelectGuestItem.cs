using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One guest's row, which shows one of several panels of information at a time.</summary>
public sealed class UISelectGuestItem : Component
{
    [Stored] internal Entity[] m_infoList = [];

    private FriendData? m_friendData;

    public event Action<FriendData>? decideHandler;

    /// <summary>-1 until a panel has been chosen.</summary>
    public int showItemIndex { get; private set; } = -1;

    /// <summary>The leader card wears the total of its parameters on its badge.</summary>
    public void SetFriendData(FriendData friend)
    {
        m_friendData = friend;
        var setter = Require<FriendDataSetter>();
        setter.SetFriendData(friend);
        setter.cardIcon.OrNull()?.SetCardStatusVisible(true, CardIcon.CardStatus.Total);
        UpdateFriendData();
    }

    public void UpdateFriendData() => Require<FriendDataSetter>().SetCardData();

    public void ChangeShowInfo() => SetShowInfoIndex((showItemIndex + 1) % m_infoList.Length);

    public void SetShowInfoIndex(int index)
    {
        if ((uint)index < m_infoList.Length)
        {
            showItemIndex = index;
            Array.ForEach(m_infoList, panel => panel.SetActive(panel == m_infoList[index]));
        }
    }

    public void SelectUser()
    {
        if (m_friendData != null)
        {
            decideHandler?.Invoke(m_friendData);
        }
    }
}
