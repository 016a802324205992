/*
 * Drives the running game through leaving the home and coming back to it, and checks what is kept
 * and what is taken up anew on return. Each fact hands a private script to Play, which runs it
 * with a Journey. A script reaches the home, waits until HomeCharaView is set up, notes what it
 * will compare, leaves by a live or the song selection, and compares after the return. Scripts
 * that only need something done while away pass it to LeaveAndReturn. The order matters
 * throughout: references and states are taken before leaving, and changes are made before the way
 * back.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The home kept while the player is away, and found again as it was left.</summary>
public sealed class HomeResumeJourneys : JourneyTests
{
    /// <summary>
    /// Limit given to the wait for the song's end, which outlasts the waits used elsewhere for a
    /// screen to change.
    /// </summary>
    private const float WholeSong = 150f;

    [Fact]
    public void After_a_live_the_home_comes_back_from_its_cache_with_the_same_room_and_idols() => Play(BackFromALive);

    private static void BackFromALive(Journey j)
    {
        j.ReachHome();
        HomeCharaView view = HomeCharaView.instance;
        j.WaitUntil("the idols are in the room", () => view.isSetupComplete && view.manager.list.Count >= 3);
        Entity room = view.background!.Entity;
        // Copied into a list of its own, so that later changes to the manager's list cannot hide
        // an idol who was lost or replaced.
        List<HomeChara> idols = [.. view.manager.list.Select(data => data.chara)];
        Work.option.rhythmBgMode = OptionData.RhythmBGMode.TwoD;

        j.StartLive(1);
        var live = j.WaitFor<RhythmGameSeq>();
        Assert.False(view.Entity.ActiveInHierarchy, "The home is not kept aside during the live.");
        // Without this wait, the next one, for the song not playing, could pass before the song
        // had begun.
        j.WaitUntil("the song plays", live.IsPlaying);
        using (new Pilot(j, live))
        {
            j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        }

        j.ReadResults();
        Assert.Same(view, HomeCharaView.instance);
        Assert.True(view.Entity.ActiveInHierarchy);
        // The local keeps its reference whatever happens, so this asks whether the entity was
        // destroyed; the next check asks whether the view still uses that very room.
        Assert.True(room != null, "The room was built anew.");
        Assert.Same(room, view.background!.Entity);
        Assert.All(idols, idol => Assert.True(idol != null && view.manager.list.Any(data => data.chara == idol)));

        // It fades in from black, and its idols go on with their day.
        j.WaitUntil("the cover lifts", () => !IsCovered(), 5);
        // Taken only once the cover is gone, and in the order of idols, because the wait below
        // finds each idol's starting place by her index.
        Vector3[] before = [.. idols.Select(idol => idol.Transform.Position)];
        // An idol may stand through a long action or two first, as each picks her next one by chance.
        j.WaitUntil("an idol walks on", () =>
            idols.Any(idol => Vector3.Distance(idol.Transform.Position, before[idols.IndexOf(idol)]) > 0.2f), 90);
        j.Screenshot("home-resumed");
    }

    [Fact]
    public void Left_while_idols_get_ready_or_play_an_action_the_home_comes_back_with_them_going_on() =>
        Play(LeftMidAction);

    private static void LeftMidAction(Journey j)
    {
        j.ReachHome();
        HomeCharaView view = HomeCharaView.instance;
        HomeActorManager manager = view.manager;
        j.WaitUntil("the idols are in the room", () => view.isSetupComplete && manager.list.Count >= 3);
        j.FrameTime = () => 1f / 30;

        // What each idol was doing as the home was put away.
        var left = new Dictionary<HomeActorManager.Data, string>();
        // Rewrites the notes on every frame drawn with the home active, so once it is put aside
        // they hold the states of its last frame. The handler stays attached and starts rewriting
        // again on return.
        j.FrameDrawn += () =>
        {
            if (view.Entity.ActiveInHierarchy)
            {
                left.Clear();
                foreach (HomeActorManager.Data data in manager.list)
                {
                    left[data] = HomeSteps.StateOf(data);
                }
            }
        };
        static bool IsWaiting(string state) => state is "Free" or "ActionStandby" or "MoveStandby" or "Fade";
        List<(HomeActorManager.Data Data, string State)> busy = [];
        // An idol can move on between the wait and the moment the home is put away, leaving nobody
        // waiting in the last frame. Up to five trips are made, stopping at the first that catches
        // someone.
        for (int round = 0; round < 5 && busy.Count == 0; round++)
        {
            j.WaitUntil("an idol plays an action or gets ready for it while the menus are up", () =>
            {
                // This condition also acts: the home may turn to watching during the long wait,
                // which would keep Live from being tapped, so the menus are brought back up first.
                if (Work.homeData.homeMode != HomeData.HomeMode.Normal)
                {
                    WholeGame.MenusUp(j);
                }

                return Work.homeData.homeMode == HomeData.HomeMode.Normal && j.CanTap("Live")
                    && manager.list.Any(data => IsWaiting(HomeSteps.StateOf(data)));
            }, 300);
            // Read while the home is away and the notes stand still. They are copied at once into
            // a list, since the handler clears them when the home is drawn again.
            LeaveAndReturn(j, () => busy = [.. left.Where(idol => IsWaiting(idol.Value)).Select(idol => (idol.Key, idol.Value))]);
        }

        // What she waited for went with the room; back, she rests and draws again rather than stand there for good.
        Assert.NotEmpty(busy);
        // Any other state counts as going on, even another waiting one: ActionStandby to Fade
        // passes. All of them must differ from their noted state at the same moment.
        j.WaitUntil("each of them has gone on", () => busy.All(idol => HomeSteps.StateOf(idol.Data) != idol.State), 10);
        j.WaitUntil("the cover lifts", () => !IsCovered(), 5);
        j.Screenshot("home-resumed-mid-action");
    }

    [Fact]
    public void Back_home_the_navigator_wears_what_was_chosen_for_her_meanwhile_and_remarks_on_it() =>
        Play(BackInANewDress);

    private static void BackInANewDress(Journey j)
    {
        j.ReachHome();
        var balloon = j.WaitFor<SpeechBalloon>();
        j.WaitUntil("the home is shown", () => HomeCharaView.instance.isSetupComplete);
        int navigator = Work.homeData.naviActorId;
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.ReadHelp();

        // Another of her dresses is chosen for her home while she is away.
        ActorData idol = Work.actorDataList.GetActorData(navigator)!;
        // Her present costume is passed in so that another can be drawn; if none is found the test
        // stops here, as she would have nothing to remark on.
        Assert.True(Work.dressData.GetRandom(navigator, out int dress, idol.homeCoordinate.costumeId));
        Work.Import(j.Ask(done => ApiCommand.deck.SetUserCoordinate(
            ServerSteps.Owner, navigator, dress, [.. idol.homeCoordinate.accessoryId], done)));
        // The idol was fetched before the request, so this also checks that the import updated
        // that same object.
        Assert.Equal(dress, idol.homeCoordinate.costumeId);

        j.TapUntil("the home is back", () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "BtnHome");
        HomeNavigator home = j.WaitFor<HomeNavigator>();
        j.WaitUntil("she stands in the new dress", () =>
            home.actor.OrNull() is { isReady: true } shown && shown.actorData.homeCoordinate.costumeId == dress);
        string[] remarks =
        [
            "Ta-da! What do you think? I feel like a brand new idol in this!",
            "Thank you for picking this out for me. I'll wear it with pride!",
        ];
        // Either line will do. The balloon was found before leaving, so this relies on it coming
        // back with the home.
        j.WaitUntil("she remarks on it", () => remarks.Contains(balloon.text));
        j.Watch(1);
        j.Screenshot("home-new-dress");
    }

    [Fact]
    public void Back_home_an_idol_of_the_room_tapped_remarks_on_her_new_dress() => Play(IdolInANewDress);

    private static void IdolInANewDress(Journey j)
    {
        j.ReachHome();
        var balloon = j.WaitFor<SpeechBalloon>();
        HomeCharaView view = HomeCharaView.instance;
        j.WaitUntil("the idols are in the room", () => view.isSetupComplete && view.manager.list.Count >= 3);
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.ReadHelp();

        // Each idol of the room gets another dress meanwhile.
        foreach (HomeActorManager.Data data in view.manager.list)
        {
            // The tap later on does not name an idol, so each one needs a new dress for whichever
            // is tapped to have a remark.
            ActorData idol = Work.actorDataList.GetActorData(data.actorId)!;
            Assert.True(Work.dressData.GetRandom(data.actorId, out int dress, idol.homeCoordinate.costumeId));
            Work.Import(j.Ask(done => ApiCommand.deck.SetUserCoordinate(
                ServerSteps.Owner, data.actorId, dress, [.. idol.homeCoordinate.accessoryId], done)));
        }

        j.TapUntil("the home is back", () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "BtnHome");
        j.WaitUntil("the home is shown", () => view.isSetupComplete);
        // A reaction of zero or more is a remark still to be made; -1 means there is none.
        j.WaitUntil("each notices her new dress as her day goes on",
            () => view.manager.list.All(data => view.manager.GetDressReaction(data) >= 0), 10);

        // Only the one tapped says so, and only once.
        HomeActorManager.Data tapped = j.TapRestingIdol();
        string[] remarks =
        [
            "Ta-da! What do you think? I feel like a brand new idol in this!",
            "Thank you for picking this out for me. I'll wear it with pride!",
        ];
        j.WaitUntil("she remarks on it", () => remarks.Contains(balloon.text), 30);
        // Making the remark uses it up for her, while at least one other idol must still hold
        // hers.
        Assert.Equal(-1, view.manager.GetDressReaction(tapped));
        Assert.Contains(view.manager.list, data => data != tapped && view.manager.GetDressReaction(data) >= 0);
        j.Watch(1);
        j.Screenshot("home-idol-new-dress");
    }

    [Fact]
    public void The_studio_room_shows_the_paper_chosen_for_photos_on_its_screen_or_on_a_board_before_it() =>
        Play(PaperOnTheWall);

    private static void PaperOnTheWall(Journey j)
    {
        const string chosen = "RecommendShotBG";
        j.ReachHome();
        Work.Import(j.Ask(done => ApiCommand.location.SetUserLocation(ServerSteps.Owner, 2, done)));
        Work.homeData.homeBackGroundId = HomeGroundMaster.instance.GetLocation(2, 0)!.masterId;
        HomeCharaView view = HomeCharaView.instance;
        // The setup flag alone could still speak for the room before, so the location is checked
        // too. The room's data is read only after this, as it belongs to the new background.
        j.WaitUntil("the studio room is there", () => view.isSetupComplete && view.background.OrNull()?.data?.location == 2);
        HomeBackgroundData room = view.background!.ctrlData!;

        // Nothing chosen yet: the studio's own plain screen, and no board.
        j.WaitUntil("the screen has its paper", () => room.wallTexture != null);
        Assert.Equal(CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_BG, UniversalPrefs.GetInt(chosen));
        Assert.Equal("Screan_000", room.wallTexture!.Name);
        Assert.False(room.backPanelObject!.ActiveSelf);
        Texture plain = room.wallTexture;

        // A sky on the screen, then a board before the plain screen, each seen on coming back home.
        foreach ((int paper, string picture) in (IEnumerable<(int, string)>)[(10100002, "home-paper-sky"), (20100001, "home-paper-board")])
        {
            // A paper not obtained would be replaced by the default, as the end of this script
            // shows, and the wait below would then fail.
            Assert.True(Work.gameAchievement.IsObtain(paper));
            LeaveAndReturn(j, () => UniversalPrefs.SetInt(chosen, paper));
            bool isBoard = paper == 20100001;
            // For the sky, 10100002, the board must be down and the wall differ from the plain
            // texture. For the board, 20100001, the board must be up and the wall plain again, so
            // the sky has to be gone.
            j.WaitUntil("the paper is shown", () => room.backPanelObject!.ActiveSelf == isBoard
                && (room.wallTexture == plain) == isBoard);
            j.Watch(1);
            j.Screenshot(picture);
        }

        // A paper that the player does not have gives way to the studio's own.
        LeaveAndReturn(j, () => UniversalPrefs.SetInt(chosen, 10100099));
        // The wall was already plain behind the board, so what this really waits for is the board
        // going down.
        j.WaitUntil("the plain screen is back", () => room.wallTexture == plain && !room.backPanelObject!.ActiveSelf);
        // The stored choice itself is set back to the default, not merely passed over.
        Assert.Equal(CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_BG, UniversalPrefs.GetInt(chosen));
    }

    /// <summary>
    /// True while any fade camera's Quad is active, and false when there is no fade camera. Each
    /// one found must have a child of that name.
    /// </summary>
    private static bool IsCovered() =>
        World.FindAll<FadeCamera>().Any(fade => fade.Transform.Find("Quad")!.Entity.ActiveInHierarchy);

    /// <summary>
    /// Needs the home's menus up, so that Live can be tapped. The action runs once, in the song
    /// selection with the home put aside. On return the home is set up but may still be covered, so
    /// callers who care wait for IsCovered to turn false.
    /// </summary>
    private static void LeaveAndReturn(Journey j, Action meanwhile)
    {
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.ReadHelp();
        meanwhile();
        j.TapUntil("the home is back", () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "BtnHome");
        j.WaitUntil("the home is shown", () => HomeCharaView.instance.isSetupComplete);
    }
}
