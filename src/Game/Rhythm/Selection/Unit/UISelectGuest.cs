/*
 * Builds a row for each guest and carries the picked one to the unit page. OnStart takes the
 * guests from the server when Work.isAuth is set, otherwise from Work.follows, and both ways end
 * in Refresh. The panel index is read from the preferences in OnEnable, given to new rows, moved
 * on by toggleInfo and stored again in OnDisable.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The guest page: the players whose leader can join the live.</summary>
public sealed class UISelectGuest : SelectionPage
{
    private const string kInfoIndexKey = "RhythmSettingGuestToggleIndex";

    [Stored] internal UISelectGuestItem m_guestListItem = null!;
    [Stored] internal Transform m_listConteiner = null!;
    [Stored] internal BtnLabelChanger m_sortBtn = null!;
    [Stored] internal MusicRateBadge m_MusicRateBadge = null!;

    private readonly List<UISelectGuestItem> m_itemList = [];
    private readonly FollowList m_guestList = new();
    private int m_showInfoIndex;

    public void toggleInfo()
    {
        if (m_itemList.Count > 0)
        {
            m_itemList.ForEach(item => item.ChangeShowInfo());
            // The first row can speak for the others, since they start from the same index and
            // advance together; with three panels, 2 wraps to 0.
            m_showInfoIndex = m_itemList[0].showItemIndex;
            m_sortBtn.SetIndex(m_showInfoIndex);
        }
    }

    public void DecideFriend(FriendData guest)
    {
        // Set before the page changes, because the unit page reads live.guest for its gauges and
        // guest card.
        live.guest = guest;
        sequence.ToDeckSelect();
    }

    protected override void OnEnable()
    {
        ShowBackdrop();
        m_showInfoIndex = UniversalPrefs.GetInt(kInfoIndexKey);
        m_sortBtn.SetIndex(m_showInfoIndex);
        m_MusicRateBadge.SetMusicId(live.selectMusicId);
        m_itemList.ForEach(item => item.UpdateFriendData());
    }

    protected override void OnDisable() => UniversalPrefs.SetInt(kInfoIndexKey, m_showInfoIndex);

    protected override void OnStart()
    {
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_GUEST);
        if (Work.isAuth)
        {
            ApiCommand.rhythm.GetGuestList(this, OnGetGuestList);
        }
        else
        {
            Refresh(Work.follows);
        }
    }

    /// <summary>Takes the guests of an answer.</summary>
    internal static void ImportGuests(FollowList guests, CommandResult answer) =>
        guests.Import(answer.GetChildren("guest_list"));

    private void OnGetGuestList(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) == null)
        {
            ImportGuests(m_guestList, result!);
            Refresh(m_guestList);
        }
    }

    /// <summary>
    /// Appends without removing earlier rows, so a second call would list the guests twice.
    /// </summary>
    private void Refresh(FollowList guestList)
    {
        foreach (FriendData guest in guestList)
        {
            UISelectGuestItem item = m_guestListItem.Clone(m_listConteiner);
            item.Entity.SetActive(true);
            item.SetFriendData(guest);
            // A row ignores an index outside its panels and stays at -1: a stored 5 with three
            // panels changes nothing, and the next toggle then shows panel 0.
            item.SetShowInfoIndex(m_showInfoIndex);
            item.decideHandler += DecideFriend;
            m_itemList.Add(item);
        }
    }
}
