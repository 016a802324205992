using System.Net;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The battle event: its top from the home's banner, locked below the level that opens it.</summary>
public sealed class BattleJourneys : JourneyTests
{
    private const int DuelBanner = 3;
    private const int Duel = 2;
    private const int DuelCandy = 504;
    private const float WholeSong = 150f;
    private const string Watching = "The battle is on.";

    [Fact]
    public void The_duel_opens_from_its_banner_locked_until_level_five_then_offers_a_battle() => Play(VisitTheDuel);

    private static void VisitTheDuel(Journey j)
    {
        j.ReachHome();
        OpenDuel(j);

        // The rules, on the first visit.
        var rules = j.WaitFor<PopupEventQZRule>();
        j.TapUntil("the last page", () => rules.canClose, "BtnNext");
        j.Tap("BtnClose");
        j.WaitUntil("the rules have closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        var top = FilledTop(j);
        j.Watch(1);
        j.Look("battle-top-locked");
        Assert.False(top.m_inGameBtn!.Interactable);
        Assert.False(top.m_lvLockHide[0].ActiveInHierarchy);
        Assert.True(top.m_lvLockShow[0].ActiveInHierarchy);

        j.Tap("BtnHome");
        j.WaitForScene(SceneNames.HomeMain);
        ShowDuelBanner(j);
        j.WaitUntil("the duel's banner shows the battle stamina that its top fetched", () => World
            .FindAll<EventQZBattleStaminaGauge>().Any(gauge => gauge.Entity.ActiveInHierarchy && gauge.m_staminaNow!.Text == "10"));
        j.Look("battle-banner-stamina");
        for (int lives = 0; Work.userData.level < UIEventQZTopBattle.kUnlockLevel && lives < 12; lives++)
        {
            MissionJourneys.FinishLive(j, 1);
        }

        OpenDuel(j);
        top = FilledTop(j);
        j.WaitUntil("her talk has begun", () => top.m_actorImage.ActiveInHierarchy, patience: 20);
        j.Watch(1.5f);
        j.Look("battle-top");
        Assert.True(top.m_lvLockHide[0].ActiveInHierarchy);
        Assert.False(top.m_lvLockShow[0].ActiveInHierarchy);
        Assert.Equal("Wins this week: 0", top.m_winCnt.Text);
        var gauge = World.FindFirst<EventQZBattleStaminaGauge>()!;
        Assert.Equal("10", gauge.m_staminaNow!.Text);
        Assert.True(gauge.m_maxIcon!.ActiveInHierarchy);
        Assert.All(gauge.m_gaugeList, cell => Assert.True(cell.ActiveInHierarchy));

        // A candy restores battle stamina past the full gauge, up to the pool's cap.
        j.Tap("BtnRecoverStamina");
        j.WaitUntil("the candies are listed", () => World.FindAll<PopupUseRecoverListItem>()
            .Any(row => row.Entity.ActiveInHierarchy && row.m_name.Text == "Duel Candy"));
        j.Watch(0.5f);
        j.Look("battle-recovery");
        j.Tap("BtnUse");
        j.Watch(0.5f);
        j.Look("battle-recovery-confirm");
        j.Tap("BtnConfirmUse");
        j.Tap("OK");
        j.WaitUntil("the items have closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.Equal(13, Work.eventBattleData.stamina);
        Assert.Equal(2, Work.itemData.GetData(504)!.num);

        j.Tap("BtnBattle");
        ChooseUpToTheRival(j);
    }

    [Fact]
    public void A_battle_is_watched_on_both_fields_and_its_result_is_paid_once() => Play(WatchABattle);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_cut_short_by_a_kill_is_watched_again_and_paid_once_or_given_up(bool resume)
    {
        KillWhenPrinted(StartABattleUntilKilled, Watching);
        Play(resume ? WatchItAgain : GiveItUp);
    }

    [Fact]
    public void A_producer_away_for_hours_finds_what_her_unit_earned_by_training()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);
        Play(VisitAtLevelFive, device);
        server.Wait(TimeSpan.FromMinutes(190));
        Play(ComeBackToTheDuel, device);
    }

    private static void VisitAtLevelFive(Journey j)
    {
        ReachTheDuelAtLevelFive(j);
        j.Watch(1);
        Assert.Equal(0, UICommonPopup.GetUICommonPopupNum());
    }

    /// <summary>Three whole hours away: 20 points an hour, paid into the event's points.</summary>
    private static void ComeBackToTheDuel(Journey j)
    {
        j.ReachHome();
        OpenDuel(j);
        var popup = j.WaitFor<PopupEventQZBattleGetTrainingPoint>();
        j.WaitUntil("her picture is in", () => popup.m_actorImage.Entity.ActiveInHierarchy);
        j.Look("battle-training-points");
        Assert.Equal(Lang.Format(Lang.Unit.Point, 60), popup.m_getPoint.Text);
        Assert.Equal(Lang.Format(Lang.Unit.Point, 60), popup.m_totalPoint.Text);
        Assert.NotEqual("", popup.m_actorComment.Text);
        j.Tap("BtnCommonPopup0");
        j.WaitUntil("the popup has closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        var top = FilledTop(j);
        Assert.Equal(Lang.Format(Lang.Unit.Point, 60), top.m_eventPointNum!.Text);
    }

    [Fact]
    public void A_battle_given_up_from_the_pause_menu_pays_nothing_and_leads_back_to_the_top() => Play(GiveUpMidway);

    /// <summary>In a window of the widest shape, whose unit page and back stage film the idols at their own shape.</summary>
    [Fact]
    public void A_skipped_battle_goes_straight_to_its_result_and_is_paid_once() =>
        Play(SkipABattle, new JourneyOptions { WindowWidth = 1680, WindowHeight = 720 });

    [Fact]
    public void A_battle_whose_finish_answer_is_lost_is_paid_once_and_not_offered_again()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);
        server.FailOnce("event.battle.FinishEventBattle", HttpStatusCode.InternalServerError);
        Play(LoseTheFinishAnswer, device);
    }

    private static void GiveUpMidway(Journey j)
    {
        // The player's timing adjustment moves a battle's clock as it moves a live's: -5 steps, a tenth of a second.
        var battle = StartABattle(j, timingAdjustment: -5);
        Assert.Equal(-0.1f, battle.adjustTime, 0.0001f);
        j.Watch(5);
        j.Tap("Pause");
        j.WaitUntil("the battle is paused", () => Time.Scale == 0f);
        j.Look("battle-paused");
        j.TapUntil("the player has given up", () => battle.seqState == BaseRhythm.SeqState.GameOver, "Retire");
        j.WaitForScene(SceneNames.EventBattleTop);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0, Points(j));
        Assert.Null(Unfinished(j));
        Assert.Equal(9, Work.eventBattleData.stamina);
    }

    /// <summary>
    /// The server pays the battle, but the game hears only a server error: it says so and starts again from the
    /// title, and the battle, paid once, is not offered again.
    /// </summary>
    private static void LoseTheFinishAnswer(Journey j)
    {
        StartABattle(j);
        j.WaitUntil("the error is told", () => j.CanTap("ErrorPopup(Clone)/Window/Buttons/BtnOK"), WholeSong);
        j.Look("battle-finish-error");
        j.Tap("ErrorPopup(Clone)/Window/Buttons/BtnOK");
        j.WaitForScene(SceneNames.AppTitle);
        j.ReachHome();
        Assert.False(Work.hasEventBattleSuspended);
        Assert.Null(Unfinished(j));
        int points = Points(j);
        Assert.True(points > 0);
        OpenDuel(j);
        var top = FilledTop(j);
        Assert.Equal(Lang.Format(Lang.Unit.Point, points), top.m_eventPointNum!.Text);
        Assert.Equal(points, Points(j));
    }

    /// <summary>
    /// No stage, song or count-down: the simulated result is reported at once, as a skipped battle, and the result shown
    /// is the one that the server paid.
    /// </summary>
    private static void SkipABattle(Journey j)
    {
        ReachTheDuelAtLevelFive(j);
        j.Tap("BtnBattle");
        ChooseUpToTheRival(j);
        int before = Points(j);
        j.Tap("BtnSkipBattle");
        j.WaitForScene(SceneNames.EventBattleMain);
        var battle = j.WaitFor<EventQZBattleIngame>();
        j.WaitUntil("the battle is decided", () => battle.seqState == BaseRhythm.SeqState.Finish, patience: 30);
        j.Watch(1);
        Assert.Equal(0f, battle.playerBoard.battleEffects.m_fade.RenderAlpha);
        j.Screenshot("battle-skipped");
        j.WaitForScene(SceneNames.EventBattleResult, patience: 30);
        Assert.False(EventQZBattleIngame.isSkip);
        Assert.Equal(2, Work.rhythmGame.autoType);
        Assert.Null(EventQZBattleIngame.GetCutscene());
        var result = Work.eventBattleData.result;
        Assert.Equal(result.pTotalScore >= result.eTotalScore, result.isWin);
        Assert.Equal(before + result.getPoint, result.totalPoint);
        int paid = result.totalPoint;
        SeeTheResult(j);
        Assert.Equal(9, Work.eventBattleData.stamina);
        Assert.Equal(paid, Points(j));
        Assert.Null(Unfinished(j));
    }

    private static void WatchABattle(Journey j)
    {
        var battle = StartABattle(j);
        j.Watch(24);
        j.Look("battle-live");
        SeeBothFieldsNotes(j, battle);
        WatchTheSwitch(j, battle);
        j.WaitForScene(SceneNames.EventBattleResult, patience: 200);
        SeeTheResult(j);
        RestoreTheStamina(j);

        // Back home, the room opens with its menus up.
        j.Tap("BtnHome");
        j.WaitForScene(SceneNames.HomeMain);
        WholeGame.Idle(j);
        j.Look("battle-home");
    }

    /// <summary>The rank over the posing unit, the scores, then the points counting up; and back to the top.</summary>
    private static void SeeTheResult(Journey j)
    {
        var result = Work.eventBattleData.result;
        Assert.InRange(result.resultRank, 1, 6);
        Assert.True(result.getPoint > 0);
        Assert.True(result.getFunNum > 0);
        var stage = j.WaitFor<UIEventQZBattleResultBackStage>();
        j.WaitUntil("the unit poses", () => stage.actorCount == UIEventQZBattleResultBackStage.ActorCnt, patience: 20);
        j.Watch(1.5f);
        j.Look("battle-result");
        j.Tap("BtnNext");
        var scores = j.WaitFor<UIEventQZBattleResultScore>();
        j.Look("battle-result-scores");
        j.Tap("BtnUnits");
        var units = j.WaitFor<PopupEventQZBattleResultDeckDetail>();
        j.Look("battle-result-units");
        Assert.Equal($"{BattleSongView.IdolPower(Work.userDeck.battleDeck)}", units.m_playerIdolPower.Text);
        j.TapUntil("the units have closed", () => UICommonPopup.GetUICommonPopupNum() == 0, "BtnClose");
        j.TapUntil("the points count up", () => scores.m_pointWindow.ActiveInHierarchy, "BtnResultNext", "BtnOK");
        var total = scores.m_totalPoint;
        j.WaitUntil("the count has ended", () => total.number == result.totalPoint, patience: 5);
        j.Look("battle-result-points");
        int points = result.totalPoint;
        j.Tap("BtnResultNext");
        j.WaitForScene(SceneNames.EventBattleTop);
        var top = FilledTop(j);
        Assert.Equal(Lang.Format(Lang.Unit.Point, points), top.m_eventPointNum!.Text);
    }

    /// <summary>An item from the gauge restores the stamina that the battle spent.</summary>
    private static void RestoreTheStamina(Journey j)
    {
        FilledTop(j);
        Assert.Equal(9, Work.eventBattleData.stamina);
        int candies = Work.itemData.GetNum(DuelCandy);
        j.Tap("BtnRecoverStamina");
        j.Look("battle-stamina-items");
        j.Tap("BtnUse");
        j.Look("battle-stamina-confirm");
        j.Tap("BtnConfirmUse");
        j.Tap("OK");
        Assert.Equal(12, Work.eventBattleData.stamina);
        Assert.Equal(candies - 1, Work.itemData.GetNum(DuelCandy));
        var gauge = World.FindFirst<EventQZBattleStaminaGauge>()!;
        j.TapUntil("the list has closed", () => UICommonPopup.GetUICommonPopupNum() == 0, "Close");
        j.Look("battle-top-restored");
        Assert.Equal("12", gauge.m_staminaNowOver!.Text);
    }

    /// <summary>From a new account to the song of a battle: up to the event's level, then a song, a unit and a rival.</summary>
    /// <param name="stage">The stage to watch it on, if not the one that the options give.</param>
    /// <param name="timingAdjustment">The player's timing adjustment for the battle, in steps.</param>
    internal static EventQZBattleIngame StartABattle(
        Journey j, OptionData.RhythmBGMode? stage = null, int? timingAdjustment = null)
    {
        ReachTheDuelAtLevelFive(j);
        j.Tap("BtnBattle");
        ChooseUpToTheRival(j);
        Work.option.rhythmBgModeAuto = stage ?? Work.option.rhythmBgModeAuto;
        Work.option.rhythmTimingAdjustment = timingAdjustment ?? Work.option.rhythmTimingAdjustment;
        j.Tap("BtnBattle");
        j.WaitForScene(SceneNames.EventBattleMain);
        var battle = j.WaitFor<EventQZBattleIngame>();

        // Over the start animation the board is an empty frame: how the fight stands, and whose idols are on the stage,
        // wait for the song.
        var ui = battle.m_rhythmAutoPlayUIMngr;
        j.WaitUntil("the start animation plays", () => battle.seqState == BaseRhythm.SeqState.BeforeStart, patience: 90);
        j.Look("battle-start");
        Entity[] board = [ui.m_rhythmScoreStatus!.Entity, ui.m_rhythmSlider!.Entity, .. ui.m_factionBadge.Select(b => b.Entity)];
        Assert.All(board, part => Assert.False(part.ActiveInHierarchy, part.Path));
        j.WaitUntil("the song plays", () => battle.IsPlaying(), patience: 90);
        Assert.True(ui.m_rhythmScoreStatus.Entity.ActiveInHierarchy);
        Assert.Equal(9, Work.eventBattleData.stamina);
        return battle;
    }

    /// <summary>A new account plays lives up to the event's level, and opens the duel for the first time.</summary>
    internal static void ReachTheDuelAtLevelFive(Journey j)
    {
        j.ReachHome();
        for (int lives = 0; Work.userData.level < UIEventQZTopBattle.kUnlockLevel && lives < 12; lives++)
        {
            MissionJourneys.FinishLive(j, 1);
        }

        OpenDuel(j);
        var rules = j.WaitFor<PopupEventQZRule>();
        j.TapUntil("the last page", () => rules.canClose, "BtnNext");
        j.Tap("BtnClose");
        FilledTop(j);
    }

    private static void StartABattleUntilKilled(Journey j)
    {
        StartABattle(j);
        j.Watch(5);
        Console.WriteLine(Watching);
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>The restarted game offers the battle again, which plays from its start and pays once.</summary>
    private static void WatchItAgain(Journey j)
    {
        ReachTheOffer(j);
        int points = Points(j);
        j.Tap("Resume");
        var battle = j.WaitFor<EventQZBattleIngame>();
        j.WaitUntil("the song plays", () => battle.IsPlaying(), patience: 90);
        j.Look("battle-resumed");
        j.WaitForScene(SceneNames.EventBattleResult, WholeSong);
        var result = Work.eventBattleData.result;
        Assert.True(result.getPoint > 0);
        Assert.Equal(points + result.getPoint, result.totalPoint);
        Assert.Equal(points + result.getPoint, Points(j));
        Assert.Null(Unfinished(j));
        Assert.Equal(9, Work.eventBattleData.stamina);
    }

    /// <summary>Giving the battle up pays nothing, gives no stamina back, and asks no more.</summary>
    private static void GiveItUp(Journey j)
    {
        ReachTheOffer(j);
        int points = Points(j);
        j.Tap("Give up");
        // A start on the day after the one cut short comes home through that day's login cards.
        j.GoOnHome(greeted: false);
        Assert.False(Work.hasEventBattleSuspended);
        Assert.Null(Unfinished(j));
        Assert.Equal(points, Points(j));
        Assert.Equal(9, Work.eventBattleData.stamina);
    }

    private static void ReachTheOffer(Journey j)
    {
        j.ReachResumeOffer("battle");
        j.WaitUntil("the battle's own question is asked", () => World.FindAll<TextLabel>()
            .Any(label => label.Entity.ActiveInHierarchy && label.Text == "Unfinished battle"));
        j.Look("battle-resume");
    }

    /// <summary>
    /// Behind the unit page each idol stands on the mark of her own place in the unit, whatever the order in which the
    /// models arrive, so that the names in front of them stay right.
    /// </summary>
    private static bool StandsOnHerOwnMark(UIEventQZBattleSelectDeckBG stage, DeckSet unit)
    {
        HomeCharaSimple[] idols =
            [.. stage.m_actorRoot.Children.Select(child => child.Get<HomeCharaSimple>()).OfType<HomeCharaSimple>()];
        return stage.m_locator.Index().All(place =>
            unit.GetData(place.Index + 1)?.actorData?.actorId is not { } own
            || idols.Any(idol => idol.actorData.actorId == own
                && Vector3.Distance(idol.Transform.Position, place.Item.Position) < 0.01f));
    }

    /// <summary>The player's points in the duel, as the server has them.</summary>
    private static int Points(Journey j)
    {
        var answer = j.Ask(done => ApiCommand.eventBattle.GetEventBattleDataForHome(ServerSteps.Owner, Duel, done));
        Work.eventBattleData.Import(answer);
        return answer.GetChildren("user_event_data")[0].GetInt("event_point_total");
    }

    private static CommandResult? Unfinished(Journey j) =>
        j.Ask(done => ApiCommand.eventBattle.GetUnfinishedEventBattleData(ServerSteps.Owner, Duel, done))
            .GetChild("event_battle_data");

    /// <summary>Each side's notes come down its own field, in its own design.</summary>
    private static void SeeBothFieldsNotes(Journey j, EventQZBattleIngame battle)
    {
        var pools = new[] { battle.m_rhythmAutoPlayUIMngr, battle.m_rhythmAutoPlayUIMngr2 }
            .Select(ui => ((EventQZBattleNotesViewMngr)ui.m_notesViewMngr).m_normalNotesMngr).ToArray();
        j.WaitUntil("both fields show notes", () => pools.All(pool => pool.pool.Any(note => note.myImage.Alpha > 0f)));
        Assert.Equal((false, true), (pools[0].isEnemySide, pools[1].isEnemySide));
        foreach (var pool in pools)
        {
            var pictures = EventQZBattleMainSetting.instance.GetNoteSets(pool.isEnemySide)[0];
            Sprite[] own =
            [
                pictures.m_tap, pictures.m_tap_fever, pictures.m_hold, pictures.m_hold_fever, pictures.m_slideL,
                pictures.m_slideL_fever, pictures.m_slideLConnect, pictures.m_slideLConnect_fever,
            ];
            Assert.All(
                pool.pool.Where(note => note.myImage.Alpha > 0f), note => Assert.True(own.Contains(note.myImage.Sprite)));
        }
    }

    /// <summary>A badge's press brings the other side's idols onto the stage behind a white flash.</summary>
    private static void WatchTheSwitch(Journey j, EventQZBattleIngame battle)
    {
        var stage = EventQZBattleIngame.GetCutscene()!;
        bool wasRival = stage.isEnemySide;
        var player = battle.m_rhythmAutoPlayUIMngr;
        Assert.Equal(!wasRival, player.isPlaySound);
        j.Tap(wasRival ? "BtnRivalOnStage" : "BtnPlayerOnStage");
        j.WaitUntil("the flash has covered the stage", () => stage.m_colorFadeImage.RenderAlpha > 0.9f, patience: 3);
        j.Screenshot("battle-switch-flash");
        var turnover = player.m_transformerEffectObj!;
        j.WaitUntil("the badge turns over", () => turnover.ActiveInHierarchy, patience: 3);
        j.Watch(0.6f);
        j.Screenshot("battle-badge-turn");
        j.WaitUntil("the badge has turned over", () => !turnover.ActiveInHierarchy, patience: 4);
        Assert.Equal(wasRival, player.m_factionBadge[0].Entity.ActiveSelf);
        j.WaitUntil("the switch has ended", () => !stage.isUpdateActor, patience: 8);
        Assert.Equal(!wasRival, stage.isEnemySide);
        Assert.Equal(wasRival, player.isPlaySound);
        j.Look("battle-switched");
    }

    /// <summary>From the battle top through the song, the unit and a rival to the page that starts the battle.</summary>
    /// <param name="song">The place of the song among the battle's, 0 the first.</param>
    internal static void ChooseUpToTheRival(Journey j, int song = 1)
    {
        j.WaitForScene(SceneNames.EventBattleSelect);
        var songs = j.WaitFor<UIEventQZBattleSelectMusic>();
        j.WaitUntil("the songs are in", () => songs.m_jacketList.All(jacket => jacket.musicId != 0));
        j.Tap($"Song{song}");
        j.WaitUntil("the song is chosen", () => Work.eventBattleData.selectMusicId == songs.m_jacketList[song].musicId);
        j.Look("battle-select-song", settle: 1);
        j.TapUntil("the unit page", () => World.FindFirst<UIEventQZBattleSelectDeck>() is { } page
            && page.Entity.ActiveInHierarchy, "BtnNext");
        var stage = World.FindFirst<UIEventQZBattleSelectDeckBG>()!;
        j.WaitUntil("the unit stands on the stage", () => stage.actorCount == UIEventQZBattleSelectDeckBG.ActorCnt);
        Assert.True(
            StandsOnHerOwnMark(stage, Work.userDeck.GetDeck(Work.eventBattleData.selectBattleDeckIndex)!),
            "Each idol stands on the mark of her own place in the unit.");
        j.Look("battle-select-unit", settle: 1.5f);
        j.SeesTheLeader(Work.userDeck.GetDeck(Work.eventBattleData.selectBattleDeckIndex)!);
        var unitPage = World.FindFirst<UIEventQZBattleSelectDeck>()!;
        j.StandOverPlates(stage.m_actorCamera, stage.m_locator,
            Enumerable.Range(0, unitPage.m_actorName.ChildCount).Select(unitPage.m_actorName.GetChild)
                .Where(plate => plate.Entity.ActiveSelf && plate.Get<ActorEquipSetter>() != null).Select(plate => (RectTransform)plate));
        Assert.Equal(Work.eventBattleData.battleMusicDataList[song].difficultyData!.eventTechPoint,
            Work.eventBattleData.playerTechniquePoint);

        // The unit editor leads back to the unit page, not to the songs.
        if (j.Options.ChecksOnTheWay)
        {
            // A change of unit slides the members out, and the page turns to the next unit while they are out.
            var names = (RectTransform)World.FindFirst<UIEventQZBattleSelectDeck>()!.m_actorName;
            int chosen = Work.eventBattleData.selectBattleDeckIndex;
            j.Tap("BtnNextDeck");
            j.WaitUntil("the members slide out", () => names.AnchoredPosition.X != 0);
            j.WaitUntil("the next unit slides in", () =>
                Work.eventBattleData.selectBattleDeckIndex != chosen && names.AnchoredPosition.X == 0);
            j.Tap("BtnPrevDeck");
            j.WaitUntil("the first unit is back", () =>
                Work.eventBattleData.selectBattleDeckIndex == chosen && names.AnchoredPosition.X == 0);
            j.WaitUntil("its unit stands on the stage", () => stage.actorCount == UIEventQZBattleSelectDeckBG.ActorCnt);

            j.Tap("BtnEdit");
            j.WaitForScene(SceneNames.Deck);
            j.Watch(1);
            j.TapUntil("back at the battle's units", () => SceneManager.currentSceneName == SceneNames.EventBattleSelect, "BtnBack");
            j.WaitUntil("the unit page is open again", () => World.FindFirst<UIEventQZBattleSelectDeck>() is { } unit
                && unit.Entity.ActiveInHierarchy && !j.CanTap("Song1"));
            Assert.Equal(HomeData.MoveToRytsmSelectMusicLink.NONE, Work.homeData.moveToRytsmSelectMusicLink);
        }

        j.Tap("BtnNext");
        var rivals = j.WaitFor<UIEventQZBattleSelectEnemy>();
        j.WaitUntil("the rivals are in", () => rivals.items.Count == UIEventQZBattleSelectEnemy.ENEMY_NUM);
        j.Look("battle-select-rival", settle: 1);
        var first = rivals.items[0];
        j.Tap(first.Entity);
        var confirm = j.WaitFor<UIEventQZBattleSelectConfirm>();
        Assert.Equal(first.enemyData!.userID, Work.eventBattleData.selectEnemyId);
        j.WaitUntil("both leaders have begun to talk", () => confirm.m_actorImage.ActiveInHierarchy, patience: 20);
        j.Look("battle-select-confirm", settle: 1.5f);
    }

    internal static UIEventQZTopBattle FilledTop(Journey j)
    {
        j.WaitUntil("the page is filled", () =>
            World.FindFirst<UIEventQZTopBattle>() is { } top && !top.m_bg2!.Entity.ActiveInHierarchy);
        return World.FindFirst<UIEventQZTopBattle>()!;
    }

    internal static void OpenDuel(Journey j)
    {
        UIBanner banners = ShowDuelBanner(j);
        j.OpenBanner(banners, DuelBanner);
        j.WaitForScene(SceneNames.EventBattleTop);
    }

    /// <summary>Turns the banners at the bottom left to the duel's.</summary>
    private static UIBanner ShowDuelBanner(Journey j)
    {
        j.WaitUntil("the banners are up", () => World.FindAll<CreateBannerPrefab>()
            .Any(creator => creator.m_Position == UIBanner.Position.LeftBottom && creator.instance != null));
        var banners = World.FindAll<CreateBannerPrefab>()
            .First(creator => creator.m_Position == UIBanner.Position.LeftBottom).instance!;

        // News of the home, such as a full live meter, comes as a page of help over the banners.
        j.Watch(1);
        if (World.FindFirst<PopupTutorialDescription>() != null)
        {
            j.ReadHelp();
        }

        j.TurnBannersTo(banners, DuelBanner);
        return banners;
    }
}
