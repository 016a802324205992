/*
 * Shows the page numbers of a paged menu one group at a time and reports the page that is clicked.
 * A menu calls Refill, whose write to pageCount runs Rebuild: old buttons are destroyed, new ones
 * are made group by group, and the current group and page are shown. A click on a number runs
 * ChangePage, which moves the mark and then tells the listeners; the arrows run ChangePageGroup,
 * which changes only the group in view. Page and group are separate indices, and both are kept
 * over a rebuild, clamped when there are pages.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

/// <summary>
/// The bar of page numbers under a paged VR menu, in groups of a few buttons with arrows between the groups. It knows
/// nothing of the items: the menu tells it the pages and listens for the one chosen.
/// </summary>
public sealed class UIVRPageSelector : Component
{
    [Stored] internal Button? m_prevGroupButton;
    [Stored] internal Button? m_nextGroupButton;
    [Stored] internal LayoutElement? m_pageNumFrame;
    [Stored] internal Transform? m_groupParent;
    [Stored] internal Entity? m_groupPrefab;
    [Stored] internal Entity? m_pageNumPrefab;
    [Stored] internal int m_pageGroupStep = 5;
    [Stored] internal int m_pageCount;
    [Stored] internal int m_currentPageIndex;

    private readonly List<Entity> m_groupList = [];
    /// <summary>
    /// Flat over the groups, so the index in this list is the page index: with groups of 5, page 7
    /// is entry 7 although it lies in group 1.
    /// </summary>
    private readonly List<Entity> m_pageNumList = [];
    private readonly SetIntParamCallback m_onPageSelect = new();
    private int m_currentGroupIndex;

    public sealed class SetIntParamCallback : StoredEvent<int>;

    public int pageGroupCount { get; private set; }

    public int pageGroupStep
    {
        get => m_pageGroupStep;
        set => m_pageGroupStep = value;
    }

    public int pageCount
    {
        get => m_pageCount;
        set
        {
            m_pageCount = value;
            Rebuild();
        }
    }

    public int currentPageIndex
    {
        get => m_currentPageIndex;
        set => m_currentPageIndex = value;
    }

    public int currentGroupIndex => m_currentGroupIndex;

    public IReadOnlyList<Entity> pageNumList => m_pageNumList;

    public IReadOnlyList<Entity> groups => m_groupList;

    public void AddPageSelectEventListener(Action<int> handler) => m_onPageSelect.AddListener(handler);

    public void RemovePageSelectEventListener(Action<int> handler) => m_onPageSelect.RemoveListener(handler);

    public void RemoveAllPageSelectEventListeners() => m_onPageSelect.RemoveAllListeners();

    /// <summary>Made once from the menu's template under its parent; later refills keep it.</summary>
    public static UIVRPageSelector? Create(UIVRPageSelector? current, Entity? template, Transform parent)
    {
        if (current != null || template == null)
        {
            return current;
        }

        var made = template.Instantiate().Require<UIVRPageSelector>();
        made.Transform.SetParent(parent, keepWorld: false);
        return made;
    }

    /// <summary>
    /// A menu's refill: its page and pages, its one handler of a chosen page, and the bar shown only when there is
    /// more than one page.
    /// </summary>
    public void Refill(int page, int groupStep, int count, Action<int> onPageSelect)
    {
        // Page and step come first, because the write to pageCount rebuilds the bar from them.
        currentPageIndex = page;
        pageGroupStep = groupStep;
        pageCount = count;
        // The old handler goes first, so that repeated refills do not leave several handlers for
        // one click.
        RemoveAllPageSelectEventListeners();
        AddPageSelectEventListener(onPageSelect);
        // Last, because OnDisable drops the listeners and OnEnable rebuilds the bar; a bar hidden
        // for a single page gets its handler again at the next refill.
        Entity.SetActive(count > 1);
    }

    public void Rebuild()
    {
        m_groupList.Clear();
        m_pageNumList.Clear();
        if (m_groupParent.OrNull() is { } groups)
        {
            // Backwards, so that a destroyed child does not shift those still to be visited.
            for (int i = groups.ChildCount - 1; i >= 0; i--)
            {
                groups.GetChild(i).Entity.DestroyNow();
            }
        }

        // Dropped here and added again at the end; otherwise each rebuild would add one more
        // listener, and one click on an arrow would skip groups.
        m_prevGroupButton.OrNull()?.Clicked.RemoveAllListeners();
        m_nextGroupButton.OrNull()?.Clicked.RemoveAllListeners();
        if (m_pageCount >= 1)
        {
            int step = Math.Max(1, m_pageGroupStep);
            // Fewer pages than before pull the index back into range: index 6 in a bar that now
            // has 4 pages becomes 3.
            m_currentPageIndex = Math.Clamp(m_currentPageIndex, 0, m_pageCount - 1);
            // Rounds up: 12 pages in groups of 5 give (12 + 4) / 5 = 3 groups, the last with 2
            // pages.
            pageGroupCount = (m_pageCount + step - 1) / step;
            m_currentGroupIndex = Math.Clamp(m_currentGroupIndex, 0, pageGroupCount - 1);
            if (m_groupParent != null && m_groupPrefab != null && m_pageNumPrefab != null)
            {
                BuildGroups(m_groupParent, m_groupPrefab, m_pageNumPrefab, step);
            }

            if (m_pageNumFrame != null && m_pageNumPrefab.OrNull()?.Transform is RectTransform button)
            {
                // The frame is at least as wide as a full group, even when the group in view holds
                // fewer numbers.
                m_pageNumFrame.MinWidth = button.SizeDelta.X * m_pageGroupStep;
            }

            ShowGroup(m_currentGroupIndex);
            SetActivePageNumButton(m_currentPageIndex, true);
        }
        else
        {
            pageGroupCount = 0;
        }

        ShowArrows();
        m_prevGroupButton.OrNull()?.Clicked.AddListener(PrevPageGroup);
        m_nextGroupButton.OrNull()?.Clicked.AddListener(NextPageGroup);
    }

    /// <summary>
    /// The index is not checked here: PrevPage and NextPage keep it between 0 and pageCount - 1,
    /// and the buttons carry only pages that exist.
    /// </summary>
    public void ChangePage(int pageIndex)
    {
        m_currentPageIndex = pageIndex;
        for (int i = 0; i < m_pageNumList.Count; i++)
        {
            SetActivePageNumButton(i, i == pageIndex);
        }

        // Last, because a listener may refill the bar, which destroys the buttons that the loop
        // above goes through.
        m_onPageSelect.Invoke(pageIndex);
    }

    public void PrevPage()
    {
        if (m_currentPageIndex > 0)
        {
            ChangePage(m_currentPageIndex - 1);
        }
    }

    public void NextPage()
    {
        if (m_currentPageIndex < m_pageCount - 1)
        {
            ChangePage(m_currentPageIndex + 1);
        }
    }

    public void ChangePageGroup(int groupIndex)
    {
        m_currentGroupIndex = groupIndex;
        ShowArrows();
        ShowGroup(groupIndex);
    }

    public void PrevPageGroup()
    {
        if (m_currentGroupIndex > 0)
        {
            ChangePageGroup(m_currentGroupIndex - 1);
        }
    }

    public void NextPageGroup()
    {
        if (m_currentGroupIndex < pageGroupCount - 1)
        {
            ChangePageGroup(m_currentGroupIndex + 1);
        }
    }

    public void SetActivePageNumButton(int pageIndex, bool active)
    {
        if (pageIndex >= 0 && pageIndex < m_pageNumList.Count)
        {
            m_pageNumList[pageIndex].Get<UIVRPageSelectorIcon>().OrNull()?.SetUsedVisible(active);
        }
    }

    protected override void OnEnable() => Rebuild();

    protected override void OnDisable() => RemoveAllPageSelectEventListeners();

    private void BuildGroups(Transform parent, Entity groupTemplate, Entity buttonTemplate, int step)
    {
        for (int group = 0; group < pageGroupCount; group++)
        {
            Entity made = groupTemplate.Instantiate();
            made.Name = $"PageNumGroup{group}";
            made.Transform.SetParent(parent, keepWorld: false);
            if (pageGroupCount == 1 && made.Transform is RectTransform centred)
            {
                centred.Pivot = new Vector2(0.5f, 0.5f);
            }

            made.SetActive(false);
            m_groupList.Add(made);
            // Group 2 of 12 pages in fives takes pages 10 and 11, for Min(15, 12) ends the loop.
            for (int page = group * step; page < Math.Min((group + 1) * step, m_pageCount); page++)
            {
                Entity number = buttonTemplate.Instantiate();
                number.Name = $"PageNumButton{page}";
                number.Transform.SetParent(made.Transform, keepWorld: false);
                number.GetInChildren<TextLabel>(includeInactive: true).OrNull()?.Text =
                    (page + 1).ToString(CultureInfo.InvariantCulture);
                number.SetActive(true);
                m_pageNumList.Add(number);
                // A copy for the handler: the closures would share the loop variable, and each
                // button would choose the value it had when the loop ended.
                int chosen = page;
                number.GetInChildren<Button>(includeInactive: true).OrNull()?.Clicked.AddListener(() => ChangePage(chosen));
            }
        }
    }

    private void ShowGroup(int groupIndex)
    {
        for (int i = 0; i < m_groupList.Count; i++)
        {
            m_groupList[i].SetActive(i == groupIndex);
        }
    }

    private void ShowArrows()
    {
        // With 3 groups, index 0 hides the previous arrow and index 2 the next one, for 2 + 1
        // equals the count.
        m_prevGroupButton.OrNull()?.Entity.SetActive(m_currentGroupIndex != 0);
        m_nextGroupButton.OrNull()?.Entity.SetActive(pageGroupCount != m_currentGroupIndex + 1);
    }
}
