using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// One sheet of a song's missions. In the selection the server names the sheet; after a live the missions that were
/// just achieved are stamped one by one, and then their rewards are listed.
/// </summary>
public sealed class UIMusicMission : Component
{
    private const int kAchieved = 3;
    private const int kCategoryClearCount = 9003;
    private const float kStampInterval = 0.3f;

    [Stored] internal UIMusicMissionIcon m_missionIconPrefab = null!;
    [Stored] internal Transform m_missionIconParent = null!;
    [Stored] internal TextLabel m_missionSeatTitle = null!;
    [Stored] internal TextLabel m_missionSeatPage = null!;
    [Stored] internal Entity m_clearCounter = null!;
    [Stored] internal TextLabel m_clearText = null!;
    [Stored] internal InstantBarGauge m_clearGauge = null!;

    /// <summary>Takes every tap, and the back key, while the stamping runs.</summary>
    [Stored] internal Entity m_cover = null!;
    [Stored] internal CommonPopupLoader m_commonPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_newSeetCommonPopupLoader = null!;

    private readonly List<UIMusicMissionIcon> m_UIMusicMissionIconList = [];

    public static bool IsAchieved(int missionId) => Work.missionData.Get(missionId)?.status >= kAchieved;

    /// <summary>The song missions that the last live achieved.</summary>
    public static MissionRecord[] JustAchieved() =>
    [
        .. Work.rhythmGame.playAchievementInfo
            .Select(info => MissionMaster.Get(info.missionId))
            .OfType<MissionRecord>()
            .Where(mission => MissionSheetMaster.GetMusicMissionSeat(Work.rhythmGame.selectMusicId)
                .Any(sheet => sheet.missionSheetId == mission.missionSheetId)),
    ];

    /// <summary>Stamps what is left at once, and lists the rewards.</summary>
    public void Touch()
    {
        StopAllRoutines();
        m_UIMusicMissionIconList.ForEach(row => row.PlayAchievementAnimation());
        m_cover.SetActive(false);
        m_commonPopupLoader.SetActive(true);
        m_commonPopupLoader.addObject!.Require<PopupMissionReceive>()
            .SetParam(JustAchieved().Select(mission => mission.missionId), received: true);
    }

    /// <summary>After the rewards, turns to the sheet that the live opened, if there is one.</summary>
    public void EndPopup()
    {
        if (MissionSheetMaster.Get(Work.rhythmGame.newMissionSheetId) is { } sheet)
        {
            SetMissionSeet(sheet.missionSheetId, [], IsAchieved);
            m_newSeetCommonPopupLoader.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        if (SceneManager.currentSceneName == RhythmSelectMusicSeq.kSceneName)
        {
            ApiCommand.mission.GetUserMusicMissionList(this, Work.rhythmGame.selectMusicId, GetUserMusicMissionList);
        }
        else if (JustAchieved() is [MissionRecord first, ..] achieved)
        {
            SetMissionSeet(first.missionSheetId, achieved, IsAchieved);
            StartRoutine(yStamp());
        }
    }

    private void GetUserMusicMissionList(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) == null)
        {
            Work.Import(result);
            var entries = new MissionData();
            entries.Import(result!.GetChildren("music_mission_list"));
            SetMissionSeet(result.GetInt("mission_sheet_id"), [], id => entries.Get(id)?.IsReceived == true);
            PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_MUSIC_MISSION);
        }
    }

    private void SetMissionSeet(int sheetId, MissionRecord[] justAchieved, Func<int, bool> isReceived)
    {
        if (MissionSheetMaster.Get(sheetId) is not MissionSheetRecord sheet)
        {
            return;
        }

        m_missionSeatTitle.Text = MusicMaster.Get(sheet.targetId)?.name ?? "";
        m_missionSeatPage.Text = $"{sheet.page} / {MissionSheetMaster.GetMusicMissionSeatCnt(sheet.targetId)}";
        IEnumerable<MissionRecord> missions = MissionMaster.GetAllFromMissionSeatId(sheetId)
            .OrderBy(mission => (mission.orderNo, mission.missionId));
        SetClearCount(missions);
        m_UIMusicMissionIconList.ForEach(row => row.Entity.Destroy());
        m_UIMusicMissionIconList.Clear();
        foreach (MissionRecord mission in missions)
        {
            UIMusicMissionIcon row = m_missionIconPrefab.Clone(m_missionIconParent);
            row.Entity.SetActive(true);
            row.SetMission(mission);
            row.SetType(justAchieved.Any(each => each.missionId == mission.missionId) ? UIMusicMissionIcon.Type.Cleard
                : isReceived(mission.missionId) ? UIMusicMissionIcon.Type.Received
                : UIMusicMissionIcon.Type.NoCleard);
            m_UIMusicMissionIconList.Add(row);
        }
    }

    private void SetClearCount(IEnumerable<MissionRecord> missions)
    {
        MissionRecord[] clears = [.. missions.Where(mission => mission.category == kCategoryClearCount)];
        int target = clears.Select(mission => mission.clearPoint).DefaultIfEmpty().Max();
        int count = clears.Max(mission => Work.missionData.Get(mission.missionId)?.achieve_point) ?? 0;
        m_clearCounter.SetActive(Work.systemConfig.musicMission);
        m_clearGauge.SetRatioFix(count, target);
        m_clearText.Text = count < target
            ? Lang.Format(Lang.Rhythm.MissionClearNum, count, target)
            : Lang.Get(Lang.Rhythm.MissionAllClear);
    }

    private IEnumerator yStamp()
    {
        m_cover.SetActive(true);
        foreach (var row in m_UIMusicMissionIconList.FindAll(row => row.type == UIMusicMissionIcon.Type.Cleard))
        {
            row.PlayAchievementAnimation();
            yield return WaitFor.Seconds(kStampInterval);
        }

        yield return WaitFor.Seconds(kStampInterval);
        Touch();
    }
}
