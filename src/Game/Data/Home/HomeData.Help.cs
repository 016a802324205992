using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Data;

// The tutorial's steps in the home, and the help pages that are shown once after it.
public partial class HomeData
{
    private const int kTutorialEnd = 90000000;

    public enum TUTORIAL_SUB_STEP
    {
        None,
        HomeToMission_Popup,
        HomeToMission_PopupWait,
        HomeToMission_PressIcon,
        Mission_WaitPopup,
        Mission_Popup,
        Mission_PopupWait,
        Mission_PressNext,
        HomeToPresent_PressIcon,
        HomeToPresent_PressIcon2,
        Present_Popup,
        Present_PopupWait,
        Present_PressIcon,
        Present_WaitPopup,
        Present_PressNext,
        HomeToDressing_Popup,
        HomeToDressing_PopupWait,
        HomeToDressing_PressMemberMenu,
        HomeToDressing_PressDressingMenu,
        HomeToDressing_PressActorIcon,
        Dressing_PressHomeDress,
        Dressing_Popup,
        Dressing_PopupWait,
        Dressing_PressDressButton,
        Dressing_PressDressIcon,
        Dressing_WaitReaction,
        Dressing_PressDecide,
        Dressing_PressNext,
        End_Popup,
        End_PopupWait,
        End_DownloadPopup,
        End_DownloadPopupWait,
        End_Api,
        End_ApiWait,
        Present_MissionNext,
    }

    public string TurotialFirstBoot => "TUTORIAL_FiRST_BOOT";

    /// <summary>The help group that the next screen shows.</summary>
    public int TutorialDescriptionGroupId { get; set; }

    public List<int> tutorialCharaSelectList { get; } = [];
    public List<int> tutorialCharaAddList { get; } = [];
    public Action? TutorialDelegate { get; set; }

    public TUTORIAL_SUB_STEP TutorialSubStep
    {
        get;
        set => Change(ref field, value, TutorialDelegate);
    }

    /// <summary>This device has shown the group's help. None is due while the tutorial runs.</summary>
    public bool IsEndTutorialFirstBoot(HelpGroup group) =>
        Work.GetTutorialStep() < kTutorialEnd || UniversalPrefs.GetInt(TurotialFirstBoot + group, 0) > 0;

    /// <summary>Records on the device that the group's help was shown. It reaches the disk at once, so that a game that
    /// dies before it quits does not show the same help again at every start.</summary>
    public void SetTutorialFirstBoot(HelpGroup group)
    {
        if (Work.GetTutorialStep() >= kTutorialEnd)
        {
            UniversalPrefs.SetInt(TurotialFirstBoot + group, 1);
            UniversalPrefs.Save();
        }
    }

    /// <summary>The help group that the home should show now, or <c>NONE</c>.</summary>
    public HelpGroup GetHomeTutorial()
    {
        if (Work.GetTutorialStep() != kTutorialEnd)
        {
            return HelpGroup.NONE;
        }

        if (IsUnseen(HelpGroup.L_HOME) && HasPages(HelpGroup.L_HOME))
        {
            return HelpGroup.L_HOME;
        }

        var group = HelpGroup.NONE;
        if (Work.userData.canSuperLive && IsUnseen(HelpGroup.L_NOTICE_ROZORORUV))
        {
            SetTutorialFirstBoot(HelpGroup.L_NOTICE_ROZORORUV_SOON);
            group = HelpGroup.L_NOTICE_ROZORORUV;
        }
        else if (IsUnseen(HelpGroup.L_ANNNOUNCE_MOVE) && CountOpenRooms() >= 2)
        {
            group = HelpGroup.L_ANNNOUNCE_MOVE;
        }

        return HasPages(group) ? group : HelpGroup.NONE;
    }

    private static bool HasPages(HelpGroup group) =>
        TutorialDescriptionMaster.instance.OrNull()?.GetFromGroup((int)group).Any() == true;

    private static int CountOpenRooms() =>
        HomeGroundMaster.instance.OrNull()
            ?.Count(row => row.home && Work.gameAchievement.IsObtain(row.achievementId)) ?? 0;

    private bool IsUnseen(HelpGroup group) =>
        !IsEndTutorialFirstBoot(group) && !HelpFlags.IsSet(group);
}
