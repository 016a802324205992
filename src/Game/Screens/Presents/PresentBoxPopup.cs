/*
 * Shows the presents that wait in the box and those already received, fetched from the server a
 * page at a time. OnStart asks for the first page; OnGetPresentList merges the answer into
 * m_presentDataList, and BuildPresentList copies the open tab's share into m_presentList, which
 * GetListData serves by index. OnLateUpdate asks for the next page once the list is scrolled near
 * its end. These steps share m_setIconNum, the number of rows built: it is the next page's offset,
 * and zero makes the next build start afresh. Switching tabs sends no request and rebuilds from
 * what is loaded.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The present box: what the game has sent, page by page, sorted and filtered by the server, and what was taken.
/// A present is taken alone or fifty at a time; one that would go over what the player can hold stays.
/// </summary>
public sealed partial class PresentBoxPopup : SingletonComponent<PresentBoxPopup>
{
    /// <summary>
    /// Serves both as the page size of a request and as the upper limit of the number on the
    /// receive-all button.
    /// </summary>
    public const int kReceiveNum = 50;
    private const string kPageKey = "PresentBoxPopup";
    private const int kSpecialChibiIdol = 12;

    [Stored] internal Entity m_UIBase = null!;
    [Stored] internal RectTransform m_listContent = null!;
    [Stored] internal float m_rowHeight;
    [Stored] internal RectTransform m_boxFrame = null!;
    [Stored] internal CommonPopupLoader m_receivePopupLoader = null!;
    [Stored] internal CommonPopupLoader m_overPopupLoader = null!;
    [Stored] internal ButtonEx m_receiveAllButton = null!;
    [Stored] internal TextLabel m_receiveAllText = null!;
    [Stored] internal Entity m_nowOn = null!;
    [Stored] internal Entity m_nowOff = null!;
    [Stored] internal Entity m_historyOn = null!;
    [Stored] internal Entity m_historyOff = null!;
    [Stored] internal Entity m_nowAlert = null!;
    [Stored] internal Entity m_historyAlert = null!;
    [Stored] internal TextLabel m_NoText = null!;
    [Stored] internal TextLabel m_NoText2 = null!;
    [Stored] internal ScrollView m_scrollView = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal ScrollRectManager m_scrollReset = null!;
    [Stored] internal Image m_emptyImage = null!;
    [Stored] internal PresentBoxSortController m_sortCtrl = null!;

    private readonly List<long> m_overPresentList = [];
    /// <summary>
    /// Rows built so far, which is also the offset of the next page. Zero makes BuildPresentList
    /// clear its rows first and holds back paging in OnLateUpdate until a build has filled it
    /// again.
    /// </summary>
    private int m_setIconNum;
    private int m_presentMax;
    /// <summary>
    /// The server's count under the current filter. Paging stops once m_setIconNum reaches it.
    /// </summary>
    private int m_filterPresentMax;
    private Step m_step = Step.Now;
    /// <summary>
    /// From OnStart on this is the very list in Work.homeData, so a page taken changes it there
    /// too, until the m_isOne branch of OnGetPresentList puts a separate copy in its place.
    /// </summary>
    private PresentList m_presentDataList = new();
    private LockObject m_lock = null!;
    private readonly List<PresentData> m_presentList = [];
    /// <summary>
    /// While set, the next good answer only updates the counts and leaves the loaded presents as
    /// they are; that answer clears it again.
    /// </summary>
    private bool m_isOne;

    // The offset of the page asked for last: a first page replaces what is loaded, a later one adds to it.
    private int m_requestOffset;

    public enum Step
    {
        Now,
        History,
    }

    private static bool IsTutorialEnd => Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END;

    /// <summary>
    /// Gives null for an index outside the built rows, so a caller must be ready for an empty
    /// place.
    /// </summary>
    public PresentData? GetListData(int index) => index >= 0 && index < m_presentList.Count ? m_presentList[index] : null;

    public void BuildPresentList()
    {
        m_UIBase.SetActive(true);
        if (m_setIconNum == 0)
        {
            m_presentList.Clear();
        }

        List<PresentData> source = Source();
        // Adds only what is not yet in the rows, so the build after a later page keeps the earlier
        // rows in their order. A present that has left the source stays in the rows until a build
        // that starts from zero.
        m_presentList.AddRange(source.Where(present => !m_presentList.Contains(present)));
        m_scrollContent.SetItemNum(m_presentList.Count);
        m_scrollContent.ResetList();
        m_scrollContent.ResetNoScrollReset();
        m_setIconNum = m_presentList.Count;

        m_emptyImage.SetShown(false);
        if (m_presentList.Count == 0)
        {
            ActorMaster.GetIconChibi(kSpecialChibiIdol, this, ShowEmptyImage, ActorMaster.ChibiKind.Special);
        }

        bool isNow = m_step == Step.Now;
        m_receiveAllButton.SetShown(isNow);
        // Names how many one press can take: with 120 rows built it says 50, with 12 it says 12.
        m_receiveAllText.Text = Lang.Format(Lang.Present.AllGet, Math.Min(kReceiveNum, m_setIconNum));
        m_receiveAllButton.Interactable = isNow && source.Count > 0;
    }

    /// <summary>
    /// The offset is kept because the answer is read against it later: zero replaces the loaded
    /// list, anything else adds to it. A saved filter outside 0 to 5 is sent as 0.
    /// </summary>
    public void ResetPresentList(int offset, int limit)
    {
        m_requestOffset = offset;
        int filter = m_sortCtrl.GetFilter();
        m_lock += ApiCommand.present.GetPresentList(
            this, offset, limit, filter is >= 0 and <= 5 ? filter : 0, SortOf(m_sortCtrl.GetSort(), m_sortCtrl.GetOrder()),
            OnGetPresentList);
    }

    /// <summary>The server's order for a saved sort and its order flag.</summary>
    public static int SortOf(int sort, int order) => (PresentBoxSortController.SortOrder)sort switch
    {
        PresentBoxSortController.SortOrder.New => order == 0 ? CSDEF.ITEM.ITEM_PRESENT_SORT_CREATED_ASC : 0,
        PresentBoxSortController.SortOrder.Limit => order == 0
            ? CSDEF.ITEM.ITEM_PRESENT_SORT_LIMIT_DATE_ASC
            : CSDEF.ITEM.ITEM_PRESENT_SORT_LIMIT_DATE,
        _ => CSDEF.ITEM.ITEM_PRESENT_SORT_CREATED,
    };

    public void SortFilter()
    {
        // Must be zero before the answer comes, or BuildPresentList would append the newly sorted
        // presents to the old rows.
        m_setIconNum = 0;
        m_scrollReset.ScrollReset();
        ResetPresentList(0, kReceiveNum);
    }

    public void Reset()
    {
        m_setIconNum = 0;
        ResetPresentList(0, kReceiveNum);
    }

    public void ErrorReset()
    {
        // Without this the reload's answer would be read for its counts alone, and the list would
        // not be replaced.
        m_isOne = false;
        Reset();
    }

    public void SetNow()
    {
        if (m_step == Step.History)
        {
            SwitchTo(Step.Now);
        }
    }

    public void SetHistory()
    {
        if (m_step == Step.Now)
        {
            SwitchTo(Step.History);
        }
    }

    /// <summary>Moves the present tutorial on once its popups are closed.</summary>
    public void NextTutorial()
    {
        if (Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_PRESENT
            && Work.homeData.TutorialSubStep == HomeData.TUTORIAL_SUB_STEP.Present_WaitPopup)
        {
            Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Present_PressNext;
        }
    }

    /// <summary>
    /// Takes a page of the list into what is loaded. The first page replaces it; a later one adds to it, so that
    /// switching tabs after paging still shows every page once.
    /// </summary>
    internal static (int Max, int FilterMax) TakePage(PresentList loaded, CommandResult answer, bool isFirstPage)
    {
        if (isFirstPage)
        {
            loaded.Clear();
        }

        loaded.Import(answer.GetChildren("present_list"));
        loaded.Import(answer.GetChildren("received_list"));
        return ReadCounts(answer);
    }

    internal static (int Max, int FilterMax) ReadCounts(CommandResult answer) =>
        (answer.GetInt("present_max"), answer.GetInt("filter_present_max"));

    protected override void OnCreate()
    {
        base.OnCreate();
        // Built here and not in a field initializer, which cannot refer to the instance's Entity.
        m_lock = new LockObject(Entity);
    }

    protected override void OnStart()
    {
        m_UIBase.SetActive(false);
        m_sortCtrl.SetParam(kPageKey);
        m_sortCtrl.SetDelegate(SortFilter);
        m_presentDataList = Work.homeData.presentList;
        m_setIconNum = 0;
        // Without a login no request is sent; the box shows what the game data already holds.
        if (!Work.isAuth)
        {
            BuildPresentList();
            return;
        }

        m_receiveAllButton.Interactable = false;
        if (Work.GetTutorialStep() > CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_MISSION)
        {
            ResetPresentList(0, kReceiveNum);
        }
        else
        {
            // The tutorial's request does not pass through ResetPresentList, so the offset is set
            // by hand for its answer to count as a first page.
            m_requestOffset = 0;
            m_lock += ApiCommand.tutorial.GetTutorialPresentList(this, 0, kReceiveNum, OnGetPresentList);
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_step == Step.Now && m_setIconNum > 0 && m_setIconNum < m_filterPresentMax && !m_lock.isLocked)
        {
            float padding = m_scrollContent.GetPadding();
            // The scroll position at which the last row's lower edge meets the frame's. With rows
            // of 100, padding 10, 50 rows and a frame of 600 it is 110 * 50 - 600 - 10 = 4890;
            // from there on the page at offset 50 is asked for. The lock check keeps later frames
            // from asking again while a request holds it.
            float end = (m_rowHeight + padding) * m_setIconNum - m_boxFrame.Rect.Height - padding;
            if (m_listContent.AnchoredPosition.Y >= end)
            {
                ResetPresentList(m_setIconNum, kReceiveNum);
            }
        }

        m_scrollView.Vertical = IsTutorialEnd;
        // The source can run empty between two builds, so the button is checked each frame, not
        // only in BuildPresentList.
        if (m_receiveAllButton.Interactable && Source().Count == 0)
        {
            m_receiveAllButton.Interactable = false;
        }
    }

    protected override void OnDestroy()
    {
        ButtonEx.ClearBlockList();
        base.OnDestroy();
    }

    private List<PresentData> Source() =>
        m_step == Step.History ? m_presentDataList.GetReceivedList() : m_presentDataList.GetUnreadList();

    private void ShowEmptyImage(Sprite? sprite)
    {
        // The sprite arrives through a callback, by which time the popup may be gone.
        if (Entity != null && sprite != null)
        {
            m_emptyImage.Sprite = sprite;
            m_emptyImage.SetShown(true);
        }
    }

    private void OnGetPresentList(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        // Comes before the error check, so that a failed answer lifts the button block as well.
        ButtonEx.RemoveBlockList(Entity.Name);
        m_lock += ErrorCheck.Check(result, error, () => SceneManager.HistoryBack());
        // A failed answer ends here, leaving the loaded list, the counts and the rows as they
        // were.
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        if (m_isOne)
        {
            (m_presentMax, m_filterPresentMax) = ReadCounts(result);
            var kept = new PresentList();
            m_presentDataList.ToList().ForEach(kept.Add);
            m_presentDataList = kept;
            m_isOne = false;
        }
        else
        {
            (m_presentMax, m_filterPresentMax) = TakePage(m_presentDataList, result, m_requestOffset == 0);
        }

        BuildPresentList();
        m_NoText.SetShown(false);
        m_NoText2.SetShown(false);
        if (m_step == Step.Now && m_presentDataList.GetUnreadList().Count == 0)
        {
            // Tells an empty box from one where nothing is listed though the server counts
            // presents: a present_max of 7 with no unread ones shows m_NoText with the 7.
            if (m_presentMax < 1)
            {
                m_NoText2.SetShown(true);
            }
            else
            {
                m_NoText.Text = Lang.Format(Lang.Present.NoPresent, m_presentMax);
                m_NoText.SetShown(true);
            }
        }
    }

    private void SwitchTo(Step step)
    {
        m_step = step;
        bool isNow = step == Step.Now;
        m_nowOn.SetActive(isNow);
        m_nowOff.SetActive(!isNow);
        m_historyOn.SetActive(!isNow);
        m_historyOff.SetActive(isNow);
        // Zeroed before the build, or the other tab's rows would stay in the list.
        m_setIconNum = 0;
        BuildPresentList();
        m_scrollReset.ScrollReset();
        m_nowAlert.SetActive(isNow);
        m_historyAlert.SetActive(!isNow);
        float scale = isNow ? 1 : 0;
        // Hides the texts on the history tab by scale, so that the shown state set by the last
        // answer still holds on the way back.
        m_NoText.Transform.LocalScale = m_NoText2.Transform.LocalScale = new Vector3(scale);
        m_sortCtrl.SetShown(isNow);
    }
}
