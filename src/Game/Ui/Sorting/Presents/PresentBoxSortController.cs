using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Keeps the choices of the present box. The server does the sorting, so a change asks for a refresh.
/// </summary>
public sealed class PresentBoxSortController : SortController
{
    private finishDel? m_finishDel;

    public delegate void finishDel();

    public enum Filter
    {
        All,
        Stone,
        Card,
        Lesson,
        Item,
        Other,
    }

    public enum SortOrder
    {
        New,
        Limit,
    }

    public void SetParam(string pageKey)
    {
        OpenPage(pageKey);
        UpdateBtnLabel();
    }

    /// <param name="del">The screen's refresh.</param>
    public void SetDelegate(finishDel? del) => m_finishDel = del;

    public int GetSort() => storedSort;

    public int GetFilter() => UniversalPrefs.GetInt(OptionData.FilterKey(m_pageKey));

    /// <summary>1 while the list is reversed, else 0.</summary>
    public int GetOrder()
    {
        m_orderBy = storedOrder;
        return m_orderBy ? 1 : 0;
    }

    public void OrderChange()
    {
        FlipOrder();
        execSort();
    }

    private protected override void execSort() => m_finishDel?.Invoke();
}
