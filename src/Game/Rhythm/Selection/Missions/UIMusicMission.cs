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
/// just achieved are stamped one by one.
/// </summary>
public sealed class UIMusicMission : Component
{
    private const int kAchieved = 3;
    private const float kStampInterval = 0.3f;

    [Stored] internal UIMusicMissionIcon m_missionIconPrefab = null!;
    [Stored] internal Transform m_missionIconParent = null!;
    [Stored] internal TextLabel m_missionSeatTitle = null!;
    [Stored] internal TextLabel m_missionSeatPage = null!;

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

    private IEnumerator yStamp()
    {
        foreach (UIMusicMissionIcon row in m_UIMusicMissionIconList.Where(row => row.type == UIMusicMissionIcon.Type.Cleard))
        {
            yield return WaitFor.Seconds(kStampInterval);
            row.PlayAchievementAnimation();
        }
    }
}
