using Solvaren.Engine.Graphs;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Journeys;

/// <summary>The home's modes: its menus, the room alone that the player turns and zooms, and the idol menu.</summary>
public sealed class HomeModeJourneys : JourneyTests
{
    [Fact]
    public void A_home_left_alone_turns_to_watching_where_drags_turn_and_the_wheel_zooms() => Play(WatchTheRoom);

    private static void WatchTheRoom(Journey j)
    {
        j.ReachHome();
        HomeCharaView view = HomeCharaView.instance;
        j.WaitUntil("the idols are in the room", () => view.manager.list.Count >= 3);
        Entity states = World.FindFirst<HomeWatchModeControler>()!.m_UIHomeStates!;
        j.WaitUntil("the navigator has greeted, and the menus are up",
            () => !Work.homeData.isStartUpTalk && Work.homeData.homeMode == HomeMode.Normal && states.ActiveInHierarchy);

        // The choice of a room keeps the menus up however long it takes.
        float wait = World.FindFirst<HomeWatchModeControler>()!.m_watchModeTimer;
        j.Tap("BtnHomeMoveList");
        j.Watch(wait + 2);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        j.Tap("BtnClose");
        j.WaitUntil("the room list has closed", () => HomeWatchModeControler.GetBanWatchListCount() == 0);

        // A player who taps is not idle: a turn of the banners starts the count again.
        j.Watch(12);
        j.Tap(World.FindAll<CreateBannerPrefab>().First(banner => banner.instance != null).instance!.m_rightButton);
        float since = Time.Now;
        j.Watch(12);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);

        j.WaitUntil("the home turns to watching", () => Work.homeData.homeMode == HomeMode.Watch, 45);
        Assert.InRange(Time.Now - since, wait - 0.5f, wait + 1);
        j.Step(2);
        Assert.False(states.ActiveInHierarchy);
        UIHomeClose close = World.FindFirst<UIHomeClose>()!;
        j.Screenshot("watch-mode");

        // A drag to the right turns the camera left until its limit, and slides it to that side.
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        HomeCameraRig rig = view.cameraRig;
        float yaw = camera.Transform.Euler.Y;
        Vector2 middle = new(Screen.Width * 0.5f, Screen.Height * 0.5f);
        j.Drag(middle, middle + new Vector2(Screen.Width * 0.3f, 0));
        j.Step(2);
        Assert.True(MathEx.DeltaAngle(yaw, camera.Transform.Euler.Y) < -2f, "The drag did not turn the camera.");
        for (int drag = 0; drag < 6; drag++)
        {
            j.Drag(middle, middle + new Vector2(Screen.Width * 0.4f, 0));
        }

        j.Step(2);
        Assert.Equal(rig.rotationYMin, rig.rotation.Y, 3);
        Assert.True(Vector3.Distance(camera.Transform.Position, rig.defaultPosition + rig.positionMin) < 0.001f);
        j.Screenshot("watch-turned");

        // The wheel zooms in by small steps, and back out to the room's field of view at most.
        InputFeed.MouseMove(middle);
        for (int notch = 0; notch < 30; notch++)
        {
            InputFeed.Wheel(new Vector2(0, 1));
            j.Step();
        }

        Assert.True(camera.FieldOfView < rig.defaultFov - 5f, $"The wheel zoomed to {camera.FieldOfView}.");
        j.Screenshot("watch-zoomed");
        for (int notch = 0; notch < 30; notch++)
        {
            InputFeed.Wheel(new Vector2(0, -1));
            j.Step();
        }

        Assert.Equal(rig.defaultFov, camera.FieldOfView, 3);

        // Back to the menus.
        j.Tap("BtnWatchClose");
        j.Step(2);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Assert.True(states.ActiveInHierarchy);
        Assert.False(close.Entity.ActiveInHierarchy);

        // A short drag keeps the menus; a longer one turns to watching, and turns nothing on its way.
        j.Drag(middle, middle + new Vector2(24, 0), 4);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Vector3 turned = rig.rotation;
        j.Drag(middle, middle + new Vector2(200, 0), 4);
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);
        Assert.Equal(turned, rig.rotation);
    }

    [Fact]
    public void A_talk_left_with_its_answers_up_lets_the_home_turn_to_watching_again() => Play(AnswersLeftUp);

    /// <summary>Back to the menus while an idol's answers are offered: her talk ends, and the home's count goes on.</summary>
    private static void AnswersLeftUp(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        var choices = World.FindAll<UIHomeTalkButton>(includeInactive: true).Single();
        HomeActorManager.Data idol = j.TapRestingIdol();
        j.WaitUntil("her answers are offered", () => choices.Entity.ActiveInHierarchy, 60);
        Assert.False(Work.homeData.isTimeLimitNormalMode);

        j.Tap("BtnWatchClose");
        j.WaitUntil("her talk is over", () => !idol.isTalk && !choices.Entity.ActiveInHierarchy, 30);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Assert.True(Work.homeData.isTimeLimitNormalMode);
        float since = Time.Now;
        float wait = World.FindFirst<HomeWatchModeControler>()!.m_watchModeTimer;
        j.WaitUntil("the home turns to watching", () => Work.homeData.homeMode == HomeMode.Watch, 45);
        Assert.InRange(Time.Now - since, wait - 5, wait + 1);
    }

    [Fact]
    public void A_tapped_idol_brings_her_menu_which_frames_her_and_leads_to_her_missions() => Play(IdolMenu);

    [Fact]
    public void An_idol_made_the_navigator_from_her_menu_walks_to_the_front_as_she_is_and_the_last_one_stays_in() =>
        Play(MakeNavigator);

    private static void MakeNavigator(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        int before = Work.homeData.naviActorId;
        bool isBeforeHere = manager.GetListActorId(Work.homeData.locationId).Contains(before);
        HomeNavigator navigator = World.FindFirst<HomeNavigator>()!;
        j.WaitUntil("the navigator stands", () => navigator.actor.OrNull()?.isReady == true, 30);
        HomeCharaSimple beforeModel = navigator.actor!;
        HomeActorManager.Data idol = j.TapRestingIdol();
        HomeChara model = idol.chara;
        j.WaitFor("BtnTalkChoice0");
        j.Tap("BtnTalkChoice0");
        j.WaitUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, 60);
        j.Tap("BtnActorMenuOpen");
        j.WaitUntil("her menu is open", () => Work.homeData.homeMode == HomeMode.CharaMenu);
        j.Tap("BtnMenuNavigator");

        // She is the navigator as she is, her model not built again, and comes to the navigator's spot; the
        // navigator before her, as she is, takes a place in the room if it is hers.
        j.WaitUntil("she is the navigator", () => navigator.actor.OrNull() == model);
        Assert.Null(manager.GetActorData(idol.actorId));
        Assert.Same(idol, manager.naviData);
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);
        if (isBeforeHere)
        {
            Assert.Same(beforeModel, manager.GetActorData(before)?.chara);
        }

        j.WaitUntil("she stands at the front as the navigator", () => idol.isFront, 60);
        HomeMovePoint front = HomeCharaView.instance.background!.ctrlData!.GetPoint(0)!;
        Assert.True(Vector3.Distance(front.position with { Y = 0 }, model.Transform.Position with { Y = 0 }) < 0.1f);
        Assert.Same(model, navigator.actor);

        j.Watch(3);
        j.Screenshot("navigator-made");
    }

    [Fact]
    public void A_navigator_chosen_while_watching_holds_the_watching_buttons_until_she_stands() =>
        Play(ChooseWhileWatching);

    private static void ChooseWhileWatching(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the home turns to watching", () => Work.homeData.homeMode == HomeMode.Watch, 60);
        j.Tap("BtnWatchNavigator");
        j.WaitUntil("the picker is up", () => World.FindAll<ActorIcon>().Any(icon => icon.Entity.ActiveInHierarchy));
        // One of the room's idols, who becomes the navigator where she stands, if there is one.
        HomeActorManager manager = HomeCharaView.instance.manager;
        ActorIcon[] others = [.. World.FindAll<ActorIcon>().Where(icon =>
            icon.Entity.ActiveInHierarchy && icon.masterId != Work.homeData.naviActorId)];
        ActorIcon icon = others.FirstOrDefault(icon => manager.GetActorData(icon.masterId) != null) ?? others[0];
        int chosen = icon.masterId;
        Button choose = Targets.Named("BtnWatchNavigator").Single().Get<Button>()!;
        bool wasHeld = false;
        j.BeforeFrame += () => wasHeld |= Work.homeData.naviActorId == chosen && !choose.Interactable;
        j.Tap(icon.Entity);

        HomeNavigator navigator = World.FindFirst<HomeNavigator>()!;
        j.WaitUntil("she stands at the front as the navigator",
            () => navigator.actor.OrNull()?.actorData.actorId == chosen && navigator.actor!.isReady, 30);
        j.Step();
        Assert.True(wasHeld, "the watching buttons wait while she is built or comes");
        j.WaitUntil("the watching buttons answer again", () => choose.Interactable);
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);
    }

    private static void IdolMenu(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        HomeActorManager.Data idol = j.TapRestingIdol();
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);

        // Once she talks she has the focus, and her collapsed menu hangs above her.
        var menu = World.FindAll<UIHomeActorMenu>(includeInactive: true).Single();
        j.WaitUntil("her menu is shown", () => !menu.isHide && menu.m_off.ActiveInHierarchy);
        Assert.Equal(idol.actorId, manager.foucsActorId);
        Assert.Equal(idol.actorId, menu.actorId);
        j.WaitFor("BtnTalkChoice0");
        j.Tap("BtnTalkChoice0");
        j.WaitUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, 60);
        j.Screenshot("idol-menu-collapsed");

        // She may walk on while her menu is open: the camera frames where she stood as it opened.
        Vector3? framed = null;
        void NoteWhereFramed() =>
            framed ??= Work.homeData.homeMode == HomeMode.CharaMenu ? idol.chara.Transform.Position : null;
        j.FrameDrawn += NoteWhereFramed;
        j.Tap("BtnActorMenuOpen");
        j.WaitUntil("the camera frames her", () => Work.homeData.homeMode == HomeMode.CharaMenu && !CameraMoving());
        j.Watch(0.5f);
        j.FrameDrawn -= NoteWhereFramed;
        Assert.True(menu.m_on.ActiveInHierarchy);
        Assert.False(World.FindFirst<HomeWatchModeControler>()!.m_UIHomeStates!.ActiveInHierarchy);
        Assert.Equal(HomeCharaView.instance.cameraRig.defaultFov - 2f, camera.FieldOfView, 3);
        Vector3 seen = camera.WorldToViewportPoint(framed!.Value);
        Assert.InRange(seen.X, 0.3f, 0.7f);
        j.Screenshot("idol-menu-open");

        // Her missions open; the screens still to come are greyed out.
        Assert.True(Entry("BtnMenuMission").Interactable);
        foreach (string later in new[] { SceneNames.DressingRoom, SceneNames.Album, SceneNames.Gift })
        {
            string name = later switch
            {
                SceneNames.DressingRoom => "BtnMenuDress",
                SceneNames.Album => "BtnMenuAlbum",
                _ => "BtnMenuGift",
            };
            Assert.Equal(SceneManager.ContainsScene(later), Entry(name).Interactable);
        }

        j.Tap("BtnActorMenuClose");
        j.Step(2);
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);
        Assert.True(menu.m_off.ActiveInHierarchy);

        j.Tap("BtnActorMenuOpen");
        j.WaitUntil("the menu is open again", () => menu.m_on.ActiveInHierarchy);
        j.Tap("BtnMenuMission");
        j.WaitForScene(SceneNames.Mission);
        Assert.Equal(idol.actorId, Work.missionData.actorId);
        Assert.Contains(HomeData.BackScene.CharaMenuToMission, Work.homeData.backSceneList);

        bool CameraMoving()
        {
            Vector3 was = camera.Transform.Position;
            j.Step();
            return Vector3.Distance(was, camera.Transform.Position) > 0.0001f;
        }
    }

    [Fact]
    public void The_navigator_speaking_unasked_shows_the_room_alone_until_she_has_done() => Play(NavigatorUnasked);

    private static void NavigatorUnasked(Journey j)
    {
        j.ReachHome(greeted: false);
        var balloon = j.WaitFor<SpeechBalloon>();
        var modes = World.FindFirst<HomeWatchModeControler>()!;
        Entity states = modes.m_UIHomeStates!;

        // She greets the player unasked: the room is shown alone under her words, with its way back.
        j.WaitUntil("she speaks unasked", () => Work.homeData.homeMode == HomeMode.Extra, 30);
        j.Step(2);
        Assert.False(states.ActiveInHierarchy);
        Assert.True(modes.isUIHomeCloseObject);
        j.WaitUntil("her words are up", () => balloon.text != "");
        j.Watch(1);
        Assert.Equal(HomeMode.Extra, Work.homeData.homeMode);
        j.Screenshot("navigator-unasked");

        // Changed while she speaks unasked, the navigator who comes has been greeted for: her end of the talk, as
        // she leaves, brings the menus back.
        int speaking = Work.homeData.naviActorId;
        Work.homeData.naviActorId = Enumerable.Range(1, 15)
            .First(id => id != speaking && Work.actorDataList.GetActorData(id) != null);
        j.WaitUntil("the next one stands at rest", () => World.FindFirst<HomeNavigator>()!.actor is HomeChara chara
            && chara.actorData.actorId == Work.homeData.naviActorId && chara.Get<GraphRunner>()?.StateName == "NaviRest", 30);
        Assert.False(Work.homeData.isStartUpTalk);

        // Done, the menus come back and her words go with her talk.
        j.WaitUntil("she has done", () => Work.homeData.homeMode == HomeMode.Normal, 30);
        j.Step(2);
        Assert.True(states.ActiveInHierarchy);
        Assert.False(modes.isUIHomeCloseObject);
        j.WaitUntil("her words are gone", () => balloon.text == "");

        // Asked, she answers over the menus.
        j.Tap("BtnNavigator");
        j.WaitUntil("she answers", () => balloon.text != "");
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Assert.True(states.ActiveInHierarchy);
        j.Watch(0.5f);
        j.Screenshot("navigator-asked");
    }

    private static Button Entry(string name) =>
        World.FindAll<Button>(includeInactive: true).Single(button => button.Entity.Name == name);

}
