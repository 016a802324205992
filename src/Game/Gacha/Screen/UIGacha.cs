/*
 * Runs the gacha screen from the list request to the page of the selected layout. OnStart asks the
 * server for the layouts, OnGetGachaList takes them in, and Refresh sorts them, rebuilds the tabs
 * and ends in SetGachaLayoutId. Tab presses, scroll snaps and the up and down steps end there too:
 * it settles m_selectLayoutId, moves and lights the tab row and calls Reset for the page. m_lock
 * gathers the requests under way, and while it is locked a change of selection is ignored. Item
 * updates lead back into Refresh for as long as the screen is enabled.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The gacha: a looping row of tabs for the server's layouts, and the selected one as a page of its own (banner,
/// period, featured cards, what the player holds and the draw buttons) or as a list of the layouts of its kind.
/// </summary>
public sealed partial class UIGacha : SingletonComponent<UIGacha>
{
    // A layout that ends further ahead than this runs for good, as far as the player is told.
    private const double kLimitedDays = 365;

    /// <summary>
    /// Hidden by OnStart and shown once a list answer has passed its check, so an empty screen is
    /// not seen while the request runs.
    /// </summary>
    [Stored] internal Entity m_GachaBaseObject = null!;
    [Stored] internal Entity m_GachaBase = null!;
    [Stored] internal Entity m_BtnHomeBase = null!;
    [Stored] internal Entity m_BtnMenuBase = null!;
    [Stored] internal ScrollRectAdjust m_tabScroll = null!;
    [Stored] internal OptimizeScrollContent m_tabList = null!;
    [Stored] internal TextLabel m_titleText = null!;
    [Stored] internal Entity m_BtnGachaInfo = null!;
    [Stored] internal Entity m_pageView = null!;
    [Stored] internal Entity m_listView = null!;
    [Stored] internal Image m_bannerImage = null!;
    [Stored] internal Entity m_plainBg = null!;
    [Stored] internal TextLabel m_infoText = null!;
    [Stored] internal Entity m_StampBtn = null!;
    [Stored] internal Entity m_limitedFrame = null!;
    [Stored] internal Entity m_normalFrame = null!;
    [Stored] internal TextLabel m_periodText = null!;
    [Stored] internal TextLabel m_periodBoxText = null!;
    [Stored] internal UIGachaCard m_pickUp = null!;
    [Stored] internal UIGachaButton m_buttonTemplate = null!;
    [Stored] internal Transform m_buttonParent = null!;
    [Stored] internal Entity m_BtnBoxGachaProbability = null!;
    [Stored] internal Entity m_periodTag = null!;
    [Stored] internal Entity m_boxTag = null!;
    [Stored] internal TextLabel m_boxCountText = null!;
    [Stored] internal Entity m_jewelCounter = null!;
    [Stored] internal TextLabel m_paidJewelText = null!;
    [Stored] internal TextLabel m_freeJewelText = null!;
    [Stored] internal TextLabel m_allJewelText = null!;
    [Stored] internal Entity m_oneItemCounter = null!;
    [Stored] internal TextLabel m_oneItemText = null!;
    [Stored] internal Transform m_oneItemIcon = null!;
    [Stored] internal Entity m_twoItemCounter = null!;
    [Stored] internal TextLabel m_firstItemText = null!;
    [Stored] internal Transform m_firstItemIcon = null!;
    [Stored] internal TextLabel m_secondItemText = null!;
    [Stored] internal Transform m_secondItemIcon = null!;
    [Stored] internal UIGachaItemIcon m_itemIconTemplate = null!;
    [Stored] internal OptimizeScrollContent m_layoutList = null!;
    [Stored] internal CommonPopupLoader m_stampPopup = null!;

    private readonly GachaLayoutList m_gachaLayouts = new();
    /// <summary>
    /// A copy of m_gachaLayouts that Refresh sorts by priority. FindLayout and CanShow search this
    /// copy, so they know a new layout only after Refresh.
    /// </summary>
    private readonly List<GachaLayoutData> m_gachaLayoutList = [];
    /// <summary>
    /// Filled by GachaTabRow.Build from the sorted layouts. A tab's position here is the index that
    /// the tab row scrolls to.
    /// </summary>
    private readonly List<TabData> m_TabDataList = [];
    private readonly List<GachaLayoutData> m_selectGachaLayoutList = [];
    private readonly GachaLayoutPage m_page;
    private readonly GachaDrawFlow m_draw;
    /// <summary>
    /// Decides which tab is lit. Values of 0 or below count as no selection, and Refresh then falls
    /// back to the first tab.
    /// </summary>
    private int m_selectLayoutId;
    private int m_oldSelectLayoutId = -1;
    /// <summary>
    /// The last stamp count that a list answer told; an answer without one leaves it alone.
    /// CheackStamp shows this number without asking the server.
    /// </summary>
    private int m_stampCnt;
    private LockObject m_lock = null!;

    /// <summary>
    /// Both helpers receive the screen while m_lock is still null, since OnCreate sets it later, so
    /// their constructors must not touch the lock.
    /// </summary>
    public UIGacha() => (m_page, m_draw) = (new GachaLayoutPage(this), new GachaDrawFlow(this));

    /// <summary>The screen's pending requests; it takes no press while one is on its way.</summary>
    internal LockObject lockObject => m_lock;

    /// <summary>The layout of the page, or of the button last pressed.</summary>
    internal int selectLayoutId
    {
        get => m_selectLayoutId;
        // Only stores the id. The tab row and the page stay as they are; SetGachaLayoutId is the
        // way to move them along.
        set => m_selectLayoutId = value;
    }

    /// <summary>The tab under the tab row's snapped position, wrapped into the tabs.</summary>
    public int selectIndex => m_TabDataList.Count == 0 ? 0 : WrapTab(m_tabScroll.index);

    /// <summary>
    /// Null for an index outside the tabs, negative ones included. A tab wraps its index first, so
    /// it gets null only when there are no tabs, and then hides itself.
    /// </summary>
    public TabData? GetListData(int index) => m_TabDataList.ElementAtOrDefault(index);

    /// <summary>A position of the tab row as the index of its tab: a non-negative remainder.</summary>
    public int WrapTab(int index) => m_TabDataList.Count == 0 ? index : ((index % m_TabDataList.Count) + m_TabDataList.Count) % m_TabDataList.Count;

    public GachaLayoutData? GetGachaListObjectData(int index) =>
        index >= 0 && index < m_selectGachaLayoutList.Count ? m_selectGachaLayoutList[index] : null;

    public int GetselectLayoutId() => m_selectLayoutId;

    public void OnGetGachaList(CommandResult? result, CommandError? error)
    {
        // What the check returns joins the lock. If that leaves the screen locked, or there is no
        // result, the layouts and the stamp count stay as they were.
        m_lock += ErrorCheck.Check(result, error, () => SceneManager.Load(SceneNames.HomeMain));
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        m_GachaBaseObject.SetShown(true);
        m_gachaLayouts.Clear();
        // Imported before the layouts are read, because reading them runs Refresh at once and
        // Refresh already looks at the shared data in Work.
        Work.Import(result);
        m_stampCnt = ReadList(m_gachaLayouts, result, Refresh) ?? m_stampCnt;
    }

    /// <summary>
    /// Takes the layouts of a list answer, running <paramref name="refresh"/> as soon as they are in; the stamps
    /// on the sheet, when the answer tells them.
    /// </summary>
    public static int? ReadList(GachaLayoutList layouts, CommandResult result, Action refresh) =>
        GachaListReader.Read(layouts, result, refresh);

    /// <summary>Builds the tabs from the layouts again, and the page of the selected one.</summary>
    public void Refresh()
    {
        // Refresh is handed out as an item listener and as a callback, so a call can arrive when
        // the component is already gone; it must not touch the entities then.
        if (this == null)
        {
            return;
        }

        m_gachaLayoutList.Clear();
        m_gachaLayoutList.AddRange(m_gachaLayouts);
        // Highest priority first: 10, 30, 20 becomes 30, 20, 10. The sort is not stable, so
        // layouts of equal priority have no promised order.
        m_gachaLayoutList.Sort((a, b) => b.priority - a.priority);
        GachaTabRow.Build(m_gachaLayoutList, m_selectLayoutId, m_TabDataList);
        // A value of 1 or more is a layout id that another screen asked for, and it beats the
        // current selection. The tabs were built with the earlier selection, but SetGachaLayoutId
        // lights them anew below.
        int deepLink = Work.homeData.moveParam;
        if (deepLink >= 1)
        {
            m_selectLayoutId = deepLink;
        }

        if (m_TabDataList.Count == 0)
        {
            // Nothing is on offer: an empty page, and the deep link waits for a list that has its layout.
            ShowNothingOffered();
            return;
        }

        // Also catches a deep link to a layout that is absent or hidden: the first tab opens in
        // its place, and the link still counts as used.
        if (m_selectLayoutId <= 0 || !CanShow(m_selectLayoutId))
        {
            m_selectLayoutId = m_TabDataList[0].gachaLayoutId;
        }

        m_tabList.SetItemNum(m_TabDataList.Count);
        m_tabList.ResetList();
        if (deepLink >= 1)
        {
            // Used up here, or the next Refresh, such as one from an item update, would pull the
            // player back to the linked layout.
            Work.homeData.moveParam = 0;
        }
        else
        {
            m_oldSelectLayoutId = -1;
        }

        SetGachaLayoutId(m_selectLayoutId);
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_GACHA);
    }

    public void SetGachaLayoutId(int layoutId)
    {
        if (m_lock.isLocked)
        {
            return;
        }

        // Stored before the master is looked up, so an id without a master row still becomes the
        // selection, while the row's position and the page stay put.
        m_selectLayoutId = layoutId;
        m_tabList.ResetNoScrollReset();
        if (FindMaster(layoutId) is not { } master)
        {
            return;
        }

        int index;
        // Kinds above kPageKind share one tab, so the tab is found by kind and the selection
        // becomes that tab's own layout. If tabs are 5 (page), 8 and 9, and 9 stands for a kind
        // that also has layout 12, asking for 12 selects 9. This needs at least one tab.
        if (master.kind > GachaTabRow.kPageKind)
        {
            index = Math.Max(0, m_TabDataList.FindIndex(tab => tab.kind == master.kind));
            m_selectLayoutId = m_TabDataList[index].gachaLayoutId;
        }
        else
        {
            // FindIndex gives -1 when no tab has the layout; Max turns that into 0, so the row
            // goes to the first tab while the selection keeps the given id.
            index = Math.Max(0, m_TabDataList.FindIndex(tab => tab.gachaLayoutId == layoutId));
        }

        m_tabScroll.SetPosition(index);
        // The tabs read GetselectLayoutId when they are filled, so they are filled again now that
        // a shared tab may have changed the selection.
        m_tabList.ResetNoScrollReset();
        foreach (UIGachaTab tab in m_tabList.Entity.GetAllInChildren<UIGachaTab>(includeInactive: true))
        {
            tab.SetOn(tab.gachaLayoutId == m_selectLayoutId);
        }

        Reset();
    }

    public void OnChangeIndex()
    {
        if (m_lock.isLocked || m_TabDataList.Count == 0)
        {
            return;
        }

        SoundManager.Play("SE_SYS_PAGE");
        // The snapped position can lie outside the tabs because the row goes round. With 5 tabs,
        // position -1 gives tab 4 and position 7 gives tab 2.
        SetGachaLayoutId(m_TabDataList[selectIndex].gachaLayoutId);
    }

    public void SetTabUp() => StepTab(-1);

    public void SetTabDown() => StepTab(1);

    public void ResetGacha() => Reset();

    /// <summary>
    /// A null sprite brings up the plain background. The banner keeps its former sprite but is
    /// hidden, so the old picture does not show.
    /// </summary>
    public void SetGachaImage(Sprite? sprite)
    {
        m_bannerImage.SetShown(sprite != null);
        m_plainBg.SetShown(sprite == null);
        if (sprite != null)
        {
            m_bannerImage.Sprite = sprite;
        }
    }

    public void OnBack()
    {
        // Leaving is possible only after the last tutorial step; before that the press does
        // nothing.
        if (Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END)
        {
            SceneManager.Load(SceneNames.HomeMain);
        }
    }

    public void CheackStamp()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        m_stampPopup.SetActive(true);
        // The loaded popup is read after activation. If it has no UIGachaStampBase, the popup
        // opens without a sheet being set.
        m_stampPopup.addObject.OrNull()?.Get<UIGachaStampBase>().OrNull()?.Cheak(m_stampCnt);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_lock = new LockObject(this);
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable. Without it a disabled screen would go on
        // rebuilding its tabs, and enabling it again would add a second call per update.
        Work.itemData.updateListener += Refresh;
        ResourceManager.CleanCache();
    }

    protected override void OnDisable()
    {
        Work.itemData.updateListener -= Refresh;
        ResourceManager.CleanCache();
    }

    protected override void OnStart()
    {
        m_GachaBaseObject.SetShown(false);
        m_tabScroll.SetFirstPos();
        m_tabScroll.isElastic = true;
        m_plainBg.SetShown(true);
        // Without a login no request is sent; the tabs are built from the layouts already held.
        if (!Work.isAuth)
        {
            Refresh();
            return;
        }

        m_bannerImage.SetShown(false);
        m_lock += ApiCommand.gacha.GetGachaList(this, OnGetGachaList);
    }

    protected override void OnLateUpdate()
    {
        // Checked each frame, so that a swipe over an open common popup does not move the tab row
        // beneath it.
        m_tabScroll.Horizontal = UICommonPopup.GetUICommonPopupNum() == 0;
    }

    private static GachaLayoutLocalMaster.Data? FindMaster(int layoutId) =>
        GachaLayoutLocalMaster.instance.OrNull()?.Get(layoutId);

    /// <summary>
    /// A layout whose master has isHide 0 is shown whatever isHideGacha says; with any other value
    /// isHideGacha decides. Without a master row it is not shown.
    /// </summary>
    private static bool IsShown(GachaLayoutData layout) =>
        FindMaster(layout.id) is { } master && (master.isHide == 0 || !isHideGacha(layout));

    internal GachaLayoutData? FindLayout(int layoutId) => m_gachaLayoutList.Find(layout => layout.id == layoutId);

    /// <summary>
    /// Tells whether a selection can stand. The layout must be on offer with a layout_type other
    /// than 0 and have a master row. A page kind is then judged by itself, while for another kind
    /// one shown layout of that kind is enough, as they share a tab.
    /// </summary>
    private bool CanShow(int layoutId)
    {
        if (FindLayout(layoutId) is not { layout_type: not 0 } layout || FindMaster(layoutId) is not { } master)
        {
            return false;
        }

        return master.kind == GachaTabRow.kPageKind
            ? !isHideGacha(layout)
            : m_gachaLayoutList.Exists(other => FindMaster(other.id)?.kind == master.kind && IsShown(other));
    }

    private void StepTab(int step)
    {
        if (m_lock.isLocked || m_TabDataList.Count == 0)
        {
            return;
        }

        int index = m_TabDataList.FindIndex(tab => tab.gachaLayoutId == m_selectLayoutId);
        // Steps stop at the ends, unlike the scrolled row, which goes round. A selection without a
        // tab has index -1, so a step either way lands on tab 0.
        index = Math.Clamp(index + step, 0, m_TabDataList.Count - 1);
        SetGachaLayoutId(m_TabDataList[index].gachaLayoutId);
    }

    private void ShowNothingOffered()
    {
        // Empties the row and hides both views, so nothing of an earlier list remains visible. The
        // deep link in Work is left untouched.
        m_tabList.SetItemNum(0);
        m_tabList.ResetList();
        m_pageView.SetShown(false);
        m_listView.SetShown(false);
        m_titleText.Text = "";
        m_BtnGachaInfo.SetShown(false);
    }

    /// <summary>One tab of the row: a layout, or the first layout of a kind that shares one tab.</summary>
    public sealed class TabData
    {
        public int gachaLayoutId;
        public bool isOn;
        /// <summary>
        /// Only the first id decides about the badge: an empty list, or a stone or free stone in
        /// front, gives none.
        /// </summary>
        public List<int> useItemIdList = [];
        /// <summary>
        /// Shown as the badge number for kind 1, where 100 or more reads "99+". Other kinds show
        /// "!" for any number above 0.
        /// </summary>
        public int playNum;
        public int priority;
        public int kind;
    }
}
