/*
 * Rebuild is the hub: it runs on enabling and whenever pageCount is set, clears what stands under
 * the group parent, and makes groups and their number buttons anew from the templates. A number's
 * click goes to ChangePage, which marks that button and tells the listeners. The arrows go through
 * PrevPageGroup and NextPageGroup to ChangePageGroup, which only switches the group on show and
 * raises no event. The chosen page and the shown group are thus two separate positions, and both
 * are kept over a rebuild as far as the new count allows.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The bar of page numbers under a paged VR menu. It knows nothing of the items: the menu tells it how many pages
/// there are and which is shown, and listens for the page chosen. The numbers come in groups, which the arrows turn.
/// </summary>
public sealed class UIVRPageSelector : Component
{
    public const string kGroupName = "PageNumGroup";
    public const string kButtonName = "PageNumButton";

    [Stored] internal Button? m_prevPageGroupButton;
    [Stored] internal Button? m_nextPageGroupButton;
    [Stored] internal LayoutElement? m_pageNumFrame;
    [Stored] internal Transform? m_groupParent;
    [Stored] internal Entity? m_groupTemplate;
    [Stored] internal Entity? m_pageNumTemplate;
    [Stored] internal SetIntParamCallback m_onPageSelect = new();
    [Stored] internal int m_pageGroupStep = 5;

    private readonly List<Entity> m_groupList = [];
    /// <summary>
    /// Flat over all groups and in page order, so that an index here is the page index.
    /// </summary>
    private readonly List<Entity> m_pageNumList = [];
    private int m_pageCount;
    private int m_currentGroupIndex;

    /// <summary>
    /// Setting this only stores the number: no button is marked and no listener told. Set before
    /// pageCount, it is the page that the rebuild marks.
    /// </summary>
    public int currentPageIndex { get; set; }

    public int pageGroupStep
    {
        get => m_pageGroupStep;
        // Takes effect at the next Rebuild; the groups on show stay as they are.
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

    public int pageGroupCount { get; private set; }

    public int currentGroupIndex => m_currentGroupIndex;

    public IReadOnlyList<Entity> pageNumButtons => m_pageNumList;

    public IReadOnlyList<Entity> groups => m_groupList;

    public void AddPageSelectEventListener(Action<int> handler) => m_onPageSelect.AddListener(handler);

    public void RemovePageSelectEventListener(Action<int> handler) => m_onPageSelect.RemoveListener(handler);

    public void RemoveAllPageSelectEventListeners() => m_onPageSelect.RemoveAllListeners();

    public void Rebuild()
    {
        m_groupList.Clear();
        m_pageNumList.Clear();
        if (m_groupParent != null)
        {
            // Runs backwards, so the indices still to come hold even if a child leaves its parent
            // at once. Every child goes, whoever put it there.
            for (int index = m_groupParent.ChildCount - 1; index >= 0; index--)
            {
                m_groupParent.GetChild(index).Entity.Destroy();
            }
        }

        // Cleared before being added again below; else each rebuild would add one more handler,
        // and a click would turn several groups.
        m_prevPageGroupButton.OrNull()?.Clicked.RemoveAllListeners();
        m_nextPageGroupButton.OrNull()?.Clicked.RemoveAllListeners();
        if (m_pageCount >= 1)
        {
            // At least 1, as the step divides below.
            int step = Math.Max(1, m_pageGroupStep);
            currentPageIndex = Math.Clamp(currentPageIndex, 0, m_pageCount - 1);
            // Rounds up: 12 pages in fives give (12 + 4) / 5 = 3 groups.
            pageGroupCount = (m_pageCount + step - 1) / step;
            m_currentGroupIndex = Math.Clamp(m_currentGroupIndex, 0, pageGroupCount - 1);
            BuildGroups(step);
            if (m_pageNumFrame != null && m_pageNumTemplate.OrNull()?.Get<RectTransform>() is { } button)
            {
                // Room for a full group, so the frame keeps its width when the last group is
                // shorter.
                m_pageNumFrame.MinWidth = button.Size.X * step;
            }

            // The list is empty when BuildGroups lacked its parent or a template.
            if (m_currentGroupIndex < m_groupList.Count)
            {
                m_groupList[m_currentGroupIndex].SetActive(true);
            }

            SetActivePageNumButton(currentPageIndex, true);
        }

        ShowArrows();
        m_prevPageGroupButton.OrNull()?.Clicked.AddListener(PrevPageGroup);
        m_nextPageGroupButton.OrNull()?.Clicked.AddListener(NextPageGroup);
    }

    public void ChangePage(int pageIndex)
    {
        // Stored before the listeners are called, so they can already read the new page here. The
        // index is not checked, and choosing the current page again raises the event too.
        currentPageIndex = pageIndex;
        for (int index = 0; index < m_pageNumList.Count; index++)
        {
            SetActivePageNumButton(index, index == pageIndex);
        }

        m_onPageSelect.Invoke(pageIndex);
    }

    public void PrevPage()
    {
        if (currentPageIndex > 0)
        {
            ChangePage(currentPageIndex - 1);
        }
    }

    public void NextPage()
    {
        if (currentPageIndex < m_pageCount - 1)
        {
            ChangePage(currentPageIndex + 1);
        }
    }

    public void ChangePageGroup(int groupIndex)
    {
        // Must come before ShowArrows, which reads it.
        m_currentGroupIndex = groupIndex;
        ShowArrows();
        for (int index = 0; index < m_groupList.Count; index++)
        {
            m_groupList[index].SetActive(index == groupIndex);
        }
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
            m_pageNumList[pageIndex].Get<UIVRPageSelectorIcon>()?.SetUsedVisible(active);
        }
    }

    protected override void OnEnable() => Rebuild();

    /// <summary>
    /// Listeners do not outlast a disabling: the menu has to add its own again afterwards.
    /// </summary>
    protected override void OnDisable() => RemoveAllPageSelectEventListeners();

    private void BuildGroups(int step)
    {
        if (m_groupParent == null || m_groupTemplate == null || m_pageNumTemplate == null)
        {
            return;
        }

        for (int group = 0; group < pageGroupCount; group++)
        {
            Entity groupObject = m_groupTemplate.InstantiateUnder(m_groupParent);
            groupObject.Name = kGroupName + group.ToString(CultureInfo.InvariantCulture);
            if (pageGroupCount == 1 && groupObject.Get<RectTransform>() is { } rect)
            {
                rect.Pivot = new Vector2(0.5f, 0.5f);
            }

            groupObject.SetActive(false);
            m_groupList.Add(groupObject);
            // The last group may be short: with 12 pages in fives, group 2 runs from 10 up to
            // Min(15, 12), so it holds pages 10 and 11.
            for (int page = group * step; page < Math.Min((group + 1) * step, m_pageCount); page++)
            {
                m_pageNumList.Add(BuildButton(groupObject, page));
            }
        }
    }

    private Entity BuildButton(Entity group, int page)
    {
        Entity button = m_pageNumTemplate!.InstantiateUnder(group.Transform);
        button.Name = kButtonName + page.ToString(CultureInfo.InvariantCulture);
        // Pages count from 0 but read from 1: page 0 shows "1".
        button.GetInChildren<TextLabel>()?.Text = (page + 1).ToString(CultureInfo.InvariantCulture);
        button.SetActive(true);
        button.GetInChildren<Button>()?.Clicked.AddListener(() => ChangePage(page));
        return button;
    }

    private void ShowArrows()
    {
        m_prevPageGroupButton.OrNull()?.Entity.SetActive(m_currentGroupIndex != 0);
        // Hidden on the last group: with 3 groups, index 2 gives 3 = 3.
        m_nextPageGroupButton.OrNull()?.Entity.SetActive(pageGroupCount != m_currentGroupIndex + 1);
    }

    /// <summary>The event that tells the menu the page chosen.</summary>
    public sealed class SetIntParamCallback : StoredEvent<int>;
}
