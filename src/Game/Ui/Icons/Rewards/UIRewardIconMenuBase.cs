namespace Solvaren.Game.Ui;

/// <summary>The counts of some rewards, a page at a time.</summary>
public sealed class UIRewardIconMenuBase : Component
{
    [Stored] internal UIRewardIconMenu m_BackWindow = null!;
    [Stored] internal Entity m_BoostBadge = null!;
    [Stored] internal Entity m_Arrowleft = null!;
    [Stored] internal Entity m_ArrowRight = null!;

    private readonly List<(int id, int num)> m_itemDataList = [];
    private int m_page;

    private bool hasNextPage =>
        m_BackWindow.constraintCount > 0 && (m_page + 1) * m_BackWindow.constraintCount < m_itemDataList.Count;

    /// <summary>Makes the cells, and forgets the rewards added so far.</summary>
    public void Create()
    {
        m_BackWindow.Create();
        m_itemDataList.Clear();
        ShowPage(0);
    }

    public void AddItem(int id, int num)
    {
        m_itemDataList.Add((id, num));
        ShowPage(m_page);
    }

    public void SetBoostBadge(bool isBoostBadge) => m_BoostBadge.SetActive(isBoostBadge);

    public void setNextPage() => ShowPage(hasNextPage ? m_page + 1 : m_page);

    public void setPrevPage() => ShowPage(Math.Max(0, m_page - 1));

    private void ShowPage(int page)
    {
        m_page = page;
        int cells = m_BackWindow.constraintCount;
        for (int cell = 0; cell < cells; cell++)
        {
            (int id, int num) = m_itemDataList.ElementAtOrDefault(page * cells + cell);
            m_BackWindow.SetItemData(cell, id, num);
        }

        m_Arrowleft.SetActive(page > 0);
        m_ArrowRight.SetActive(hasNextPage);
    }
}
