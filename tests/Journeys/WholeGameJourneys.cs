using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Gacha;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;
using static Solvaren.Game.Core.CSDEF.TUTORIAL;

namespace Solvaren.Journeys;

/// <summary>
/// The same, as the program ships: in its window, in real time, by the window's own clicks and keys, in a window of
/// 16:10 where the screens were drawn for 16:9. Each day takes minutes of real time, so the two play side by side: the
/// first from a data folder of its own, and the second, with the title after it, from a first day played beside it on
/// the stepped clock.
/// </summary>
[Collection(RealTime.Name)]
public sealed class WholeGameWindowJourneys : JourneyTests
{
    [Fact]
    public void A_new_player_goes_through_the_whole_game_in_a_window()
    {
        var window = new JourneyOptions
        {
            TutorialStage = TUTORIAL_STEP_START,
            InWindow = true,
            WindowWidth = 1152,
            WindowHeight = 720,
        };
        SideBySide(
            () => Play(WholeGame.FirstDay, window with { DataFolder = DataFolder + "-first" }),
            () => WholeGame.Prove(Play, window, firstDay: window with { InWindow = false }));
    }
}

/// <summary>The steps of the whole game, from the first start to the title again.</summary>
internal static class WholeGame
{
    private const string Box = "MainWindow/MessageBox/BtnTouch";

    /// <summary>What may come up on the way home: popups, help, and a story that waits, skipped to its end.</summary>
    private static readonly string[] s_onTheWay =
    [
        "OK", "BtnClose", "BtnHelpClose", "BtnHelpNext", "BtnSkip", "Choice0", "BtnResultNext", "BtnTrustOk",
        "BtnSeriesClose", "BtnSpecialOk", Box,
    ];

    /// <summary>
    /// Two days of play, each a start of the game, then a third start: what the title and the home show must be what
    /// the second day left.
    /// </summary>
    /// <param name="firstDay">How the first day plays, if not as the others.</param>
    public static void Prove(
        Func<Action<Journey>, JourneyOptions?, string> play, JourneyOptions options, JourneyOptions? firstDay = null)
    {
        play(FirstDay, firstDay ?? options);
        string day = play(SecondDay, options).Trim();
        string after = play(BackAtTheTitle, options).Trim();
        Assert.Equal(day.Split('\n')[^1], after.Split('\n')[^1]);
    }

    /// <summary>The tutorial and a live, then the first half's screens.</summary>
    internal static void FirstDay(Journey j)
    {
        TutorialJourneys.PlayItAll(j);
        VisitTheFirstHalf(j, first: true);
    }

    /// <summary>Back the next day, the events, the Rozororuv live, VR, the profile and the settings.</summary>
    private static void SecondDay(Journey j)
    {
        j.ReachHome();
        VisitTheSecondHalf(j, first: true);
        VisitTheOtherCorners(j);
        GiveAGift(j);
        DrawOfEachKind(j);
        j.Look("whole-home-at-the-end");
        Console.WriteLine();
        Console.WriteLine(Account());
    }

    /// <summary>
    /// From the home to each of its screens in turn and back. The first visit opens a fes of her own and attacks it;
    /// a later one finds it there, and only looks.
    /// </summary>
    internal static void VisitEveryScreen(Journey j, bool first)
    {
        VisitTheFirstHalf(j, first);
        VisitTheSecondHalf(j, first);
    }

    private static void VisitTheFirstHalf(Journey j, bool first)
    {
        ReadAStory(j, first);
        DrawCards(j);
        DressAnIdol(j);
        TapAnIdol(j);
    }

    private static void VisitTheSecondHalf(Journey j, bool first)
    {
        FightABattle(j);
        AttackARaid(j, first);
        PlayRozororuv(j);
        VisitVr(j);
        SeeTheProfile(j);
        ChangeTheSettings(j);
    }

    /// <summary>The unit, a lesson, the shop, friends and the points event with its ranking, each looked at.</summary>
    internal static void VisitTheOtherCorners(Journey j)
    {
        Menu(j, "BtnIdol", "Units");
        j.WaitForScene(SceneNames.Deck);
        j.ReadHelp();
        j.WaitUntil("the unit's idols stand on their marks", () => World.FindFirst<UIDeck3dActor>() is { } stage
            && Enumerable.Range(1, UIDeck3dActor.ActorCnt).Select(stage.GetActor).OfType<Entity>() is var idols
            && idols.Any() && idols.All(idol => idol.Get<HomeCharaSimple>()?.isReady == true));
        j.Look("whole-unit");
        GoHome(j);

        MenusUp(j);
        LessonJourneys.OpenLessons(j);
        j.WaitFor<UILvUp>();
        j.Look("whole-lessons");
        GoHome(j);

        MenusUp(j);
        ItemExchangeJourneys.OpenTheLessonExchange(j);
        j.Look("whole-shop");
        GoHome(j);

        Menu(j, "BtnFriends");
        j.WaitForScene(SceneNames.FriendTop);
        j.ReadHelp();
        j.Look("whole-friends");
        GoHome(j);

        SeeTheRanking(j);
    }

    /// <summary>A cake dragged onto the first idol: she thanks the producer, and it is spent once.</summary>
    internal static void GiveAGift(Journey j)
    {
        MenusUp(j);
        UIGift gift = GiftJourneys.Open(j);
        int cakes = Work.itemData.GetNum(GiftJourneys.Cake);
        int given = Work.actorDataList.GetActorData(gift.GetActorId())!.giftCount;
        j.Look("whole-gift");
        Vector2 onHer = GiftJourneys.Point(gift.m_dropZone);
        j.Hold(GiftJourneys.Point(GiftJourneys.Row(j, GiftJourneys.Cake).Entity), onHer, 16);
        int count = gift.dragCount;
        j.Release(onHer);
        j.WaitFor<PopupGiftReceive>(patience: 30);
        j.Watch(0.5f);
        j.Look("whole-gift-thanks");
        j.Tap("BtnClose");
        j.WaitUntil("the screen is usable again", () => gift.step == UIGift.Step.None && gift.m_canvas.ActiveSelf, 30);
        Assert.InRange(count, 1, cakes);
        Assert.Equal(cakes - count, Work.itemData.GetNum(GiftJourneys.Cake));
        Assert.Equal(given + count, Work.actorDataList.GetActorData(gift.GetActorId())!.giftCount);
        GoHome(j);
    }

    /// <summary>
    /// A draw of each kind that two days of play pay for, beside the first day's single: the day's discounted single,
    /// ten with an SR or better among them, one card from the box, and friend points, earned by lives with a guest, for
    /// as many cards as they pay. Each takes its price once and gives as many cards as it draws. The pages whose price
    /// she cannot meet offer no draw: paid jewels, which she has none of, the idol of her choice, which costs more
    /// jewels than are left, and a ticket, which a full stamp sheet gives.
    /// </summary>
    internal static void DrawOfEachKind(Journey j)
    {
        var guests = new FollowList();
        guests.Import(j.Ask(done => ApiCommand.rhythm.GetGuestList(ServerSteps.Owner, done)).GetChildren("guest_list"));
        for (int live = 0; live < 2; live++)
        {
            MissionJourneys.FinishLive(j, 1, guests[0]!.userID);
        }

        Console.WriteLine($"Before the draws: {Account()}, {UIGacha.GetHaveNum(ItemData.kGachaPoint)} friend points");
        MenusUp(j);
        Menu(j, "Gacha");
        j.WaitForScene(SceneNames.Gacha);
        PageBuilt(j);

        j.ShowTab("Daily");
        j.Look("whole-gacha-daily");
        // On its way from the first page it showed the festival's two cards; this page has one of its own.
        Assert.Single(World.FindFirst<UIGachaCard>()!.icons, icon => icon.Entity.ActiveInHierarchy);
        GachaSteps.AssertBadgesApart();
        Pay(j, "whole-gacha-daily-result", ItemData.kFreeStone, 30, 1, () => j.Draw(buttonIndex: 0));
        j.ShowTab("Starlight", "BtnTabUp");
        Pay(j, "whole-gacha-ten-result", ItemData.kFreeStone, 1500, 10, () => j.Draw(buttonIndex: 1));

        j.ShowTab("Festival");
        j.Look("whole-gacha-festival");
        GachaSteps.AssertBadgesApart();
        Assert.All(Buttons(), button => Assert.False(button.isGacha));
        j.ShowTab("Pick One");
        Assert.All(Buttons(), button => Assert.False(button.isGacha));
        j.ShowTab("Tickets");
        j.Look("whole-gacha-tickets");
        Assert.All(Buttons(), button => Assert.False(button.isInteractable));

        j.ShowTab("Specials");
        j.WaitUntil("the list shows its layouts", () => ListEntries().Count() == 2);
        j.Look("whole-gacha-specials");
        Pay(j, "whole-gacha-box-result", ItemData.kFreeStone, 100, 1,
            () => Press(j, ListEntries().Single(entry => entry.boxCount >= 0).buttons[0]));
        j.WaitUntil("the list is back", () => ListEntries().Count() == 2);
        // Ten points a draw, and as many draws as they pay for.
        int draws = UIGacha.GetHaveNum(ItemData.kGachaPoint) / 10;
        Assert.InRange(draws, 2, 10);
        Pay(j, "whole-gacha-friend-result", ItemData.kGachaPoint, draws * 10, draws,
            () => Press(j, ListEntries().Single(entry => entry.boxCount < 0).buttons[0]));
        GoHome(j);
    }

    private static void PageBuilt(Journey j) =>
        j.WaitUntil("the page is built", () => UIGacha.Exists() && Buttons().Any(button => button.isInteractable));

    private static IEnumerable<UIGachaButton> Buttons() =>
        World.FindAll<UIGachaButton>().Where(button => button.data != null && button.Entity.ActiveInHierarchy);

    private static IEnumerable<UIGachaListObject> ListEntries() =>
        World.FindAll<UIGachaListObject>().Where(entry => entry.Entity.ActiveInHierarchy);

    private static void Press(Journey j, UIGachaButton button)
    {
        j.Tap(button.m_button.Entity);
        j.WaitFor<PopupGachaConfirm>();
    }

    /// <summary>
    /// A draw confirmed and its performance skipped: the price taken once, and each card given. The skip is offered
    /// only as a card's last shot plays, and in a window a slow frame may carry the taps past it; so the performance
    /// may also be tapped through to its end.
    /// </summary>
    private static void Pay(Journey j, string shot, int itemId, int price, int cards, Action press)
    {
        int held = UIGacha.GetHaveNum(itemId);
        int copies = Copies();
        press();
        j.Tap("BtnDecide");
        var timeline = j.WaitFor<GachaTimeline>();
        j.TapUntil("the skip is offered, or the cards are all shown", () => timeline.m_skipButton.ActiveInHierarchy
            || timeline.step > GachaTimeline.Step.LoopEnd, "ScreenTap");
        if (timeline.m_skipButton.ActiveInHierarchy)
        {
            j.Tap("BtnSkip");
        }

        j.WatchThePopups(shot);
        PageBuilt(j);
        Assert.Equal((held - price, copies + cards), (UIGacha.GetHaveNum(itemId), Copies()));
    }

    /// <summary>Every card drawn is a card, a duplicate merged into one, or, past the duplicates it takes, a prism.</summary>
    internal static int Copies()
    {
        const int FirstPrism = 701, LastPrism = 705;
        int prisms = 0;
        for (int item = FirstPrism; item <= LastPrism; item++)
        {
            prisms += Work.itemData.GetNum(item);
        }

        return Work.cardDataList.Sum(card => 1 + card.reinforceCount) + prisms;
    }

    /// <summary>The points event's top from the song list, and the places of its ranking.</summary>
    private static void SeeTheRanking(Journey j)
    {
        MenusUp(j);
        EventJourneys.OpenParade(j);
        if (FirstVisit(j) is { } rules)
        {
            j.TapUntil("the last page", () => rules.canClose, "BtnNext");
            j.Tap("BtnClose");
        }

        j.WaitUntil("the page is filled", () => World.FindFirst<UIEventQZTopLive>() is { } top && !top.m_bg2!.Entity.ActiveInHierarchy);
        j.Look("whole-event-top");
        j.Tap("BtnRanking");
        var ranking = j.WaitFor<UIEventQZRanking>();
        j.WaitUntil("the first page is in", () => ranking.rowCount > 0);
        j.Watch(1);
        j.Look("whole-event-ranking");
        j.Tap("BtnClose");
        j.WaitUntil("the ranking has closed", () => World.FindFirst<UIEventQZRanking>() == null);
        GoHome(j);
    }

    /// <summary>The game started again: the title knows the player, and the home what she has.</summary>
    internal static void BackAtTheTitle(Journey j)
    {
        j.ReachTitle();
        j.Look("whole-title-again");
        Assert.Contains(Work.playerId, World.FindFirst<TitleScreen>()!.m_playerId.Text);
        j.GoOnHome();
        Console.WriteLine();
        Console.WriteLine(Account());
    }

    /// <summary>What the server holds of her: level, cards and their copies, jewels, cakes and stories read.</summary>
    internal static string Account() =>
        $"level {Work.userData.level}, {Work.cardDataList.Count} cards ({Copies()} copies), "
        + $"{Work.itemData.GetNum(ItemData.kFreeStone)} jewels, {Work.itemData.GetNum(GiftJourneys.Cake)} cakes, "
        + $"story 2 read {!Work.scenario.GetData(2)!.isUnread}";

    /// <summary>Back to the home by its button, wherever that is, with the menus up again.</summary>
    /// <param name="more">Other buttons on the way, such as a result screen's.</param>
    internal static void GoHome(Journey j, params string[] more)
    {
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            [.. s_onTheWay, "BtnHome", .. more]);
        Idle(j);
    }

    internal static void Idle(Journey j)
    {
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
        j.TapUntil(
            "the menus are up",
            () => Work.homeData.homeMode == HomeData.HomeMode.Normal && !Work.homeData.isStartUpTalk
                && World.FindFirst<PopupTutorialDescription>() == null,
            "BtnWatchClose", "BtnTalkChoice1", "BtnHelpClose", "BtnHelpNext");
    }

    internal static void Menu(Journey j, params string[] buttons)
    {
        MenusUp(j);
        j.Tap("BtnMenuArea");
        foreach (string button in buttons)
        {
            j.Tap(button);
        }
    }

    /// <summary>
    /// The home's own buttons can be tapped. A home left alone meanwhile turns to watching, and its close button brings
    /// the menus back; a menu left open by the screen before, such as the settings that it opened, is closed first.
    /// </summary>
    internal static void MenusUp(Journey j)
    {
        Idle(j);
        j.TapUntil(
            "the menu button is there", () => j.CanTap("BtnMenuArea"), "BtnWatchClose", "BtnTalkChoice1", "BtnMenuClose");
    }

    /// <summary>The navigator answers a tap; another room has idols of its own, and one of them answers too.</summary>
    internal static void TapAnIdol(Journey j)
    {
        Idle(j);
        j.Tap("BtnNavigator");
        j.Look("whole-home-navigator");
        Idle(j);
        const int Studio = 2;
        if (HomeCharaView.instance.background.OrNull()?.data?.location != Studio)
        {
            j.Tap("BtnHomeMoveList");
            j.Watch(1);
            j.Tap(World.FindAll<TextLabel>().First(label => label.Entity.ActiveInHierarchy && label.Text == "Practice Studio").Entity);
        }

        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the studio is shown", () => HomeCharaView.instance.background.OrNull()?.data?.location == Studio
            && HomeCharaView.instance.isSetupComplete && manager.list.Count > 0, 90);
        HomeActorManager.Data idol = Resting(j);
        j.Look("whole-home-tap");
        j.TapUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, "BtnTalkChoice0");
    }

    /// <summary>
    /// A tap on a resting idol; a home that turns to watching meanwhile is brought back, and tapped again, as is a room
    /// whose idols were all on their way for a while.
    /// </summary>
    private static HomeActorManager.Data Resting(Journey j)
    {
        // Each try ends before a home left alone turns to watching, which sees the room from where no idol is tapped.
        const float BeforeWatching = 18;
        for (int attempt = 1; ; attempt++)
        {
            Idle(j);
            try
            {
                return j.TapRestingIdol(BeforeWatching);
            }
            catch (TimeoutException) when (attempt < 8)
            {
                // Watching, the room is seen from elsewhere; or her day kept every idol on her way for a minute.
            }
        }
    }

    /// <param name="beforeTheEnd">Done just before the choice that ends the story.</param>
    internal static void ReadAStory(Journey j, bool first, Action? beforeTheEnd = null)
    {
        Menu(j, "BtnStory", "BtnAllstories");
        j.WaitForScene(SceneNames.ScenarioList);
        j.Look("whole-story-list");
        j.Tap(Targets.Named("Content/Story(Clone)").ElementAt(1));
        j.WaitUntil("the chapter begins", () => j.CanTap(Box), patience: 30);
        for (int touch = 0; touch < 3; touch++)
        {
            j.Tap(Box);
        }

        j.Look("whole-story");
        j.Tap("BtnSkip");
        j.WaitUntil("the choice comes", () => j.CanTap("Choice0"), patience: 60);
        beforeTheEnd?.Invoke();
        j.Tap("Choice0");
        // A story read before pays nothing the second time.
        if (first)
        {
            Assert.NotEmpty(StoryJourneys.CloseTheResult(j, "whole-story"));
        }

        j.TapUntil("the list is back", () => SceneManager.currentSceneName == SceneNames.ScenarioList && !SceneManager.isLoading,
            s_onTheWay);
        Assert.False(Work.scenario.GetData(2)!.isUnread);
        GoHome(j);
    }

    /// <param name="beforeTheDraw">Done once the draw is chosen, before it is confirmed.</param>
    internal static void DrawCards(Journey j, Action? beforeTheDraw = null)
    {
        Menu(j, "Gacha");
        j.WaitForScene(SceneNames.Gacha);
        j.WaitUntil("the page is built", () => UIGacha.Exists() && World.FindFirst<UIGachaButton>() is { isInteractable: true });
        j.Look("whole-gacha");
        int cards = Work.cardDataList.Count;
        j.Draw(buttonIndex: 0);
        beforeTheDraw?.Invoke();
        j.Tap("BtnDecide");
        var timeline = j.WaitFor<GachaTimeline>();
        j.WaitUntil("the opening shot waits", () => timeline.step == GachaTimeline.Step.Camera && timeline.isLoopIn);
        j.Look("whole-gacha-opening");
        j.TapUntil("the skip is offered", () => timeline.m_skipButton.ActiveInHierarchy, "ScreenTap");
        j.Tap("BtnSkip");
        j.WatchThePopups();
        Assert.True(Work.cardDataList.Count >= cards);
        GoHome(j);
    }

    internal static void DressAnIdol(Journey j)
    {
        Idle(j);
        DressingJourneys.OpenFor(j, Work.userDeck.mainDeck.GetData(1)!.actorId);
        j.Look("whole-dressing");
        j.Tap("BtnShot");
        j.WaitForScene(SceneNames.DressingSceneShot);
        j.ReadHelp();
        var studio = j.WaitFor<DressingScreenShotRoom>();
        j.WaitUntil("she stands in the studio", () => studio.controller.OrNull()?.actor.OrNull() is { isReady: true }
            && !studio.controller!.isLoading);
        j.Watch(1.5f);
        j.Look("whole-studio");
        GoHome(j);
    }

    /// <summary>Lives up to the level that opens the duel, then a battle watched on both fields for a while.</summary>
    internal static void FightABattle(Journey j)
    {
        for (int lives = 0; Work.userData.level < UIEventQZTopBattle.kUnlockLevel && lives < 12; lives++)
        {
            MissionJourneys.FinishLive(j, 1);
        }

        Idle(j);
        BattleJourneys.OpenDuel(j);
        if (FirstVisit(j) is { } rules)
        {
            j.TapUntil("the last page", () => rules.canClose, "BtnNext");
            j.Tap("BtnClose");
        }

        BattleJourneys.FilledTop(j);
        j.Look("whole-battle-top");
        j.Tap("BtnBattle");
        BattleJourneys.ChooseUpToTheRival(j);
        j.Tap("BtnBattle");
        j.WaitForScene(SceneNames.EventBattleMain);
        var battle = j.WaitFor<EventQZBattleIngame>();
        j.WaitUntil("the song plays", () => battle.IsPlaying(), patience: 90);
        j.Watch(8);
        j.Look("whole-battle");
        j.Tap("Pause");
        j.WaitUntil("the battle is paused", () => Time.Scale == 0f);
        j.TapUntil("the player has given up", () => battle.seqState == BaseRhythm.SeqState.GameOver, "Retire");
        j.WaitForScene(SceneNames.EventBattleTop);
        GoHome(j);
    }

    /// <summary>The rules that an event's top shows on the first visit only.</summary>
    internal static PopupEventQZRule? FirstVisit(Journey j)
    {
        j.Watch(1.5f);
        return World.FindFirst<PopupEventQZRule>();
    }

    internal static void AttackARaid(Journey j, bool first)
    {
        Idle(j);
        j.OpenRaidTop();
        if (!first)
        {
            j.Look("whole-raid-top");
            GoHome(j);
            return;
        }

        j.CloseRules();
        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        j.Tap("BtnCommonPopup0");
        j.Look("whole-raid-detail");
        // In a window, in real time, the attack's performance is skipped; the stepped clock watches it whole.
        RaidJourneys.Attack(j, "BtnAttack", watch: !j.Options.InWindow);
        j.Look("whole-raid-continue");
        GoHome(j);
    }

    internal static void PlayRozororuv(Journey j)
    {
        RozororuvJourneys.FillTheLiveMeter(j);
        Menu(j, "BtnRozororuv");
        j.WaitForScene(SceneNames.RozororuvLiveSelect);
        RozororuvJourneys.ReadEveryHelp(j);
        j.Look("whole-rozororuv");
        RozororuvJourneys.StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(150);
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 5f, 150);
        j.Look("whole-rozororuv-live");
        j.Tap("Pause");
        j.Tap("End now");
        RozororuvJourneys.ReachTheResult(j);
        j.Look("whole-rozororuv-result");
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            s_onTheWay);
        Idle(j);
    }

    /// <summary>
    /// VR through a viewer into the studio, then in one view with a music video, each chosen by resting the eyes on it
    /// as a player turns the head, by the arrow keys to the studio and by the mouse to the video; the video is left by
    /// Escape, which leaves VR too.
    /// </summary>
    internal static void VisitVr(Journey j)
    {
        // The studio first, while the idols have only just come: later one may come up to talk by herself.
        Idle(j);
        j.EnterVr(VrSteps.Viewer, 30);
        j.Look("whole-vr-viewer");
        Undisturbed(j, () =>
        {
            j.OpenTheFootMenu(Hand.Keys);
            j.LookAndRest(Hand.Keys, "BtnVRStudio", () => World.FindFirst<UIVRStudio>() != null);
            return true;
        });
        UIVRStudio studio = World.FindFirst<UIVRStudio>()!;
        CanvasGroup menu = studio.Require<CanvasGroup>();
        j.WaitUntil("the navigator stands in the studio", () => menu.Alpha >= 1 && studio.targetHomeChara != null
            && studio.targetHomeChara.Get<VRActorController>() != null, 40);
        j.Press(Keys.R);
        j.Look("whole-vr-studio");
        LeaveVr(j);

        j.EnterVr(VrSteps.OneView, 30);
        j.Look("whole-vr-one-view");
        VRRhythmMVSeq video = Undisturbed(j, () => j.ToAMusicVideo(Hand.Mouse, VrMusicVideoSteps.VenueView));
        j.WaitUntil("the show goes on", () => video.MusicTime > 6f, 20);
        j.Press(Keys.R);
        j.Look("whole-vr-music-video");
        LeaveVr(j);
    }

    /// <summary>
    /// Looks once no idol talks. An idol who comes to talk by herself holds the menus at the feet until she has done,
    /// and one may come in the middle of the look: then it waits for her and looks again.
    /// </summary>
    private static T Undisturbed<T>(Journey j, Func<T> look)
    {
        bool Quiet() => World.FindFirst<VRModeEntry>()!.vrCharaControllerList!.All(controller => !controller.isTalking);
        for (int attempt = 1; ; attempt++)
        {
            j.WaitUntil("no idol talks", Quiet, 60);
            try
            {
                return look();
            }
            catch (TimeoutException) when (attempt < 3)
            {
                // She came while the look was on its way.
            }
        }
    }

    private static void LeaveVr(Journey j)
    {
        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null, 40);
        Assert.False(VRManager.isVR);
        j.WaitUntil("the home's room is shown", () => HomeCharaView.instance.isSetupComplete);
    }

    internal static void SeeTheProfile(Journey j)
    {
        Menu(j, "BtnOther", "BtnProfile");
        j.WaitForScene(SceneNames.PlayerProfile);
        j.WaitUntil("her picture is up", () => UIPlayerProfile.instance.m_actorFilm.ActiveInHierarchy);
        j.Look("whole-profile");
        GoHome(j);
    }

    internal static void ChangeTheSettings(Journey j)
    {
        Menu(j, "BtnOther", "BtnOptions");
        j.Tap("Music/Slider");
        j.Look("whole-settings");
        j.Tap("BtnSave");
        j.WaitUntil("the settings have closed", () => World.FindFirst<PopupMusicOption>() == null);
        GoHome(j);
    }
}
