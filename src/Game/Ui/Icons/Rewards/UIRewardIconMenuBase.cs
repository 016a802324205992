namespace Solvaren.Game.Ui;

/// <summary>The counts of some rewards, a page at a time, in one of two windows made from one pattern.</summary>
public sealed class UIRewardIconMenuBase : Component
{
    private const int kWindowCount = 2;

    /// <summary>Where the windows are made.</summary>
    [Stored] internal Entity m_RewardIconMenu = null!;

    /// <summary>The pattern of a window.</summary>
    [Stored] internal UIRewardIconMenu m_BackWindow = null!;
    [Stored] internal Entity m_BoostBadge = null!;
    [Stored] internal Entity m_Arrowleft = null!;
    [Stored] internal Entity m_ArrowRight = null!;

    /// <summary>The window that shows the page, as the layout sets it.</summary>
    [Stored] internal int m_pageIndex;

    private readonly List<UIRewardIconMenu> m_RewardIconMenuList = [];
    private readonly List<(int id, int num)> m_itemDataList = [];
    private int m_page;

    /// <summary>The cells of a page: those of the window that shows it.</summary>
    private int m_constraintCount => pageWindow == null ? 0 : pageWindow.constraintCount;

    private UIRewardIconMenu? pageWindow => m_RewardIconMenuList.ElementAtOrDefault(m_pageIndex).OrNull();

    /// <summary>
    /// Makes the two windows with their cells, the first shown, and forgets the rewards added so far. The page stays
    /// where it was.
    /// </summary>
    public void Create()
    {
        foreach (var old in m_RewardIconMenuList)
        {
            old.Entity.Destroy();
        }

        m_RewardIconMenuList.Clear();
        for (int window = 0; window < kWindowCount; window++)
        {
            var made = m_BackWindow.Entity.InstantiateUnder(m_RewardIconMenu.Transform).Require<UIRewardIconMenu>();
            made.Entity.SetActive(window == 0);
            made.Create();
            m_RewardIconMenuList.Add(made);
        }

        m_itemDataList.Clear();
        m_Arrowleft.SetActive(false);
        m_ArrowRight.SetActive(false);
    }

    public void AddItem(int id, int num)
    {
        m_itemDataList.Add((id, num));
        Redraw();
    }

    public void SetBoostBadge(bool isBoostBadge) => m_BoostBadge.SetActive(isBoostBadge);

    public void setNextPage()
    {
        int cells = m_constraintCount;
        if (cells == 0)
        {
            return;
        }

        if ((m_page + 1) * cells < m_itemDataList.Count)
        {
            m_page++;
        }

        Redraw();
    }

    public void setPrevPage()
    {
        if (m_constraintCount == 0)
        {
            return;
        }

        m_page = Math.Max(0, m_page - 1);
        Redraw();
    }

    private void Redraw()
    {
        m_Arrowleft.SetActive(false);
        m_ArrowRight.SetActive(false);
        var window = pageWindow;
        if (window == null)
        {
            return;
        }

        int cells = window.constraintCount;
        int first = cells * m_page;
        for (int cell = 0; cell < cells; cell++)
        {
            (int id, int num) = m_itemDataList.ElementAtOrDefault(first + cell);
            window.SetItemData(cell, id, num);
        }

        if (cells < m_itemDataList.Count)
        {
            m_Arrowleft.SetActive(m_page > 0);
            m_ArrowRight.SetActive(first + cells < m_itemDataList.Count);
        }
    }
}
