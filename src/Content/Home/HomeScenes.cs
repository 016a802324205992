using Solvaren.Content.Audio;
using Solvaren.Content.Banners;
using Solvaren.Content.Home.Menus;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Tutorial;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Home;

/// <summary>The gate before the home, and the home.</summary>
public sealed class HomeScenes : Recipe
{
    private const float NavigatorLeft = 60;

    /// <summary>How far the navigator's picture hangs below the screen's bottom edge.</summary>
    private const float NavigatorSink = 8;

    // The mission banner under the header, which the navigator's tap area leaves free.
    private const float BannerTop = 88;
    private const float BannerHeight = 56;

    /// <summary>The talk answers: their column's width, and its margin at the screen's side, beside the round buttons.</summary>
    private const float TalkChoicesWidth = 312;
    private const float TalkChoicesMargin = 96;

    /// <summary>The width of a card of help at the left of the home: as wide as a live result's left column.</summary>
    private const float HelpPlaceWidth = 360;

    /// <summary>Seconds of an untouched home before it turns to watching: six turns of the banners.</summary>
    private const float WatchAfterSeconds = 30;

    public override void Make(Output output)
    {
        output.Scene(SceneNames.HomeEntrance, Scene<HomeEntrance>(SceneNames.HomeEntrance, out _));

        Entity home = Scene<HomeMainRoot>(SceneNames.HomeMain, out RectTransform screen, painted: false);
        home.Add<UIBGM>().m_labelName = MenuMusic.Home;

        // The idols walk the room under all that the home shows.
        screen.Add<Overlay>().Kind = OverlayKind.Hud;
        // The idols' tap areas lie under everything else on the screen.
        RectTransform tapAreas = screen.Group("TapSupport");
        SpeechBalloon balloon = Balloon(screen);
        HomeCharaView view = Room(home, screen, balloon);
        view.m_canvasTapSupport = tapAreas;
        view.m_interface = screen;
        Navigator(home, screen, balloon);

        // Over the navigator, who stands in front of the room.
        view.m_actorMenu = IdolMenu.Make(screen);
        view.m_actorMenu.m_keepClearOf = (RectTransform)balloon.m_window;

        var states = screen.Group("UIHomeStates").Fill();
        Menu(states);
        states.AddBanners();
        states.AddHeader(homeButton: false);
        Modes(home, screen, states, view);
        // The answers to a talk lie over the name on her menu, which follows her wherever she stands, and over the
        // home's menus and banners beside her, which they would otherwise hide from a tap while they are offered.
        view.m_talkChoices.Transform.SetAsLastSibling();
        view.m_talkChoices.Entity.Add<Overlay>().Kind = OverlayKind.Popup;
        // The guide's cards stand at the left, between the missions and the round buttons, clear of the navigator.
        home.AddTutorialManager().m_helpPlace =
            screen.Group("HelpPlace").At(Anchor.TopLeft, Metrics.Margin, 152, HelpPlaceWidth, 352);
        home.Add<TutorialFirstBootHome>().m_transform = screen;
        output.Scene(SceneNames.HomeMain, home);
    }

    private static Entity Scene<T>(string name, out RectTransform screen, bool painted = true)
        where T : Component, new()
    {
        var root = new Entity(name);
        root.Add<SceneRoot>();
        root.Add<T>();
        screen = Canvases.Screen("Screen", null, root.Transform);
        if (painted)
        {
            Lounge.Picture(screen, "Background");
        }

        return root;
    }

    /// <summary>
    /// The camera on the 3D room, which the view places where the room's plan puts it and through which its idols are
    /// tapped; and the answers to an idol who talks to the player in the navigator's balloon.
    /// </summary>
    private static HomeCharaView Room(Entity home, RectTransform screen, SpeechBalloon balloon)
    {
        var view = home.Add<HomeCharaView>();
        var camera = new Entity("SceneCamera", home.Transform).Add<Camera>();
        (camera.FieldOfView, camera.Clear, camera.Depth) = (40, ClearMode.Color, -10);
        camera.BackgroundColor = Color.Rgb(0x150F35);
        camera.CullingMask = 1 << HomeBackground.kLayer;
        camera.Entity.Add<PhysicsRaycaster>().LayerMask = 1 << HomeBackground.kLayer;
        view.m_camera = camera;

        view.m_talkBalloon = balloon;
        // Clear of the round buttons at the right edge, and of an idol who talks in the middle of the picture with
        // her name over her head: that half of the pill spans 150 units, to which the column keeps a margin.
        var choices = screen.Group("TalkChoices").At(Anchor.Right, TalkChoicesMargin, 60, TalkChoicesWidth, 3 * 84)
            .Column(16);
        view.m_talkChoices = choices.Add<UIHomeTalkButton>();
        view.m_talkChoices.m_buttons =
        [
            .. Enumerable.Range(0, 3).Select(index =>
                choices.Button($"BtnTalkChoice{index}", "", Tone.Sky).Size(TalkChoicesWidth, 68)
                    .OnClick(view.m_talkChoices.Choose, index)),
        ];
        choices.Hidden();
        return view;
    }

    /// <summary>
    /// The modes of the home: its menus, or the room alone with a way back to them, which the player turns and zooms,
    /// or the idol menu, from which the button at the bottom left leads back to the menus.
    /// </summary>
    private static void Modes(Entity home, RectTransform screen, RectTransform states, HomeCharaView view)
    {
        // On its own object, which VR hides while the rest of the home, its room and idols go on.
        var modes = new Entity("WatchMode", home.Transform).Add<HomeWatchModeControler>();

        // The banners start again at the first each time the menus come back, and turn every five seconds: the room
        // is left to itself only once each of the left corner's five banners has had its whole turn, so that the last
        // of them is not taken away under the finger that reaches for it.
        modes.m_watchModeTimer = WatchAfterSeconds;
        var setter = home.Add<SetWatchMode>();
        modes.m_UIHomeStates = states.Entity;
        view.m_modeController = modes;

        var close = screen.Group("UIHomeClose").Fill().Add<UIHomeClose>();
        close.m_SetWatchMode = setter;
        var buttons = close.Group("Buttons").At(Anchor.TopRight, Metrics.Margin, Metrics.Margin, 64, 3 * 64 + 32)
            .Column(16);
        close.m_btnBack = buttons.IconButton("BtnWatchClose", Icons.Close, Tone.Rose, 64).OnClick(close.OnBack);
        close.m_btnCharaChange = buttons.IconButton("BtnWatchNavigator", Icons.Swap, Tone.Sky, 64);
        close.m_btnCharaChange.PicksIdol(PopupSelectActor.Mode.Navi);
        close.m_btnMove = buttons.IconButton("BtnWatchRooms", Icons.Home, Tone.Sky, 64);
        close.m_btnMove.OnClick(close.m_btnMove.PopupLoader("Rooms", ChoiceLists.Rooms().Entity).CornerClose().OnActive);
        modes.m_UIHomeClose = close.Hidden().Entity;

        view.m_BtnHome = screen.Button("BtnMenuHome", "Menus", Tone.Rose, Icons.Home)
            .At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin).OnClick(setter.StartNormalMode).Hidden().Entity;
    }

    private static void Navigator(Entity home, RectTransform screen, SpeechBalloon balloon)
    {
        var navigator = home.Add<HomeNavigator>();
        var (width, height) = (NavigatorPictures.Width, NavigatorPictures.Height);
        var place = screen.Group("NavigatorPlace").At(Anchor.BottomLeft, NavigatorLeft, -NavigatorSink, width, height);
        var breathing = place.Group("Breathing").Bobbing(4, 3.6f);
        navigator.m_picture = breathing.Slot("Picture").At(Anchor.Bottom, 0, 0, width, height).Hidden();

        // A tap on her picture starts under the mission banner, so that the banner takes only its own taps; over her
        // model, the area follows her.
        float placeTop = Screen.ReferenceHeight - height + NavigatorSink;
        navigator.m_tapArea = place.Pressable("BtnNavigator").Fill(130, BannerTop + BannerHeight - placeTop, 130, 0)
            .OnClick(navigator.OnTap).RectTransform;
        navigator.m_balloon = balloon;

        // Her model stands in the room, where the room's camera and lights take her.
        navigator.m_actorRoot = new Entity("ActorRoot", home.Transform).Transform;
    }

    private static SpeechBalloon Balloon(RectTransform screen)
    {
        // Its tail points down at the navigator, who stands below its left end.
        var balloon = TalkBalloon.Wide.Make(screen.Group("Speech").At(Anchor.TopLeft, 568, 128, 480, 120), out var window);
        window.Picture(Surfaces.BalloonTail).Tinted(Palette.White).At(Anchor.BottomLeft, 40, -22, 44, 24);
        return balloon;
    }

    private static void Menu(RectTransform states)
    {
        var menu = states.Group("MainMenu");
        menu.Add<UIControl>().m_groupName = "MainMenu";
        menu.TileButton("BtnChangeNavigator", "Navigator", Icons.Swap, Tone.Sky)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 120, 100)
            .PicksIdol(PopupSelectActor.Mode.Navi);
        var rooms = menu.TileButton("BtnHomeMoveList", "Rooms", Icons.Home, Tone.Sky)
            .At(Anchor.BottomLeft, Metrics.Margin + 136, Metrics.Margin, 120, 100);
        rooms.OnClick(rooms.PopupLoader("Rooms", ChoiceLists.Rooms().Entity).CornerClose().OnActive);
        var vr = menu.TileButton("BtnVR", "VR", Icons.Goggles, Tone.Violet)
            .At(Anchor.BottomLeft, Metrics.Margin + 2 * 136, Metrics.Margin, 120, 100);
        vr.Clicked.Bind(vr.Add<VREntryLoader>().SetActive, true);

        var live = menu.Pressable("Live", LiveButton.Art).Sounding(ButtonEx.SOUNDTAP.Long).GoesTo(SceneNames.RhythmSelectMusic);
        live.At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, LiveButton.Art.Width, LiveButton.Art.Height);
        live.Face().Picture(Lights.Sparkle).At(Anchor.Centre, 140, -44, 52, 52).Twinkling();
        live.Face().Picture(Lights.Sparkle).At(Anchor.Centre, -156, 34, 36, 36).Twinkling(2.5f);
        HappenedStory(menu);
        MissionBanner(menu);
    }

    /// <summary>Under the header, the next of the beginners' missions, which leads to it.</summary>
    private static void MissionBanner(RectTransform menu)
    {
        var banner = menu.Group("HomeBtnBanner").Fill().Add<HomeBtnBannerText>();
        var button = banner.Button("BtnMissionBanner", "", Tone.Mint, Icons.Checklist)
            .At(Anchor.TopLeft, Metrics.Margin, BannerTop, 440, BannerHeight).OnClick(banner.MoveScene);
        button.Face().Picture(Lights.Sparkle).At(Anchor.TopRight, -6, -10, 32, 32).Twinkling();
        (banner.m_BtnBanner, banner.m_BtnText) = (button.Entity, button.Caption());
    }

    /// <summary>Between the balloon and the song banners, once a story can happen at home.</summary>
    private static void HappenedStory(RectTransform menu)
    {
        var happened = menu.Group("OutbreakComu").Fill().Add<BtnOutbreakComu>();
        var button = happened.Button("BtnOutbreakComu", "A story happened!", Tone.Gold, Icons.Book)
            .At(Anchor.TopRight, Metrics.Margin + 16, 272, 300, 64).OnClick(happened.ToOutbreakComu);
        button.Face().Picture(Lights.Sparkle).At(Anchor.TopRight, -6, -10, 36, 36).Twinkling();
        (happened.m_btnImage, happened.m_button) = (button.Face().Entity, button);
    }
}
