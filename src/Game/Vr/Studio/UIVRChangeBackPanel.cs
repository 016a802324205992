/*
 * Fills the paper menu each time it is enabled and puts the chosen paper on the room through
 * StudioPaper. OnEnable settles the current id, finds the room's back panel, collects the unlocked
 * rows and calls FillPage, which lays out one page of icons and the page selector. An icon's press
 * runs Choose and the arrows run StepWallPaper; both apply and save the id, invoke the event and
 * refill the page. The id tells which paper is up, while the index is where the arrows step from.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The studio's menu of papers: the screens and back panels that the player has unlocked, six to a page. The one
/// chosen goes up at once, on the room's back panel or on its screen, and is kept for the studio's next visit.
/// </summary>
public sealed class UIVRChangeBackPanel : Component
{
    public const string kSoundTap = "SE_SYS_TAP_S";
    public const int kPageGroupStep = 5;

    [Stored] internal Entity? m_pageSelectorTemplate;
    [Stored] internal Transform? m_pageSelectorParent;
    [Stored] internal UIVRBackPanelIcon? m_iconTemplate;
    [Stored] internal Transform? m_iconParent;
    [Stored] internal int m_iconsPerPage = 6;
    [Stored] internal SetWallPaperEvent m_onSetWallPaper = new();

    private readonly List<StudioScreenPanelMaster.Data> m_panelList = [];
    private UIVRPageSelector? m_pageSelector;
    private RoomBackPanel? m_roomBackPanel;
    private Material? m_wallMaterial;
    private int m_currentPage;
    /// <summary>
    /// Index into m_panelList of the paper up, or -1 when the list lacks it; StepIndex copes with
    /// -1.
    /// </summary>
    private int m_currentIndex;
    /// <summary>
    /// Negative means not read yet: OnEnable then asks StudioPaper for the saved id, and later
    /// enables keep the id held here.
    /// </summary>
    private int m_currentPanelId = -1;
    private bool m_touchLock;

    /// <summary>The paper up now, an achievement's id.</summary>
    public int currentPanelId => m_currentPanelId;

    public int currentPage => m_currentPage;

    public IReadOnlyList<StudioScreenPanelMaster.Data> panelList => m_panelList;

    public UIVRPageSelector? pageSelector => m_pageSelector.OrNull();

    public void Lock() => m_touchLock = true;

    public void UnLock() => m_touchLock = false;

    public bool IsLock() => m_touchLock;

    public void NextWallPaper(bool isOnClick) => StepWallPaper(isOnClick, 1);

    public void PrevWallPaper(bool isOnClick) => StepWallPaper(isOnClick, -1);

    /// <summary>The papers the player may put up: unlocked screens and back panels, in the table's order.</summary>
    public static List<StudioScreenPanelMaster.Data> UnlockedPanels()
    {
        List<StudioScreenPanelMaster.Data> panels = [];
        if (StudioScreenPanelMaster.instance.OrNull() is not { } master)
        {
            return panels;
        }

        for (int index = 0; index < master.Count; index++)
        {
            if (master.GetAt(index) is { } row && IsListed(row.gameAchievementId))
            {
                panels.Add(row);
            }
        }

        return panels;
    }

    protected override void OnEnable()
    {
        if (m_currentPanelId < 0)
        {
            m_currentPanelId = StudioPaper.ReadChosen();
        }

        if (m_roomBackPanel == null)
        {
            m_roomBackPanel = World.FindFirst<RoomBackPanel>()
                ?? SceneManager.sceneRoot.OrNull()?.GetInChildren<RoomBackPanel>(includeInactive: true);
            if (m_roomBackPanel != null)
            {
                StudioPaper.Apply(m_currentPanelId, m_roomBackPanel, Wall(), this);
            }
        }

        m_panelList.Clear();
        m_panelList.AddRange(UnlockedPanels());
        m_currentIndex = m_panelList.FindLastIndex(row => row.gameAchievementId == m_currentPanelId);
        FillPage();
    }

    /// <summary>
    /// Dropping both makes the next OnEnable search for the panel again and reapply the paper,
    /// which it does only while the panel field is null.
    /// </summary>
    protected override void OnDisable() => (m_roomBackPanel, m_wallMaterial) = (null, null);

    protected override void OnUpdate()
    {
        // A touch that pressed an arrow both as a press and as a click steps once; the lock lasts until it ends.
        if (!InputEvent.IsTouch)
        {
            m_touchLock = false;
        }
    }

    private static bool IsListed(int achievementId) =>
        Work.gameAchievement.IsObtain(achievementId) && GameAchievementMaster.GetKind(achievementId) is 1 or 2;

    private Material? Wall() => m_wallMaterial = m_wallMaterial.OrNull() ?? StudioPaper.WallMaterial();

    private void FillPage()
    {
        if (m_iconParent == null || m_iconTemplate == null)
        {
            return;
        }

        foreach (Transform child in m_iconParent.Children)
        {
            child.Entity.SetActive(false);
        }

        // Rounds up: 14 papers at 6 a page give (14 + 5) / 6 = 3 pages. The clamp then keeps the
        // page valid if the list has shrunk, and gives 0 for an empty list.
        int pages = (m_panelList.Count + m_iconsPerPage - 1) / m_iconsPerPage;
        m_currentPage = Math.Clamp(m_currentPage, 0, Math.Max(0, pages - 1));
        int placed = 0;
        for (int index = m_currentPage * m_iconsPerPage; index < (m_currentPage + 1) * m_iconsPerPage; index++)
        {
            if (index >= m_panelList.Count)
            {
                break;
            }

            StudioScreenPanelMaster.Data row = m_panelList[index];
            placed++;
            // The count has already gone up, so the page's first icon is child 1 and child 0 stays
            // hidden. An icon left from an earlier fill is reused; a new one is made when the
            // children run out.
            UIVRBackPanelIcon icon = placed < m_iconParent.ChildCount
                ? m_iconParent.GetChild(placed).Require<UIVRBackPanelIcon>()
                : m_iconTemplate.Entity.InstantiateUnder(m_iconParent).Require<UIVRBackPanelIcon>();
            icon.SetBackPanelNameText(row.name);
            icon.Entity.SetActive(true);
            Button? button = icon.GetInChildren<Button>();
            // A reused icon may still hold the listener of an earlier paper, so it is cleared
            // first; the paper in use gets no new one.
            button.OrNull()?.Clicked.RemoveAllListeners();
            bool inUse = row.gameAchievementId == m_currentPanelId;
            icon.SetUsedVisible(inUse);
            if (inUse)
            {
                m_currentIndex = index;
            }
            else
            {
                // The loop variable is shared by the listeners, so each needs its own copy;
                // otherwise a press would use the value that index had when the loop ended.
                int chosen = index;
                button.OrNull()?.Clicked.AddListener(() => Choose(chosen));
            }
        }

        FillPageSelector(pages);
    }

    private void FillPageSelector(int pages)
    {
        m_pageSelector = UIVRPageSelector.Create(m_pageSelector, m_pageSelectorTemplate, m_pageSelectorParent.OrNull() ?? Transform);
        m_pageSelector.OrNull()?.Refill(m_currentPage, kPageGroupStep, pages, page =>
        {
            m_currentPage = page;
            FillPage();
        });
    }

    private void Choose(int index)
    {
        StudioScreenPanelMaster.Data row = m_panelList[index];
        m_currentPanelId = row.gameAchievementId;
        StudioPaper.Apply(m_currentPanelId, m_roomBackPanel, Wall(), this);
        m_onSetWallPaper.Invoke(row.name);
        StudioPaper.Save(m_currentPanelId);
        FillPage();
    }

    private void StepWallPaper(bool isOnClick, int step)
    {
        // One touch can call this twice, as a press and then as a click. The press steps and sets
        // the lock; the click finds it set, clears it and returns. Press calls are not held back
        // by the lock.
        if (m_touchLock && isOnClick)
        {
            m_touchLock = false;
            return;
        }

        if (InputEvent.IsTouch)
        {
            m_touchLock = true;
        }

        if (m_panelList.Count == 0)
        {
            return;
        }

        m_currentIndex = StepIndex(m_currentIndex, step, m_panelList.Count);
        StudioScreenPanelMaster.Data row = m_panelList[m_currentIndex];
        if (!Work.gameAchievement.IsObtain(row.gameAchievementId))
        {
            return;
        }

        m_currentPanelId = row.gameAchievementId;
        StudioPaper.Save(m_currentPanelId);
        StudioPaper.Apply(m_currentPanelId, m_roomBackPanel, Wall(), this, keepPanelWithoutRecord: true);
        m_onSetWallPaper.Invoke(row.name);
        SoundManager.Play(kSoundTap);
        // The page shown does not follow the arrows: with six icons a page, a step from index 5 to
        // 6 leaves page 0 open.
        FillPage();
    }

    /// <summary>
    /// The arrows' next paper: past the end comes the first, before the first the last. With the paper up not in the
    /// list (index -1), the next arrow gives the first.
    /// </summary>
    internal static int StepIndex(int index, int step, int count)
    {
        int next = index + step;
        // With 4 papers, 3 + 1 = 4 wraps to 0 and 0 - 1 = -1 wraps to 3; from -1 the previous
        // arrow gives -2, so also 3. The count must be above zero, which StepWallPaper checks
        // first.
        return next >= count ? 0 : next < 0 ? count - 1 : next;
    }

    /// <summary>Told the name of the paper put up.</summary>
    public sealed class SetWallPaperEvent : StoredEvent<string>;
}
