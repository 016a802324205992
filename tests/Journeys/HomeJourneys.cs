using Solvaren.Content.Audio;
using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Journeys;

public sealed class HomeJourneys : JourneyTests
{
    [Fact]
    public void TheNavigatorGreetsAnswersATapAndMakesWayForAnother() => Play(MeetNavigators);

    [Fact]
    public void The_home_sends_pending_news_through_its_gate_which_works_it_off_one_thing_at_a_time() =>
        Play(WorkOffTheGate);

    /// <summary>
    /// News that an answer leaves pending takes the home back to its gate. There a stale home is fetched first, and
    /// only then the news is looked at: already shown elsewhere, it is only taken off, and the gate goes on to the home.
    /// </summary>
    private static void WorkOffTheGate(Journey j)
    {
        j.ReachHome();
        List<string> steps = [];
        void Note(string step)
        {
            if (!steps.Contains(step))
            {
                steps.Add(step);
            }
        }

        j.BeforeFrame += () =>
        {
            if (SceneManager.currentSceneName == SceneNames.HomeEntrance)
            {
                Note(SceneNames.HomeEntrance);
                CommandManager.Inspect(request => Note(request.commandName));
            }

            if (World.FindFirst<UIMoveInfo>() != null)
            {
                Note(nameof(UIMoveInfo));
            }
        };
        (Work.homeData.refresh, Work.homeData.isMoveInfo, Work.homeData.isInfoed) = (true, true, true);
        HomeMainRoot.instance.OnWorkUpdate();

        j.WaitUntil("the gate has sent the player on to the home", () => steps.Count > 1
            && SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading);
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
        Assert.Equal([SceneNames.HomeEntrance, "mypage.GetMyPage"], steps);
        Assert.False(Work.homeData.refresh || Work.homeData.isMoveInfo || Work.homeData.isInfoed);
    }

    private static void MeetNavigators(Journey j)
    {
        j.ReachHome(greeted: false);
        var balloon = j.WaitFor<SpeechBalloon>();
        var heard = new HashSet<string> { "" };
        // Her answer to a tap may be a line that any navigator says, heard before.
        void Listen(string picture, bool isAnswer = false)
        {
            j.WaitUntil("she says something new", () => isAnswer ? balloon.text != "" : heard.Add(balloon.text));
            int speaker = Work.homeData.naviActorId;
            Assert.Contains(VoiceLine.ReadAll(), line => AudioManager.IsPlayingLabel(line.Label(speaker)));
            j.Watch(1);
            j.Screenshot(picture);

            // Unasked, she has the room to herself until she has done.
            j.WaitUntil("the menus are back", () => Work.homeData.homeMode == HomeMode.Normal);
        }

        Listen("home");
        j.Tap("BtnNavigator");
        Listen("home-tap");

        for (int visit = 1; visit <= 3; visit++)
        {
            j.Tap("BtnChangeNavigator");
            j.Watch(1);
            // One who does not live in this room, so that she is built anew as the navigator, behind the cover.
            HomeActorManager manager = HomeCharaView.instance.manager;
            var icon = World.FindAll<ActorIcon>().Where(each => each.masterId != Work.homeData.naviActorId
                && manager.GetActorData(each.masterId) == null).ElementAt(visit);
            int chosen = icon.masterId;
            j.Tap(icon.Entity);

            // The home opens on her once she is built.
            j.Watch(0.3f);
            j.Screenshot($"home-{visit}-opening");
            // The home has one cover, down while she is built, and lifted once she stands in the room.
            Entity cover = Assert.Single(World.FindAll<FadeCamera>()).Transform.Find("Quad")!.Entity;
            Assert.True(cover.ActiveSelf, "The room shows before she stands in it.");

            // Greeted a moment ago, the player is not greeted again: she stands at rest under the menus, and a tap
            // has her answer.
            j.WaitUntil("she stands at rest", () => World.FindFirst<HomeNavigator>()!.actor is HomeChara chara
                && chara.actorData.actorId == chosen && chara.Get<GraphRunner>()?.StateName == "NaviRest");
            Assert.Equal((HomeMode.Normal, ""), (Work.homeData.homeMode, balloon.text));
            j.Tap("BtnNavigator");
            Listen($"home-{visit}", isAnswer: true);
            Assert.False(cover.ActiveSelf);
        }

        // Her words go when she has finished, and leaving in the middle of others does no harm.
        j.WaitUntil("her words are gone", () => balloon.text == "");
        j.Watch(5);
        j.Screenshot("home-idle");
        Assert.Equal("", balloon.text);
        j.Tap("BtnNavigator");
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
    }

    [Fact]
    public void The_navigator_greets_in_another_outfit_and_keeps_it_when_the_player_likes_it() => Play(TryAnOutfit);

    private static void TryAnOutfit(Journey j)
    {
        int chosen = AskAboutAnOutfit(j);
        int dressBefore = Work.actorDataList.GetActorData(chosen)!.homeCoordinate.costumeId;
        var view = HomeCharaView.instance;
        j.Screenshot("home-startup-outfit");

        j.Tap("BtnTalkChoice0");
        j.WaitUntil("the outfit is hers", () => view.startupTalkMasterId == 0);
        int dressAfter = Work.actorDataList.GetActorData(chosen)!.homeCoordinate.costumeId;
        Assert.NotEqual(dressBefore, dressAfter);
        Assert.Equal(chosen, DressMaster.Get(dressAfter)!.actorId);
        j.WaitUntil("the menus are back", () => Work.homeData.homeMode == HomeMode.Normal, 30);
        j.Screenshot("home-startup-outfit-kept");
    }

    /// <summary>
    /// Makes another idol the navigator, one who greets the player in another outfit and asks whether to keep it; waits
    /// for the question.
    /// </summary>
    /// <returns>The idol.</returns>
    private static int AskAboutAnOutfit(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the first greeting is over", () =>
            !Work.homeData.isStartUpTalk && Work.homeData.homeMode == HomeMode.Normal);
        var view = HomeCharaView.instance;
        Assert.Equal(0, view.startupTalkMasterId);

        // She changes at every start now, and trusts the producer enough to ask about it.
        Work.homeData.isAnytimeRandomWearMode = true;
        j.Tap("BtnChangeNavigator");
        j.Watch(1);
        // One who does not live in this room, so that she is built anew as the navigator, as one who does is not.
        HomeActorManager manager = view.manager;
        var icon = World.FindAll<ActorIcon>().Where(each => each.masterId != Work.homeData.naviActorId).Skip(4)
            .First(each => manager.GetActorData(each.masterId) == null);
        int chosen = icon.masterId;
        Work.actorDataList.GetActorData(chosen)!.level = 2;
        j.Tap(icon.Entity);

        j.WaitFor("BtnTalkChoice0");
        Assert.True(view.startupTalkMasterId > 800);
        Assert.Equal(HomeMode.Extra, Work.homeData.homeMode);
        j.Watch(1);
        return chosen;
    }

    /// <summary>
    /// The close button of her greeting ends her question with it: neither it nor its answers stay over the menus, and
    /// the outfit she tried on is not kept unasked.
    /// </summary>
    [Fact]
    public void Closing_her_greeting_takes_its_question_away() => Play(CloseTheQuestion);

    private static void CloseTheQuestion(Journey j)
    {
        int chosen = AskAboutAnOutfit(j);
        int dressBefore = Work.actorDataList.GetActorData(chosen)!.homeCoordinate.costumeId;
        j.Tap("BtnWatchClose");
        j.Watch(2);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Assert.False(j.CanTap("BtnTalkChoice0"), "the answers have gone with the greeting");
        Assert.Equal("", World.FindFirst<SpeechBalloon>()!.text);
        Assert.Equal(dressBefore, Work.actorDataList.GetActorData(chosen)!.homeCoordinate.costumeId);
        j.Look("home-greeting-closed");
    }

    [Fact]
    public void The_mission_banner_names_the_next_beginners_mission_and_leads_to_it() => Play(FollowTheBanner);

    private static void FollowTheBanner(Journey j)
    {
        j.ReachHome();
        var banner = j.WaitFor<HomeBtnBannerText>();
        j.WaitUntil("the banner names the first mission", () => banner.m_BtnText.Text == "Play and clear a live.");
        Assert.Equal(300101, banner.missionId);
        j.WaitUntil("the home shows its menus", () => HomeCharaView.instance.isSetupComplete
            && Work.homeData.homeMode == HomeMode.Normal && banner.m_BtnBanner.ActiveInHierarchy);
        j.Watch(1);
        j.Screenshot("home-mission-banner");

        j.Tap("BtnMissionBanner");
        j.WaitForScene(SceneNames.Mission);
        j.WaitUntil("the list is up", () => UIMission.instance.m_UIBase.ActiveSelf && !SceneManager.isLoading);
        Assert.Equal(0, Work.homeData.moveParam);
        int[] listed = [.. Enumerable.Range(0, 5).Select(UIMission.instance.GetListData)];
        Assert.Equal([0, 300101, 300102, 300103, 300104], listed.Order());
        j.Watch(1);
        j.Screenshot("home-mission-banner-sheet");
    }
}
