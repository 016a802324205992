using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// The screens where players met faults of layout, each checked at the reference size, at 16:10 and ultra-wide, and
/// each of whose controls is tapped to see that it answers.
/// </summary>
public sealed class LayoutJourneys : JourneyTests
{
    private const string NextMark = "Tap next: ";

    private static readonly Dictionary<string, Action<Journey>> s_screens = new()
    {
        ["dressing"] = Dressing,
        ["member"] = Member,
        ["change-card"] = ChangeCard,
        ["pick-one"] = PickOne,
        ["raid-unit"] = RaidUnit,
        ["live-unit"] = LiveUnit,
        ["story-mirei"] = MireisAnswers,
        ["story-nagomi"] = j => StoryAnswers(j, 105),
        ["story-yuzuki"] = j => StoryAnswers(j, 106),
        ["home-lounge"] = j => Room(j, 1),
        ["home-studio"] = j => Room(j, 2),
        ["home-kitchen"] = j => Room(j, 3),
    };

    /// <summary>Screens looked at in each shape whose taps lead on to screens that others check.</summary>
    private static readonly Dictionary<string, Action<Journey>> s_lookedAt = new()
    {
        ["idol-stories"] = IdolStories,
        ["live-combo"] = LiveCombo,
    };

    public static TheoryData<string, string, int, int> Screens
    {
        get
        {
            TheoryData<string, string, int, int> cases = [];
            foreach (string screen in s_screens.Keys.Concat(s_lookedAt.Keys))
            {
                foreach ((string shape, int width, int height) in LayoutSteps.Shapes)
                {
                    cases.Add(screen, shape, width, height);
                }
            }

            return cases;
        }
    }

    public static TheoryData<string> ScreenNames => [.. s_screens.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_screen_stands_clear_at_that_size(string screen, string shape, int width, int height) =>
        Play(Layout, new JourneyOptions { Argument = $"{screen}|{shape}", WindowWidth = width, WindowHeight = height });

    /// <summary>Where a tap leaves the screen for good, the next control is tapped on a fresh start of it, by a new player.</summary>
    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Every_control_on_the_screen_answers_a_tap(string screen)
    {
        for (int first = 0; first >= 0;)
        {
            string folder = Path.Combine(DataFolder, first.ToString(CultureInfo.InvariantCulture));
            string output = Play(Taps, new JourneyOptions { Argument = $"{screen}|{first}", DataFolder = folder });
            string line = output.Split('\n').Last(line => line.StartsWith(NextMark, StringComparison.Ordinal));
            int next = int.Parse(line[NextMark.Length..], CultureInfo.InvariantCulture);
            Assert.True(next < 0 || next > first, $"The taps on {screen} went no further than {first}.");
            first = next;
        }
    }

    /// <summary>
    /// The check sees the idols at the front of the room under the home's menus: a banner put over the navigator's
    /// face fails it, and the same banner back in its place passes.
    /// </summary>
    [Fact]
    public void A_banner_over_the_face_of_the_navigator_in_the_room_fails_the_layout_check() => Play(PlantABanner);

    private static void PlantABanner(Journey j)
    {
        Room(j, 1);
        HomeChara navigator = HomeCharaView.instance.manager.naviData!.chara;
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        var banner = (RectTransform)Targets.Named("BannersLeftBottom").First().Transform;
        Vector2 home = banner.AnchoredPosition;
        Vector2 face = camera.WorldToScreenPoint(navigator.transformChrHead!.Position + new Vector3(0, 0.17f, 0))
            .AsVector2();
        banner.AnchoredPosition += face - LayoutSteps.ScreenBox(banner).Center;
        j.Step(2);
        var failure = Assert.ThrowsAny<Exception>(() => j.ChecksLayout("a banner over the navigator"));
        Assert.True(
            failure.Message.Contains($"stands over the face of {navigator.Entity.Path}", StringComparison.Ordinal),
            failure.Message);

        banner.AnchoredPosition = home;
        j.Step(2);
        j.ChecksLayout("the banner back in its place");
    }

    /// <summary>
    /// The check sees the faces that pictures show: a caption of the unit's page moved over the face on a card of it
    /// fails it, and the same caption back in its place passes.
    /// </summary>
    [Fact]
    public void A_caption_over_the_face_on_a_card_fails_the_layout_check() => Play(PlantACaption);

    private static void PlantACaption(Journey j)
    {
        Member(j);
        j.ChecksLayout("the unit's member before");
        (Image card, Rect face) = World.FindAll<Image>()
            .Where(picture => picture.Entity.ActiveInHierarchy && picture.GetInParent<Overlay>() == null)
            .Select(picture => (Picture: picture, Face: PaintedFaces.FaceOn(picture)))
            .Where(found => found.Face is { Width: > 8 })
            .Select(found => (found.Picture, found.Face!.Value))
            .First();
        TextLabel caption = World.FindAll<TextLabel>().First(label => label.Entity.ActiveInHierarchy
            && !string.IsNullOrWhiteSpace(label.Text) && label.GetInParent<Overlay>() == null
            && LayoutSteps.DrawOrder(label.Transform).SequenceCompareTo(LayoutSteps.DrawOrder(card.Transform)) > 0
            && Canvas.Around(label.Transform)?.RootCanvas == Canvas.Around(card.Transform)?.RootCanvas);
        var rectangle = caption.RectTransform;
        Vector2 home = rectangle.AnchoredPosition;
        var parent = (RectTransform)rectangle.Parent!;
        Camera? camera = Canvas.Around(parent)?.EventCamera;
        RectPoints.ScreenToLocal(parent, face.Center, camera, out Vector2 to);
        RectPoints.ScreenToLocal(parent, LayoutSteps.InkBox(caption).Center, camera, out Vector2 from);
        rectangle.AnchoredPosition += to - from;
        j.Step(2);
        var failure = Assert.ThrowsAny<Exception>(() => j.ChecksLayout("a caption over a card's face"));
        Assert.True(
            failure.Message.Contains($"stands over the face in the picture {card.Entity.Path}", StringComparison.Ordinal),
            failure.Message);

        rectangle.AnchoredPosition = home;
        j.Step(2);
        j.ChecksLayout("the caption back in its place");
    }

    /// <summary>
    /// The idols of each room, left to live there a while in a 4:3 window and in an ultra-wide one, come to rest where
    /// their faces stand clear of the home's menus, banners and buttons: the check looks at each who rests, now and then.
    /// </summary>
    [Theory]
    [InlineData(1, 1024, 768)]
    [InlineData(2, 1024, 768)]
    [InlineData(3, 1024, 768)]
    [InlineData(1, 2520, 1080)]
    [InlineData(2, 2520, 1080)]
    [InlineData(3, 2520, 1080)]
    public void The_idols_who_rest_in_a_room_keep_their_faces_clear_of_its_menus(int room, int width, int height) => Play(
        LiveInTheRoom,
        new JourneyOptions
        {
            Argument = room.ToString(CultureInfo.InvariantCulture),
            WindowWidth = width,
            WindowHeight = height,
        });

    /// <summary>Seconds that the room is left to live, and between two looks at it.</summary>
    private const float LivedSeconds = 120, LookEvery = 2;

    private static void LiveInTheRoom(Journey j)
    {
        int room = int.Parse(j.Options.Argument, CultureInfo.InvariantCulture);
        Room(j, room);
        List<string> faults = [];
        for (float lived = 0; lived < LivedSeconds; lived += LookEvery)
        {
            j.Watch(LookEvery);
            if (Work.homeData.homeMode == HomeData.HomeMode.Watch)
            {
                j.Tap("BtnWatchClose");
                j.WaitUntil("the menus are up", () => Work.homeData.homeMode == HomeData.HomeMode.Normal);
            }

            if (Work.homeData.homeMode != HomeData.HomeMode.Normal)
            {
                continue;
            }

            try
            {
                j.ChecksRestingFaces($"room {room} after {lived.ToString(CultureInfo.InvariantCulture)} s");
            }
            catch (Xunit.Sdk.TrueException fault)
            {
                // Where each rests, and whether the game saw her face there under the menus.
                HomeActorManager manager = HomeCharaView.instance.manager;
                HomeActorLocation location = manager.location!;
                string places = string.Join("; ", manager.list.Select(data =>
                    $"{data.chara.Entity.Name} on {location.GetPoint(data.positionId)?.kind} place {data.positionId}"
                    + (location.IsFaceHidden(data.positionId) ? ", hidden" : "")));
                faults.Add($"{fault.Message}\n  {places}");
                if (faults.Count == 1)
                {
                    j.Screenshot($"resting-face-{room}-{j.Options.WindowWidth}");
                }
            }
        }

        j.Screenshot($"resting-faces-{room}-{j.Options.WindowWidth}x{j.Options.WindowHeight}");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>One of the home's rooms, its idols come to their places and the home's menus up.</summary>
    private static void Room(Journey j, int room)
    {
        j.ReachHome();
        j.GoToRoom(room);
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil($"room {room} is full", () => manager.list.Count >= 3 && manager.naviData != null, 30);
        j.Watch(6);
        if (Work.homeData.homeMode == HomeData.HomeMode.Watch)
        {
            j.Tap("BtnWatchClose");
            j.WaitUntil("the menus are up", () => Work.homeData.homeMode == HomeData.HomeMode.Normal);
        }
    }

    private static void Layout(Journey j)
    {
        string[] argument = j.Options.Argument.Split('|');
        (s_screens.GetValueOrDefault(argument[0]) ?? s_lookedAt[argument[0]])(j);
        j.Look($"layout-{argument[0]}-{argument[1]}");
    }

    private static void Taps(Journey j)
    {
        string[] argument = j.Options.Argument.Split('|');
        s_screens[argument[0]](j);
        j.Watch(0.8f);
        int next = j.ChecksTaps(argument[0], int.Parse(argument[1], CultureInfo.InvariantCulture));
        Console.WriteLine($"{NextMark}{next.ToString(CultureInfo.InvariantCulture)}");
    }

    private static void Dressing(Journey j)
    {
        j.ReachHome();
        DressingJourneys.OpenFor(j, 3);
    }

    private static void Member(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Units");
        j.WaitForScene(SceneNames.Deck);
        j.ReadHelp();
        j.Watch(1.5f);
        j.Tap("Member2");
        j.WaitFor<UIDeckMemberDetail>();
        j.ReadHelp();
        j.Watch(1.5f);
    }

    private static void ChangeCard(Journey j)
    {
        Member(j);
        j.Tap(World.FindFirst<UIDeckMemberDetail>()!.m_equipSetter.cardIcon[1].Entity);
        var list = j.WaitFor<PopupChangeCardList>();
        j.Watch(1);
        CardIcon choice = list.GetAllInChildren<CardIcon>()
            .First(icon => icon.Entity.ActiveInHierarchy && icon.cardData != null && !icon.isDisable);
        j.Tap(choice.Entity);
        j.WaitFor<PopupChangeCardConfirm>();
        j.Watch(0.5f);
    }

    /// <summary>The idols whose own stories the player may read, each with how many of hers are open.</summary>
    private static void IdolStories(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnStory");
        j.Watch(0.5f);
        BtnPopupSelectActor stories = World.FindAll<BtnPopupSelectActor>()
            .First(opener => opener.m_mode == PopupSelectActor.Mode.StoryFromHome && opener.Entity.ActiveInHierarchy);
        j.Tap(stories.Entity);
        j.WaitUntil("the idols are offered", () => World.FindFirst<PopupSelectActor>() is { } picker
            && picker.Entity.ActiveInHierarchy && picker.GetAllInChildren<ActorIcon>().Any(icon => icon.m_numBox.ActiveSelf));
        j.Watch(1);
    }

    private static void PickOne(Journey j)
    {
        j.OpenGacha();
        j.ShowTab("Pick One");
        // A gacha that features no card shows the frame of three, empty: no card in it and no pick-up button.
        UIGachaCard preview = World.FindFirst<UIGachaCard>()!;
        Assert.True(preview.m_threeFrame.ActiveInHierarchy, "A gacha that features no card shows the empty frame of three.");
        Assert.DoesNotContain(preview.icons, icon => icon.Entity.ActiveInHierarchy);
    }

    private static void RaidUnit(Journey j)
    {
        j.ReachRaidTop();
        j.CloseRules();
        var page = j.OpenOwnFesUnitPage();
        j.Watch(1);

        // At the tension the fes has, the gauge shows what the attack would add as a forecast that blinks.
        var forecast = page.m_gaugeInc!.Entity.Require<CanvasGroup>();
        float alpha = forecast.Alpha;
        j.Watch(0.4f);
        Assert.NotEqual(alpha, forecast.Alpha);
    }

    /// <summary>The answers of an idol's first episode, offered as she speaks to the producer face to face.</summary>
    private static void StoryAnswers(Journey j, int scenarioId)
    {
        j.ReachHome();
        StoryJourneys.ReadThroughTheServer(j, StoryJourneys.FirstChapter);
        StoryJourneys.OpenFromTheList(j, scenarioId);
        Answers(j);
    }

    /// <summary>Mirei's first episode opens once a live is cleared, among the stories that the live offers.</summary>
    private static void MireisAnswers(Journey j)
    {
        const int MireisFirst = 101;
        j.ReachHome();
        StoryJourneys.ReadThroughTheServer(j, StoryJourneys.FirstChapter);
        ResultJourneys.ClearLiveOnTo(j, SceneNames.ScenarioSelect, "the stories are offered");
        int index = Work.scenario.FindSelected().FindIndex(story => story.scenarioId == MireisFirst);
        Assert.True(index >= 0, "The live did not offer Mirei's first episode.");
        j.WaitUntil("the cards are there", () => j.CanTap(StoryJourneys.Card));
        j.Watch(0.8f);
        j.Tap(Targets.Named(StoryJourneys.Card).Where(card => card.ActiveInHierarchy).ElementAt(index));
        Answers(j);
    }

    private static void Answers(Journey j)
    {
        j.WaitForScene(SceneNames.ScenarioMain, patience: 30);
        j.WaitUntil("the story begins", () => j.CanTap(StoryJourneys.Box), patience: 30);
        j.Tap("BtnMenuOn");
        j.Tap("BtnAutoOff");
        j.TapUntil("the answers come", () => j.CanTap("Choice0"), StoryJourneys.Box);
        j.Watch(1.5f);
    }

    /// <summary>A live played on time, its combo counting.</summary>
    private static void LiveCombo(Journey j)
    {
        j.ReachHome();
        j.StartLive(1);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using (new Pilot(j, live, lateness: () => 0f))
        {
            j.WaitUntil("the combo counts", () => World.FindFirst<RhythmComboMngr>() is { } combo
                && combo.Entity.ActiveInHierarchy, patience: 60);
            for (int look = 0; look < 4; look++)
            {
                j.Watch(4);
                j.Screenshot($"live-combo-{j.Options.WindowWidth}x{j.Options.WindowHeight}-{look}");
            }
        }
    }

    private static void LiveUnit(Journey j)
    {
        j.ReachHome();
        j.ChooseSong(1);
        j.ChooseUnit("EASY");
        j.Watch(1);
    }
}
