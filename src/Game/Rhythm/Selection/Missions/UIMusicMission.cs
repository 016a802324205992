/*
 * Fills the mission panel of the song held in Work.rhythmGame, by one of two paths that OnEnable
 * picks. After a live, or when not signed in, SetMissionSeet builds the rows from the master
 * tables and Work.missionData; otherwise the rows wait for the server's answer in
 * GetUserMusicMissionList. Both paths end in StartStamping, whose cover and timer OnLateUpdate
 * then works through. Rows achieved by the live are stamped in turn, AppearPopup lists the
 * rewards, and EndPopup brings in a newly opened sheet and the next button.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// One sheet of a song's missions. In the selection the server names the sheet; after a live the missions that were
/// just achieved are stamped one by one, and then their rewards are listed.
/// </summary>
public sealed class UIMusicMission : Component
{
    private const int kAchieved = 3;
    private const int kReceived = 4;

    /// <summary>What a mission that the player has no entry for counts as.</summary>
    private const int kUnknown = 2;
    private const int kCategoryClearCount = 9003;

    // Seconds between two stamps.
    private const float kStampInterval = 0.3f;

    [Stored] internal UIMusicMissionIcon m_missionIconPrefab = null!;
    [Stored] internal Transform m_missionIconParent = null!;
    [Stored] internal Entity m_nextButton = null!;
    [Stored] internal Entity m_closeButton = null!;

    /// <summary>Takes every tap, and the back key, while the stamping runs.</summary>
    [Stored] internal Entity m_Cover = null!;

    /// <summary>Keeps the back key from closing the panel before it is built.</summary>
    [Stored] internal Entity m_NoBackEventNotice = null!;
    [Stored] internal CommonPopupLoader m_commonPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_newSeetCommonPopupLoader = null!;
    [Stored] internal TextLabel m_missionSeatTitle = null!;
    [Stored] internal TextLabel m_missionSeatPage = null!;
    [Stored] internal TextLabel m_missionSeatPageMax = null!;
    [Stored] internal TextLabel m_difficultyText = null!;
    [Stored] internal Entity m_ClearCount = null!;
    [Stored] internal TextLabel m_TextClearNum = null!;
    [Stored] internal InstantBarGauge m_TextClearBar = null!;

    /// <summary>
    /// Indexed by difficulty, 1 to 4. OnEnable never picks entry 0.
    /// </summary>
    private static readonly string[] diffTextList = ["EASY", "EASY", "NORMAL", "HARD", "EXPERT"];

    private readonly List<UIMusicMissionIcon> m_UIMusicMissionIconList = [];
    private readonly List<UIMusicMissionIcon> m_UIAnimeMusicMissionIconList = [];
    private readonly LockObject m_lock = new();
    /// <summary>
    /// The selection's own list of the song's missions, emptied and refilled by a successful answer
    /// and separate from Work.missionData.
    /// </summary>
    private readonly MissionData m_missionDataList = new();
    private Action? m_finishDel;
    private bool m_isResult = true;
    private bool m_isPopup;
    private int m_musicId;
    private int m_difficulty;
    private float m_timer;

    /// <summary>
    /// A mission without an entry gives a null status, and null &gt;= 3 is false, so it counts as
    /// not achieved. Statuses 3 and 4 both pass.
    /// </summary>
    public static bool IsAchieved(int missionId) => Work.missionData.Get(missionId)?.status >= kAchieved;

    /// <summary>Display order, then id.</summary>
    public static int MissionSort(MissionData.Data a, MissionData.Data b) =>
        a.orderNo != b.orderNo ? a.orderNo.CompareTo(b.orderNo) : a.mission_id.CompareTo(b.mission_id);

    /// <summary>What a sheet's clear counter reads: lives cleared against the target, or that all are done.</summary>
    public static (string Text, float Ratio) ClearCount(IEnumerable<MissionRecord> missions, bool labelled)
    {
        // Both numbers are the highest found, not sums, so the sheet's missions act as steps of
        // one counter. With targets 10, 30 and 50 and progress 10, 12 and 12 the result is 12 of
        // 50, a ratio of 0.24. Without such a mission both stay 0, which reads as all clear with
        // an empty bar.
        int target = 0;
        int count = 0;
        foreach (MissionRecord mission in missions.Where(mission => mission.category == kCategoryClearCount))
        {
            target = Math.Max(target, mission.clearPoint);
            count = Math.Max(count, Work.missionData.Get(mission.missionId)?.achieve_point ?? 0);
        }

        string text = count < target ? Lang.Fixed("{0}回 / {1}回", count, target) : "All Clear";
        if (labelled)
        {
            string label = count < target
                ? Lang.Format(Lang.Rhythm.MissionClearNum, count, target)
                : Lang.Get(Lang.Rhythm.MissionAllClear);
            // A missing translation falls back to the fixed text.
            text = label.Length > 0 ? label : text;
        }

        // The guard on the target avoids 0 / 0, which would give the bar NaN, and the clamp holds
        // 60 of 50 at 1.
        return (text, target < 1 ? 0f : MathEx.Clamp01((float)count / target));
    }

    public void SetDelegate(Action del) => m_finishDel = del;

    /// <summary>Stamps what is left at once, and lists the rewards.</summary>
    public void Touch()
    {
        // Rows already stamped ignore the call, so this plays just the remaining ones. Dropping
        // the cover also keeps OnLateUpdate from reaching its closing step, which needs the cover
        // active; that is why the popup is opened from here.
        m_UIAnimeMusicMissionIconList.ForEach(row => row.PlayAchievementAnimation());
        m_Cover.SetActive(false);
        if (!m_isPopup)
        {
            AppearPopup();
        }
    }

    public void AppearPopup()
    {
        m_commonPopupLoader.SetActive(true);
        m_commonPopupLoader.addObject.OrNull()?.Get<PopupMissionReceive>()
            .OrNull()?.SetParam(JustAchieved().Select(mission => mission.missionId), received: true);
        // Stays set from here on, so neither Touch nor the timer opens the rewards again, even
        // when EndPopup restarts the stamping for a new sheet.
        m_isPopup = true;
    }

    /// <summary>After the rewards, turns to the sheet that the live opened, if there is one.</summary>
    public void EndPopup()
    {
        if (MissionSheetMaster.Get(Work.rhythmGame.newMissionSheetId) is { } sheet)
        {
            SetMissionSeet(sheet);
            m_newSeetCommonPopupLoader.SetActive(true);
            m_newSeetCommonPopupLoader.addObject.OrNull()?.Get<PopupMissionNew>().OrNull()
                ?.SetParam(MissionMaster.GetAllFromMissionSeatId(sheet.missionSheetId)
                    .OrderBy(mission => mission.orderNo)
                    .Select(mission => mission.missionId));
        }

        m_NoBackEventNotice.SetActive(false);
        // Once the rewards have been shown, OnLateUpdate leaves the next button alone, so it has
        // to be turned on here.
        m_nextButton.SetActive(true);
    }

    public void Close()
    {
        m_finishDel?.Invoke();
        Get<UICloseCommonPopup>().OrNull()?.ClosePopup();
    }

    /// <summary>Builds one sheet from the tables and the player's own missions.</summary>
    public void SetMissionSeet(MissionSheetRecord? missionSeat)
    {
        if (missionSeat is null || Entity == null)
        {
            return;
        }

        m_missionSeatPage.Text = $"{missionSeat.page}";
        m_missionSeatPageMax.Text = $"{MissionSheetMaster.GetMusicMissionSeatCnt(m_musicId)}";
        // The page numbers are already written at this point, but a sheet whose song is missing
        // from the table leaves the former title and rows in place.
        if (MusicMaster.Get(missionSeat.targetId) is not { } music)
        {
            return;
        }

        m_missionSeatTitle.Text = music.name;
        // Outside a result the list is empty, so no row becomes Cleard and nothing is stamped.
        int[] achieved = m_isResult ? [.. Work.rhythmGame.playAchievementInfo.Select(info => info.missionId)] : [];
        ClearRows();
        MissionRecord[] missions =
            [.. MissionMaster.GetAllFromMissionSeatId(missionSeat.missionSheetId).OrderBy(mission => mission.orderNo)];
        foreach (MissionRecord mission in missions)
        {
            // The live's own list is tested first: such a mission may already have status 3 or 4
            // in Work.missionData, and would then show as Received and get no stamp.
            UIMusicMissionIcon row = AddRow(mission, achieved.Contains(mission.missionId)
                ? UIMusicMissionIcon.Type.Cleard
                : IsAchieved(mission.missionId) ? UIMusicMissionIcon.Type.Received
                : UIMusicMissionIcon.Type.NoCleard);
            if (row.type == UIMusicMissionIcon.Type.Cleard)
            {
                m_UIAnimeMusicMissionIconList.Add(row);
            }
        }

        StartStamping();
        DrawClearCount(missions, labelled: false);
    }

    /// <summary>The song missions that the last live achieved.</summary>
    private static MissionRecord[] JustAchieved() =>
    [
        .. Work.rhythmGame.playAchievementInfo
            .Select(info => MissionMaster.Get(info.missionId))
            .OfType<MissionRecord>()
            .Where(mission => MissionSheetMaster.Get(mission.missionSheetId)?.missionType == CSDEF.MISSION.TYPE_MUSIC),
    ];

    /// <summary>
    /// Resets the panel, then picks where the sheet comes from. m_musicId has to be set before
    /// SetMissionSeet or the request, as both use it.
    /// </summary>
    protected override void OnEnable()
    {
        m_ClearCount.SetActive(false);
        m_nextButton.SetActive(false);
        m_NoBackEventNotice.SetActive(true);
        m_missionSeatTitle.Text = "";
        ClearRows();
        // m_isResult starts true, so a scene other than the song selection counts as a result.
        if (SceneManager.currentSceneName == SceneNames.RhythmSelectMusic)
        {
            m_isResult = false;
        }

        m_musicId = Work.rhythmGame.selectMusicId;

        // The difficulty that the player chose on the song page or has just played, which is the one in view.
        int chosen = Work.rhythmGame.selectDifficulty;
        // Values outside 1 to 4 fall back to 1: 4 reads EXPERT, but 5 reads EASY.
        m_difficulty = chosen >= 1 && chosen < diffTextList.Length ? chosen : 1;
        m_difficultyText.Text = diffTextList[m_difficulty];
        m_closeButton.SetActive(!m_isResult);
        if (m_isResult || !Work.isAuth)
        {
            // After a live, the first song mission achieved decides the sheet. With none, or when
            // not signed in, the song's sheet count serves as the number of the sheet to fetch, so
            // a song with three sheets asks for the third.
            SetMissionSeet(m_isResult && JustAchieved() is [MissionRecord first, ..]
                ? MissionSheetMaster.Get(first.missionSheetId)
                : MissionSheetMaster.GetMusicMissionSeat(m_musicId, MissionSheetMaster.GetMusicMissionSeatCnt(m_musicId)));
        }
        else
        {
            m_lock.Lock(ApiCommand.mission.GetUserMusicMissionList(this, m_musicId, GetUserMusicMissionList));
        }
    }

    /// <summary>
    /// Row i is due at 0.3 × i seconds: three rows are stamped at 0, 0.3 and 0.6, and the closing
    /// step follows at 1.2. The time is added last, so the first row is stamped in the first update
    /// after StartStamping.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (m_UIAnimeMusicMissionIconList.Count == 0)
        {
            m_Cover.SetActive(false);
            return;
        }

        for (int i = 0; i < m_UIAnimeMusicMissionIconList.Count; i++)
        {
            if (m_timer >= kStampInterval * i)
            {
                // Repeated in later updates too; the row ignores the call while its animation is
                // active.
                m_UIAnimeMusicMissionIconList[i].PlayAchievementAnimation();
            }
        }

        // The cover doubles as the flag that this step is still to come, so turning it off makes
        // the step run once per stamping.
        if (m_timer >= kStampInterval * (m_UIAnimeMusicMissionIconList.Count + 1) && m_Cover.ActiveSelf)
        {
            m_Cover.SetActive(false);
            // JustAchieved keeps only missions on music sheets, so it can be empty although rows
            // were stamped. There is then no reward to list, and the next button appears directly.
            if (!m_isPopup && JustAchieved().Length == 0)
            {
                m_nextButton.SetActive(true);
            }
            else if (!m_isPopup)
            {
                AppearPopup();
            }
        }

        m_timer += Time.Delta;
    }

    /// <summary>Takes the song's missions of an answer, and returns the sheet that is under way.</summary>
    internal static int ImportMissions(MissionData missions, CommandResult answer)
    {
        missions.Import(answer.GetChildren("music_mission_list"));
        return answer.GetInt("mission_sheet_id");
    }

    /// <summary>
    /// Adds rows without clearing older ones, relying on the ClearRows call in OnEnable.
    /// </summary>
    private void GetUserMusicMissionList(CommandResult? result, CommandError? error)
    {
        // Released before the error check, so that a failed request does not leave the back key
        // held.
        m_NoBackEventNotice.SetActive(false);
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        m_missionDataList.Clear();
        Work.Import(result);
        int sheetId = ImportMissions(m_missionDataList, result!);
        // The master tables decide which missions get a row, and the answer supplies their state.
        // A mission that the answer lacks gets status 2 and so shows as NoCleard.
        List<MissionData.Data> entries =
        [
            .. MissionMaster.GetAllFromMissionSeatId(sheetId).Select(mission => m_missionDataList.Get(mission.missionId)
                ?? new MissionData.Data(mission.missionId) { mission_sheet_id = sheetId, status = kUnknown }),
        ];
        if (MusicMaster.Get(m_musicId) is not { } music)
        {
            return;
        }

        m_missionSeatTitle.Text = music.name;
        m_difficultyText.Text = diffTextList[m_difficulty];
        // List.Sort is not stable, so the tie-break on id in MissionSort is what fixes the
        // sequence of missions with equal order.
        entries.Sort(MissionSort);
        foreach (MissionData.Data entry in entries)
        {
            if (entry.master is { } mission)
            {
                // Only status 4 shows as Received here, whereas SetMissionSeet also shows 3 that
                // way.
                AddRow(mission, entry.status == kReceived
                    ? UIMusicMissionIcon.Type.Received
                    : UIMusicMissionIcon.Type.NoCleard);
            }
        }

        // An empty sheet leaves the page labels as they are.
        if (entries is [{ sheet: { } sheet }, ..])
        {
            m_missionSeatPage.Text = $"{sheet.page}";
            m_missionSeatPageMax.Text = $"{MissionSheetMaster.GetMusicMissionSeatCnt(m_musicId)}";
        }

        // This path queues no row for a stamp, so the next OnLateUpdate drops the cover at once.
        StartStamping();
        // The counter takes its progress from Work.missionData, not from the list that made the
        // rows.
        DrawClearCount(MissionMaster.GetAllFromMissionSeatId(sheetId), labelled: true);
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_MUSIC_MISSION);
    }

    /// <summary>
    /// Registers the row for ClearRows and activates it last, once its contents are set. Queuing it
    /// for a stamp is left to the caller.
    /// </summary>
    private UIMusicMissionIcon AddRow(MissionRecord mission, UIMusicMissionIcon.Type type)
    {
        UIMusicMissionIcon row = m_missionIconPrefab.Clone(m_missionIconParent);
        m_UIMusicMissionIconList.Add(row);
        row.SetMission(mission);
        row.SetType(type);
        row.Entity.SetActive(true);
        return row;
    }

    /// <summary>
    /// The stamp list holds some of the same rows, so it must be emptied as well, or OnLateUpdate
    /// would go on playing destroyed ones.
    /// </summary>
    private void ClearRows()
    {
        m_UIMusicMissionIconList.ForEach(row => row.Entity.Destroy());
        m_UIMusicMissionIconList.Clear();
        m_UIAnimeMusicMissionIconList.Clear();
    }

    private void StartStamping()
    {
        m_Cover.SetActive(true);
        m_timer = 0f;
    }

    private void DrawClearCount(IEnumerable<MissionRecord> missions, bool labelled)
    {
        // The setting just hides the counter; its text and bar are filled either way.
        m_ClearCount.SetActive(Work.systemConfig.musicMission);
        (m_TextClearNum.Text, float ratio) = ClearCount(missions, labelled);
        m_TextClearBar.SetRatioFix(ratio);
    }
}
