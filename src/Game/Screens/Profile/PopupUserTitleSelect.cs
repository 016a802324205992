using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The body of the popup in which the player chooses one of the titles she has earned, or takes hers off. The
/// opener sends the choice.
/// </summary>
public sealed class PopupUserTitleSelect : Component
{
    [Stored] internal UserTitleSortController m_sortCtrl = null!;
    [Stored] internal OptimizeScrollContent m_optimizeScrollContent = null!;

    /// <summary>Titles in a row.</summary>
    [Stored] internal int m_itemCnt = 1;
    [Stored] internal ScrollView m_scrollRect = null!;

    /// <summary>Takes the title off; shown only while one is set.</summary>
    [Stored] internal Entity m_BtnUnset = null!;

    /// <summary>Shown while no title passes the filter.</summary>
    [Stored] internal Entity? m_noTitle;

    private readonly List<int> m_userTitleAchievementIdList = [];
    private bool m_init;
    private UserTitleIcon.returnNumberDelegate? m_del;

    public IReadOnlyList<int> titleIds => m_userTitleAchievementIdList;

    /// <summary>Lists the earned titles, which the callback is given the choice of, by the master id of its row.</summary>
    public void SetParam(UserTitleIcon.returnNumberDelegate callback)
    {
        m_del = callback;
        m_userTitleAchievementIdList.Clear();
        m_userTitleAchievementIdList.AddRange(TitleNameMaster.instance
            .Where(row => row.achievementId != 0 && Work.gameAchievement.IsObtain(row.achievementId))
            .Select(row => row.achievementId)
            .Order());
        m_BtnUnset.SetActive(Work.userData.titleId > 0);
        if (!m_init)
        {
            m_init = true;
            m_sortCtrl.changeSortHndler += ResetList;
        }

        m_sortCtrl.SetParam(nameof(PopupUserTitleSelect), m_userTitleAchievementIdList);
        ResetList();
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_USER_TITLE);
    }

    /// <summary>Shows the sorted titles from the top.</summary>
    public void ResetList()
    {
        int count = m_sortCtrl.sortedData.Count;
        m_noTitle.SetShown(count == 0);
        m_scrollRect.NormalizedPosition = Vector2.One;
        m_optimizeScrollContent.ResetPosition();
        m_optimizeScrollContent.SetItemNum((count + m_itemCnt - 1) / m_itemCnt);
        m_optimizeScrollContent.ResetList();
    }

    /// <returns>The achievement of the title at that place of the sorted list; -1 past its end.</returns>
    public int getListData(int index) =>
        index >= 0 && index < m_sortCtrl.sortedData.Count ? m_sortCtrl.sortedData[index] : -1;

    /// <summary>The unset button.</summary>
    public void Remove() => m_del?.Invoke(0);

    /// <summary>A title's tap, with the master id of its row.</summary>
    public void Decide(int number) => m_del?.Invoke(number);

    /// <summary>Visits the titles of the rows in use.</summary>
    public void ForceUpdateItem(Action<UserTitleIcon> handler)
    {
        foreach (var row in m_optimizeScrollContent.GetAllInChildren<UserTitleListHorizontalConteiner>())
        {
            row.ForceUpdateItem(handler);
        }
    }
}
