/*
 * Lists the grounds flagged as home, in orderNo order, and closes the popup after a move. OnStart
 * clones one entry per ground under m_Parent. An entry whose move succeeds calls Moved, which
 * finds the entries again through that parent.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>A popup body that lists the places the home can move to.</summary>
public class UIHomePopupMoveList : Component
{
    [Stored] internal UIHomeMove m_UIHomeMove = null!;
    [Stored] internal Transform m_Parent = null!;

    protected override void OnEnable()
    {
        if (Work.homeData.homeMode == HomeData.HomeMode.Extra)
        {
            Work.homeData.homeMode = HomeData.HomeMode.Watch;
        }
    }

    /// <summary>The home has moved to <paramref name="location"/>: the list marks it, and closes.</summary>
    public void Moved(int location)
    {
        foreach (UIHomeMove entry in m_Parent.Entity.GetAllInChildren<UIHomeMove>())
        {
            // Setting both the matching and the other entries clears the old mark as the new one
            // appears.
            entry.ShowSelected(entry.location == location);
        }

        Require<UICloseCommonPopup>().ClosePopup();
    }

    protected override void OnStart()
    {
        var master = HomeGroundMaster.instance;
        var grounds = Enumerable.Range(0, master.Count).Select(index => master.GetAt(index)!);
        foreach (var ground in grounds.Where(ground => ground.home).OrderBy(ground => ground.orderNo))
        {
            // An achievementId of 0 leaves the ground open to everyone; with any other id the
            // entry is locked until that achievement is obtained.
            var unlocked = ground.achievementId == 0 || Work.gameAchievement.IsObtain(ground.achievementId);
            var button = UIHomeMove.Create(m_UIHomeMove, ground, unlocked, ground.location == Work.homeData.locationId);
            button.Transform.SetParent(m_Parent, keepWorld: false);
            button.SetShown(true);
        }
    }
}
