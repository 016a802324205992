using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// The banner that names the player's next mission of the beginners' sheet, and leads to it. It is hidden once every
/// mission of the sheet is done.
/// </summary>
public sealed class HomeBtnBannerText : Component
{
    /// <summary>Missions of a record at this status or below are still to be done.</summary>
    private const int kStatusPending = CSDEF.MISSION.STATUS_OPEN;

    [Stored] internal Entity m_BtnBanner = null!;
    [Stored] internal TextLabel m_BtnText = null!;

    /// <summary>The mission that the banner names; 0 for none.</summary>
    public int missionId { get; set; }

    /// <summary>
    /// To the missions, on the sheet of the mission named; with none to name, to the songs, where missions are won.
    /// </summary>
    public void MoveScene()
    {
        if (MissionMaster.Get(missionId) is not { } mission)
        {
            SceneManager.Load(SceneNames.RhythmSelectMusic);
            return;
        }

        Work.homeData.moveParam = mission.missionSheetId;
        SceneManager.Load(SceneNames.Mission);
    }

    protected override void OnEnable()
    {
        MissionRecord? next = NextMission();
        Work.homeData.homeBtnBannerText = next?.description ?? "";
        missionId = next?.missionId ?? 0;
        m_BtnText.Text = Work.homeData.homeBtnBannerText;
        m_BtnBanner.SetActive(next != null);
    }

    /// <summary>The first mission of the beginners' sheet, in its order, that the player has not done.</summary>
    private static MissionRecord? NextMission()
    {
        if (MissionSheetMaster.GetFromMissionType(CSDEF.MISSION.TYPE_TUTORIAL) is not { } sheet)
        {
            return null;
        }

        return MissionMaster.GetAllFromMissionSeatId(sheet.missionSheetId)
            .OrderBy(mission => mission.orderNo)
            .FirstOrDefault(mission => mission.missionId >= 1
                && Work.missionData.Get(mission.missionId) is not { status: > kStatusPending });
    }
}
