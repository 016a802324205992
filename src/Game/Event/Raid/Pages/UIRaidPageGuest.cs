/*
 * Builds a row for each guest it is given and reports the chosen guest's id. Refresh does the
 * building and must be called with the list, since UpdateDisplay only reapplies the information
 * panel to the rows that exist. m_showInfoIndex holds the panel shared by the rows and the sort
 * button, and it survives a rebuild.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The guests that an attack may take, one row each; a row's choice leads to the unit page.</summary>
public sealed class UIRaidPageGuest : UIRaidPage
{
    [Stored] internal Entity? m_none;
    [Stored] internal UISelectGuestItem m_guestListItem = null!;
    [Stored] internal RectTransform m_listConteiner = null!;
    [Stored] internal BtnLabelChanger? m_sortBtn;

    private readonly List<UISelectGuestItem> m_itemList = [];
    private int m_showInfoIndex = 2;

    public Action<int>? decideGuestHandler { get; set; }

    public int countItem => m_itemList.Count;

    public void Refresh(FollowList? guestList)
    {
        // Scrolls back to the top, since the old offset may lie beyond a shorter list.
        m_listConteiner.AnchoredPosition = m_listConteiner.AnchoredPosition with { Y = 0 };
        // Runs before the null check, so a null list leaves the page empty instead of keeping old
        // rows.
        Clear();
        if (guestList == null)
        {
            return;
        }

        foreach (var guest in guestList)
        {
            var row = m_guestListItem.ShowCopy(m_listConteiner);
            row.SetFriendData(guest);
            row.decideHandler += DecideFriend;
            m_itemList.Add(row);
        }

        // New rows start on their own panel, so they are brought to the shared one.
        SetShowInfo();
    }

    public void Clear()
    {
        foreach (var row in m_itemList)
        {
            // Detached before the row is destroyed, so that a row on its way out cannot report a
            // choice.
            row.decideHandler -= DecideFriend;
            row.Entity.Destroy();
        }

        m_itemList.Clear();
    }

    public void DecideFriend(FriendData? guest)
    {
        if (guest != null)
        {
            decideGuestHandler?.Invoke(guest.userID);
        }
    }

    /// <summary>Every row moves on to its next panel of information.</summary>
    public void toggleInfo()
    {
        m_itemList.ForEach(row => row.ChangeShowInfo());
        if (m_itemList.Count > 0)
        {
            // The rows advance by themselves and in step, so the first one tells which panel is
            // now shown. Without rows the index stays.
            m_showInfoIndex = m_itemList[0].showItemIndex;
        }

        m_sortBtn.OrNull()?.SetIndex(m_showInfoIndex);
    }

    public void SetShowInfo()
    {
        m_itemList.ForEach(row => row.SetShowInfoIndex(m_showInfoIndex));
        m_sortBtn.OrNull()?.SetIndex(m_showInfoIndex);
    }

    public override void UpdateDisplay()
    {
        SetShowInfo();
        m_none.SetShown(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        decideGuestHandler = null;
        Clear();
    }
}
