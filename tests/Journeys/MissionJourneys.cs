using System.Net;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The mission screen takes the rewards of a sheet as it opens, and tells of the missions that this opened.</summary>
public sealed class MissionJourneys : JourneyTests
{
    private const int FirstLive = 100101;
    private const int Spotlight = 1003;
    private const int FirstTitle = 70000001, OpeningNight = 70000003;

    [Fact]
    public void Opening_a_sheet_takes_its_rewards_once_and_a_failed_receive_fetches_the_list_again()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);
        Play(TakeTheDebutSheet, device);
        Play(WearTheTitleItGave, device);
        server.FailOnce("mission.ReceiveReward", HttpStatusCode.InternalServerError);
        Play(TakeTheIdolSheet, device);

        // The debut sheet, then the idol's sheet whose answer was lost; after that nothing was left to take.
        Assert.Equal(2, server.TakeRequests().Count(request => request.Name == "mission.ReceiveReward"));
    }

    private static void TakeTheDebutSheet(Journey j)
    {
        j.ReachHome();
        foreach (int song in (int[])[9, 1, 2])
        {
            FinishLive(j, song);
        }

        OpenMissions(j);
        var rewards = j.WaitFor<PopupMissionReceive>();
        j.Watch(1);
        j.Look("mission-rewards");
        // Four missions, the first of which gives a title beside its jewels.
        Assert.Equal(5, rewards.GetAllInChildren<PopupMissionReceiveIcon>().Count());
        j.Tap("OK");

        var opened = j.WaitFor<PopupMissionNew>();
        j.Watch(1);
        j.Look("mission-new");
        Assert.Contains("Spotlight Missions", opened.GetAllInChildren<Engine.Ui.TextLabel>().Select(label => label.Text));
        j.Tap("OK");
        j.WaitUntil("the popups have closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        j.Watch(1);
        j.Look("mission-list");
        Assert.Equal(CSDEF.MISSION.STATUS_RECEIVE, Work.missionData.Get(FirstLive)!.status);
        Assert.All(
            Work.missionData.GetMissionFromSeatId(Spotlight), mission => Assert.Equal(CSDEF.MISSION.STATUS_OPEN, mission.status));

        // A sheet with nothing to take is shown as it is, and the rows of the shown sheet carry the new mark.
        j.Tap("Stage");
        j.Watch(1);
        j.Look("mission-stage");
        Assert.Equal(0, UICommonPopup.GetUICommonPopupNum());
        j.Tap("BtnInfo");
        j.WaitFor<PopupMissionInfo>();
        j.Watch(1);
        j.Look("mission-info");
    }

    /// <summary>The first live's mission gave a title: the profile offers it beside the first one.</summary>
    private static void WearTheTitleItGave(Journey j)
    {
        ProfileJourneys.OpenProfile(j, help: "help-profile");
        Assert.True(Work.gameAchievement.IsObtain(OpeningNight));
        j.Tap("BtnTitle");
        var popup = j.WaitFor<PopupUserTitleSelect>();
        j.WaitFor<PopupTutorialDescription>();
        j.Look("help-titles");
        j.ReadHelp();
        Assert.Equal([FirstTitle, OpeningNight], popup.titleIds);
        int row = TitleNameMaster.instance.GetFromAchievementId(OpeningNight)!.masterId;
        UserTitleIcon? Plate() => World.FindAll<UserTitleIcon>()
            .FirstOrDefault(icon => icon.Entity.ActiveInHierarchy && icon.masterId == row && icon.Get<Engine.Ui.Button>() != null);
        j.WaitUntil("the titles are listed", () => Plate() != null);
        j.Watch(0.5f);
        j.Look("profile-titles-earned");
        j.Tap(Plate()!.Entity);
        j.WaitUntil("the title is set", () => Work.userData.titleId == OpeningNight && UICommonPopup.GetUICommonPopupNum() == 0);
        j.WaitUntil("the title is shown", () => UIPlayerProfile.instance.shownTitle.OrNull()?.masterId == row);
        j.Look("profile-title-earned");
    }

    private static void TakeTheIdolSheet(Journey j)
    {
        j.ReachHome();
        int leader = Work.userDeck.mainDeck.First().actorId;
        int centre = (2000 + leader) * 10 + 1;
        int jewels = Work.itemData.GetNum(CSDEF.ITEM.ITEM_ID_FREE_STONE);
        ChooseIdol(j, leader);

        // The answer to the receive is lost: after the error the game starts over, and the reward was paid once.
        j.WaitFor("BtnOK");
        j.Look("mission-error");
        j.Tap("BtnOK");
        j.ReachHome();
        Assert.Equal(jewels + 10, Work.itemData.GetNum(CSDEF.ITEM.ITEM_ID_FREE_STONE));
        ChooseIdol(j, leader);
        j.WaitUntil("her list is up", () => UIMission.instance.m_UIBase.ActiveSelf && !SceneManager.isLoading);
        j.Watch(1);
        j.Look("mission-idol");
        Assert.Equal(0, UICommonPopup.GetUICommonPopupNum());
        Assert.Equal(CSDEF.MISSION.STATUS_RECEIVE, Work.missionData.Get(centre)!.status);
    }

    private static void ChooseIdol(Journey j, int idol)
    {
        OpenMissions(j);
        j.WaitUntil("the list is up", () => UIMission.instance.m_UIBase.ActiveSelf);
        j.Tap("IdolTab");
        j.WaitFor<PopupSelectActor>();
        j.Watch(1);
        j.Look("mission-idols");
        j.Tap(World.FindAll<ActorIcon>().First(icon => icon.masterId == idol).Entity);
    }

    private static void OpenMissions(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnMissions");
        j.WaitForScene(SceneNames.Mission);
    }

    /// <summary>
    /// Reports a cleared live to the server as the results would: a combo of 60 and a score short of the stage sheet's
    /// goal, with the ranks that the server works out for them.
    /// </summary>
    /// <param name="guest">The producer taken along as the guest, or 0 for none.</param>
    internal static void FinishLive(Journey j, int song, int guest = 0) =>
        Work.Import(PlayedLive.Finish(j, song, guest));
}
