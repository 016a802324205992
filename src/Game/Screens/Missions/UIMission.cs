/*
 * Shows one mission sheet at a time and keeps its own mission list beside the shared
 * Work.missionData. OnEnable chooses the starting sheet and fills the list, from the server with a
 * session or from the master tables without one; SetMissionSeet then builds the tabs and Reset
 * draws the sheet. Each change of sheet clears m_isReceive and calls Reset, which collects waiting
 * rewards once and later only redraws. SetMissionSeet has to run before the first Reset, because
 * Reset falls back on the default sheet chosen there.
 */
using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The missions, one sheet at a time: a tab for each producer sheet and one for the idols. Opening a sheet takes the
/// rewards of its achieved missions at once, then tells of them and of the missions that this opened.
/// </summary>
public sealed partial class UIMission : SingletonComponent<UIMission>
{

    // The longest sheet whose end is still shown; anything longer runs for good.
    private const double kPeriodDays = 360;

    [Stored] internal Entity m_UIBase = null!;
    [Stored] internal Entity m_missionWindow = null!;
    [Stored] internal Entity m_normalTitle = null!;
    [Stored] internal Entity m_idolTitle = null!;
    [Stored] internal missionSeetTab m_tabPrefab = null!;
    [Stored] internal Transform m_tabParent = null!;
    [Stored] internal TextLabel m_seetNameText = null!;
    [Stored] internal TextLabel m_idolSeetNameText = null!;
    [Stored] internal Image m_actorImage = null!;
    [Stored] internal Entity m_idolChangeButton = null!;
    [Stored] internal CommonPopupLoader m_rewardPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_newMissionPopupLoader = null!;
    [Stored] internal Entity m_guard = null!;
    [Stored] internal ScrollRectManager m_scrollReset = null!;
    [Stored] internal missionSeetTab m_idolTab = null!;
    [Stored] internal Entity m_periodImage = null!;
    [Stored] internal TextLabel m_periodText = null!;
    [Stored] internal TextLabel m_achieveCountText = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity m_rewardEffect = null!;
    [Stored] internal Entity m_successEffect = null!;

    /// <summary>Opens the idol picker; the idol chosen shows her own sheet.</summary>
    [Stored] internal BtnPopupSelectActor m_idolPicker = null!;

    /// <summary>
    /// Every mission known to this screen, merged from each answer. Tabs, rows and Receivable read
    /// from here, and the entries are shared with the working lists, so a changed flag shows in
    /// both.
    /// </summary>
    private readonly MissionAchieveDataList m_missionDataList = new();
    private readonly MissionAchieveDataList m_recieveMissionDataList = new();
    private readonly List<int> m_missionSeetList = [];
    /// <summary>
    /// Mission ids of the visible rows in display order; GetListData turns a row index into an id
    /// through it.
    /// </summary>
    private readonly List<int> m_missionList = [];
    private readonly List<missionSeetTab> m_MissionTabList = [];
    private int m_missionSeetType = CSDEF.MISSION.TYPE_DAILY;
    private int m_missionSeetId;
    /// <summary>
    /// The sheet that Reset falls back on when the selected one has no missions.
    /// </summary>
    private int m_missionDefoSeetId;
    private LockObject m_lock = null!;
    private int m_actorId = 1;
    /// <summary>
    /// False means that the next Reset may collect the rewards of the sheet; Reset sets it to true,
    /// and choosing a sheet or enabling the screen clears it.
    /// </summary>
    private bool m_isReceive;
    /// <summary>
    /// Ids for the next popup only, emptied once shown. m_NewMisisonIdList beside it keeps its ids,
    /// which mark and sort the new rows through IsNew.
    /// </summary>
    private readonly List<int> m_PopupNewMisisonIdList = [];
    private readonly List<int> m_NewMisisonIdList = [];

    public enum Mode
    {
        NormalMission,
        IdolMission,
    }

    private static bool IsIdolSheet(int type) => type == CSDEF.MISSION.TYPE_IDOL;

    private static HomeData home => Work.homeData;

    /// <summary>
    /// The step named here still counts as tutorial; the first one after it does not.
    /// </summary>
    private static bool InTutorial => Work.GetTutorialStep() <= CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_COMMUNITY;

    /// <summary>
    /// An index outside the rows gives 0 instead of throwing: with three rows, 2 is the last valid
    /// index and 3 gives 0.
    /// </summary>
    public int GetListData(int index) => index >= 0 && index < m_missionList.Count ? m_missionList[index] : 0;

    public bool IsNew(int missionId) => m_NewMisisonIdList.Contains(missionId);

    public void SetActorChibiImage(Sprite? sprite)
    {
        // Called back when the icon has been loaded; a null sprite leaves the previous image in
        // place.
        if (sprite != null && m_actorImage != null)
        {
            m_actorImage.Sprite = sprite;
        }
    }

    public void GoPresent() => SceneManager.Load(SceneNames.PresentBox);

    /// <summary>The records of the listed sheets of one type, in the order that they were met.</summary>
    public MissionSheetRecord[] getMissionSeet(int type) =>
    [
        .. m_missionSeetList
            .Select(MissionSheetMaster.Get)
            .OfType<MissionSheetRecord>()
            .Where(sheet => sheet.missionType == type),
    ];

    /// <summary>
    /// An id without a record keeps the previous type, and Reset then decides whether the sheet has
    /// anything to show.
    /// </summary>
    public void SetMissionSeetFromTab(int id)
    {
        m_missionSeetId = id;
        if (MissionSheetMaster.Get(id) is { } sheet)
        {
            m_missionSeetType = sheet.missionType;
        }

        m_isReceive = false;
        Reset();
    }

    /// <summary>Shows the sheet of the idol in <see cref="MissionData.actorId"/>; <paramref name="id"/> is not used.</summary>
    public void SetIdolMissionMode(int id)
    {
        m_missionSeetType = CSDEF.MISSION.TYPE_IDOL;
        m_actorId = Work.missionData.actorId;
        // An idol without a sheet gives 0; when no mission carries that id, Reset goes to the
        // default sheet.
        m_missionSeetId = MissionSheetMaster.GetFromIdolMission(m_actorId)?.missionSheetId ?? 0;
        m_isReceive = false;
        Reset();
    }

    /// <summary>The idol tab: the picker first when no idol is chosen.</summary>
    public void OnIdolTab(int id)
    {
        if (Work.missionData.actorId > 0)
        {
            SetIdolMissionMode(id);
        }
        else
        {
            m_idolPicker.StartPopup();
        }
    }

    /// <summary>Runs when an idol is chosen in the picker.</summary>
    public void OnIdolChosen() => SetIdolMissionMode(0);

    /// <summary>
    /// Builds the tabs from the sheets met in the mission list, one for each sheet that is not an
    /// idol's. Later answers find the tabs in place and return at once, so no tab is made twice.
    /// </summary>
    public void SetMissionSeet()
    {
        if (m_MissionTabList.Count > 0)
        {
            return;
        }

        m_missionSeetList.Clear();
        foreach (MissionData.Data entry in m_missionDataList)
        {
            int sheetId = entry.mission_sheet_id;
            // Many missions share a sheet, so only the first one met adds it; a sheet without a
            // record is left out.
            if (m_missionSeetList.Contains(sheetId) || MissionSheetMaster.Get(sheetId) is not { } sheet)
            {
                continue;
            }

            m_missionSeetList.Add(sheetId);
            if (!IsIdolSheet(sheet.missionType))
            {
                var tab = m_tabPrefab.ShowCopy(m_tabParent);
                tab.SetParam(sheetId, SetMissionSeetFromTab);
                m_MissionTabList.Add(tab);
            }
        }

        // The first tab made is the default, so the order of the mission list decides it.
        m_missionDefoSeetId = m_MissionTabList.Count > 0
            ? m_MissionTabList[0].missionSeetId
            : getMissionSeet(CSDEF.MISSION.TYPE_DAILY).FirstOrDefault()?.missionSheetId ?? 0;
        // A sheet already chosen, such as by OnEnable from moveParam, is kept; only 0 takes the
        // default.
        if (m_missionSeetId == 0)
        {
            m_missionSeetId = m_missionDefoSeetId;
        }
    }

    /// <summary>Rebuilds the list for the selected sheet; the first time after a change it takes the rewards.</summary>
    public void Reset()
    {
        m_UIBase.SetActive(true);
        m_rewardEffect.SetActive(false);
        m_successEffect.SetActive(false);
        m_scrollReset.ScrollReset();

        bool isIdol = IsIdolSheet(m_missionSeetType);
        List<MissionData.Data> working = isIdol ? IdolEntries() : [.. m_missionDataList];
        // An empty sheet is swapped for the default one. Type and working list are then worked out
        // again, since both follow from the sheet id.
        if (!working.Any(entry => entry.mission_sheet_id == m_missionSeetId))
        {
            m_missionSeetId = m_missionDefoSeetId;
            m_missionSeetType = MissionSheetMaster.Get(m_missionSeetId)?.missionType ?? m_missionSeetType;
            isIdol = IsIdolSheet(m_missionSeetType);
            working = isIdol ? IdolEntries() : [.. m_missionDataList];
        }

        ShowSheet(isIdol);
        ListRows(working);
        UpdateTabs();

        if (Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_MISSION)
        {
            home.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Mission_Popup;
        }

        if (m_isReceive)
        {
            return;
        }

        int receivable = Receivable().Count();
        // Set before GoAllGetButton, which calls Reset straight back when there is no session;
        // with the flag still false the two would call each other without end.
        m_isReceive = true;
        if (receivable > 0)
        {
            if (InTutorial)
            {
                // Replaces the sub step set further up: with rewards on the way the tutorial waits
                // for the popup.
                home.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Mission_WaitPopup;
            }

            GoAllGetButton();
        }
        else if (InTutorial)
        {
            home.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Mission_Popup;
        }
    }

    /// <summary>Achieved first, then open, then received; new ones before all; then the sheet's order.</summary>
    public int MissionSort(MissionData.Data a, MissionData.Data b) => MissionSort(a, b, IsNew);

    /// <summary>
    /// Takes the test for new missions as a parameter, so the order does not depend on the screen's
    /// state. Equal entries give 0, and as List.Sort is not stable their order among themselves is
    /// open.
    /// </summary>
    internal static int MissionSort(MissionData.Data a, MissionData.Data b, Func<int, bool> isNew)
    {
        bool aNew = isNew(a.mission_id);
        if (aNew != isNew(b.mission_id))
        {
            return aNew ? -1 : 1;
        }

        if (a.status != b.status)
        {
            bool anyReceived = a.IsReceived || b.IsReceived;
            // With a received mission in the pair the lower status goes first, which sinks
            // received ones as the highest status; otherwise the higher goes first, which lifts
            // achieved above open.
            return anyReceived ? a.status.CompareTo(b.status) : b.status.CompareTo(a.status);
        }

        return a.orderNo.CompareTo(b.orderNo);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_lock = new LockObject(Entity);
    }

    protected override void OnEnable()
    {
        // Hidden until Reset turns it on, so no old sheet is seen while the list is being fetched.
        m_UIBase.SetActive(false);
        m_missionSeetType = CSDEF.MISSION.TYPE_DAILY;
        // An idol chosen beforehand takes precedence over moveParam, which is then left unread.
        if (Work.missionData.actorId > 0)
        {
            m_actorId = Work.missionData.actorId;
            m_missionSeetType = CSDEF.MISSION.TYPE_IDOL;
            m_missionSeetId = MissionSheetMaster.GetFromIdolMission(m_actorId)?.missionSheetId ?? 0;
        }
        else if (home.moveParam > 0)
        {
            m_missionSeetId = home.moveParam;
            // Used once, so that the next opening does not jump to the same sheet.
            home.moveParam = 0;
        }

        m_isReceive = false;
        m_guard.SetActive(false);
        if (Work.isAuth)
        {
            m_lock += ApiCommand.mission.GetUserMissionList(this, OnGetUserMissionList);
        }
        else
        {
            AddLocalMissions();
            SetMissionSeet();
            Reset();
        }

        m_idolTab.SetIdolMissionParam(OnIdolTab);
    }

    /// <summary>
    /// Clears the chosen idol, so the next opening does not start on her sheet unless one is chosen
    /// again.
    /// </summary>
    protected override void OnDisable() => Work.missionData.actorId = 0;

    protected override void OnUpdate()
    {
        // The success effect waits until no opening animation is left. Once active it makes this
        // test fail, so the sound plays once until Reset turns both effects off.
        if (m_rewardEffect.ActiveSelf && !m_successEffect.ActiveSelf && UIAnimation.GetOpenAnimationListCount() == 0)
        {
            m_successEffect.SetActive(true);
            SoundManager.Play("SE_SYS_COM_PRAISE_M");
        }
    }

    private void OnGetUserMissionList(CommandResult? result, CommandError? error)
    {
        m_lock += ErrorCheck.Check(result, error, () => SceneManager.Load(SceneNames.HomeMain));
        // A lock still held after the error check, or a missing result, ends here and leaves the
        // lists as they were.
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        Work.Import(result);
        ReadMissions(m_missionDataList, result);
        SetMissionSeet();
        Reset();
    }

    /// <summary>Merges the answer's "mission_list" into a screen's list of missions.</summary>
    internal static CommandResult[] ReadMissions(MissionAchieveDataList missions, CommandResult answer)
    {
        CommandResult[] entries = answer.GetChildren("mission_list");
        missions.Import(entries);
        return entries;
    }

    /// <summary>Without a session the two sheets of the first steps are shown from the tables.</summary>
    private void AddLocalMissions()
    {
        const int kFirstSheet = 20001;
        const int kSecondSheet = 30001;
        for (int index = 0; index < MissionMaster.Count; index++)
        {
            // The last test keeps missions from being added twice when the screen is enabled again
            // and its list is still filled.
            if (MissionMaster.GetAt(index) is not { } mission
                || !mission.ValidateTime(Work.currentTime)
                || mission.missionSheetId is not (kFirstSheet or kSecondSheet)
                || m_missionDataList.Contains(mission.missionId))
            {
                continue;
            }

            m_missionDataList.Add(new MissionData.Data(mission.missionId)
            {
                mission_sheet_id = mission.missionSheetId,
                status = CSDEF.MISSION.STATUS_PRE_OPEN,
                apearFlg = 1,
                achieve_date = Work.currentTime,
            });
        }
    }

    /// <summary>Every mission of the idol's sheet; one that the player has no entry for is open at 0.</summary>
    private List<MissionData.Data> IdolEntries() =>
    [
        .. MissionMaster.GetAllFromMissionSeatId(m_missionSeetId).Select(mission =>
            m_missionDataList.Find(mission.missionId) ?? new MissionData.Data(mission.missionId)
            {
                mission_sheet_id = mission.missionSheetId,
                status = CSDEF.MISSION.STATUS_OPEN,
            }),
    ];

    private void ShowSheet(bool isIdol)
    {
        var sheet = MissionSheetMaster.Get(m_missionSeetId);
        if (isIdol)
        {
            ActorMaster.GetIconChibiHead(m_actorId, this, SetActorChibiImage);
        }
        else
        {
            // Leaving the idol sheet forgets the idol, so OnIdolTab opens the picker the next
            // time.
            Work.missionData.actorId = 0;
        }

        m_idolChangeButton.SetActive(isIdol);
        m_idolTitle.SetActive(isIdol);
        m_normalTitle.SetActive(!isIdol);
        m_seetNameText.Text = m_idolSeetNameText.Text = sheet?.description ?? "";

        m_periodImage.SetActive(sheet != null && ShowsPeriod(sheet.startTime, sheet.endTime));
        if (sheet != null)
        {
            // The invariant culture keeps "/" and ":" as written, as both stand for
            // culture-dependent separators in a format. Minutes get two digits but hours may have
            // one: 9:05.
            m_periodText.Text = sheet.endTime.ToString("yyyy/M/d H:mm", CultureInfo.InvariantCulture);
        }

        // Switching off and on makes the window's enable handlers run again, even when it was
        // already active.
        m_missionWindow.SetActive(false);
        m_missionWindow.SetActive(true);
    }

    /// <summary>A sheet shows its end when it lasts more than no time and less than <see cref="kPeriodDays"/>.</summary>
    internal static bool ShowsPeriod(DateTime start, DateTime end)
    {
        // Both limits are excluded: 30 days show the end, exactly 360 do not, and an end at or
        // before the start gives 0 or less and shows nothing.
        double days = (end - start).TotalDays;
        return days > 0 && days < kPeriodDays;
    }

    private void ListRows(List<MissionData.Data> working)
    {
        foreach (MissionData.Data entry in working.Where(entry => entry.master != null))
        {
            // Written anew for each sheet, since the entries are shared and still carry the flag
            // of the sheet shown before.
            entry.apearFlg = entry.master!.missionSheetId == m_missionSeetId ? 1 : 0;
        }

        working.Sort(MissionSort);
        m_missionList.Clear();
        int achieved = 0;
        foreach (MissionData.Data entry in working.Where(entry => entry.apearFlg > 0 && entry.status > 0))
        {
            if (entry.master == null)
            {
                continue;
            }

            m_missionList.Add(entry.mission_id);
            // Every status from STATUS_CLEAR upward counts. Of three rows, one below it and two at
            // or above it, the label reads "2 / 3".
            achieved += entry.status >= CSDEF.MISSION.STATUS_CLEAR ? 1 : 0;
        }

        m_achieveCountText.Text = $"{achieved} / {m_missionList.Count}";
        m_scrollReset.ScrollReset();
        m_scrollContent.ResetPosition();
        // The ids are all in m_missionList by now, so each index below this count has a mission
        // behind it.
        m_scrollContent.SetItemNum(m_missionList.Count);
        m_scrollContent.ResetList();
    }

    private void UpdateTabs()
    {
        // The idol count spans every idol sheet in the shared data, while each tab below counts
        // only its own sheet in the screen's list.
        int idolAchieved = Work.missionData.Count(entry =>
            entry.IsUnReceived && MissionSheetMaster.Get(entry.mission_sheet_id)?.missionType == CSDEF.MISSION.TYPE_IDOL);
        m_idolTab.UpdateParam(m_missionSeetId, idolAchieved);
        foreach (missionSeetTab tab in m_MissionTabList)
        {
            tab.UpdateParam(
                m_missionSeetId,
                m_missionDataList.Count(entry => entry.mission_sheet_id == tab.missionSeetId && entry.IsUnReceived));
        }
    }
}
