using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;

namespace Solvaren.Journeys;

/// <summary>The raid event: open a fes, attack it with each stamina choice, join another's, and collect once.</summary>
public sealed class RaidJourneys : JourneyTests
{
    private const string WonMark = "raid-won.txt";

    // A moment at which, a hundred minutes on, another producer's fes of 3000 stands at 1950 with 25 minutes to go.
    private static readonly DateTimeOffset s_withinReach = new(2026, 12, 29, 12, 55, 0, TimeSpan.Zero);

    /// <summary>The points that the fes paid place the player in the raid's ranking, whose week's end its top tells.</summary>
    [Fact]
    public void A_fes_is_opened_attacked_free_then_at_triple_its_result_is_collected_once_and_the_weeks_place_told()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);
        Play(OpenAndAttack, device);
        server.Wait(TimeSpan.FromHours(2));
        Play(CollectAfterTheEnd, device);
        server.Wait(TimeSpan.FromDays(7));
        Play(HearTheRaidsResult, device);
    }

    [Fact]
    public void A_fes_won_by_an_attack_that_the_game_did_not_live_to_show_is_paid_once()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        JourneyOptions device = server.Admit(DataFolder);

        // The fes of the other producers, their kinds and how full they are follow from the clock, and at most
        // moments no fes of the first kind stands within reach of two attacks for hours: the journey plays at a
        // moment when one soon does. Long enough after it for the other producers to have filled much of an early
        // fes; then a look every ten minutes.
        server.SetClock(s_withinReach);
        server.Wait(TimeSpan.FromMinutes(100));
        Play(ReadTheRules, device);
        for (int look = 0; look < 12 && !File.Exists(Path.Combine(DataFolder, WonMark)); look++)
        {
            Play(WinAndDie, device);
            server.Wait(TimeSpan.FromMinutes(10));
        }

        Assert.True(File.Exists(Path.Combine(DataFolder, WonMark)), "a fes came within reach of two attacks");
        Play(CollectTheWin, device);
    }

    [Theory]
    [InlineData("4x3", 960, 720)]
    [InlineData("21x9", 1680, 720)]
    public void The_attack_fills_a_window_of_another_shape(string shape, int width, int height) =>
        Play(AttackInShape, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    [Fact]
    public void Fes_energy_is_bought_in_the_shop_that_the_raids_recovery_list_leads_to() => Play(BuySparklers);

    [Fact]
    public void The_second_raid_has_its_own_top_and_rules_and_its_attack_plays() => Play(VisitTheSecondRaid);

    [Fact]
    public void The_unit_editor_leads_back_to_the_raids_unit_page() => Play(EditTheRaidsUnit);

    private static void EditTheRaidsUnit(Journey j)
    {
        j.ReachRaidTop();
        j.CloseRules();

        // A new producer's first goal of the festival's point missions lies all ahead of her.
        Assert.Equal(Lang.Format(Lang.Unit.Point, 300), World.FindFirst<UIEventQZTopRaid>()!.m_raid.m_rewardNextNum!.Text);
        j.OpenOwnFesUnitPage();
        int guest = RaidController.s_guestId;

        j.Tap("BtnEdit");
        j.WaitForScene(SceneNames.Deck);
        j.Watch(1);
        j.TapUntil("back at the raid", () => SceneManager.currentSceneName == SceneNames.EventTop, "BtnBack");
        j.RaidPage<UIRaidPageDeck>();
        j.Look("raid-unit-after-edit", settle: 1);
        Assert.Equal(HomeData.MoveToRytsmSelectMusicLink.NONE, Work.homeData.moveToRytsmSelectMusicLink);
        Assert.Equal(guest, RaidController.s_guestId);
    }

    // The second layout's rules: only the owner's first attack is free, and the recovery list sells nothing.
    private static void VisitTheSecondRaid(Journey j)
    {
        const int MoonRaid = 4;
        j.ReachRaidTop(banner: 2);
        j.CloseRules();
        var top = World.FindFirst<UIEventQZTopRaid2>();
        Assert.NotNull(top);
        Assert.Null(World.FindFirst<UIEventQZTopRaid>());
        j.Look("raid2-top");
        Assert.Equal(("300 Moon Drops", Lang.Format(Lang.Unit.Point, 300)),
            (top.m_nextMissionName!.Text, top.m_nextMissionPt!.Text));
        Assert.False(top.m_nextMissionClearIcon!.ActiveSelf);
        VisitTheCarnivalsMissions(j);
        ShowPlacesNearAnUnrankedPlayer(j);
        var raid = Work.raidData;
        Assert.Equal(MoonRaid, raid.eventId);
        Assert.Equal((false, true, false, true, false), (raid.isFirstFreeAttack, raid.isOwnerFirstFreeAttack,
            raid.isOwnerBonus, raid.isAllFriendBonus, raid.isSellPotion));

        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        string created = j.Describe();
        j.Look("raid2-created");
        j.Tap("BtnCommonPopup0");
        j.Watch(1.2f);
        j.Look("raid2-detail");
        j.StartAttack("BtnAttack");
        var scene = j.WaitFor<RaidIngameController>();
        j.WaitUntil("the start title", () => scene.currentAnimState == RaidIngameController.AnimState.CardAttack);
        j.Watch(1.5f);
        j.Look("raid2-attack");
        Assert.Equal(3, Work.raidData.stamina);
        j.WaitUntil("the closing", () => scene.currentAnimState == RaidIngameController.AnimState.End, 40);
        j.Watch(1f);
        j.Look("raid2-attack-end");
        j.Tap("BtnNext");
        j.WaitUntil("the growth points show", () => World.FindFirst<PopupRaidRewardEntry>() != null);
        j.Tap("BtnCommonPopup0");
        j.WaitFor<UIRaidContinue>();

        j.Tap("BtnRecover");
        j.WaitFor<PopupUseRecover>();
        j.Watch(0.5f);
        j.Look("raid2-recover");
        Assert.False(Targets.Named(PopupUseRecover.kShopButtonName).Single().Get<Game.Ui.ButtonEx>()!.Interactable);

        // Another producer's fes shows the friend bonus, followed or not.
        j.Tap("Close");
        j.WaitUntil("the list has closed", () => World.FindFirst<PopupUseRecover>() == null);

        // The new fes's popup names the button that opens it to the other producers, and the encore panel has it.
        const string OpenToAll = "Open to all";
        Assert.Contains($"\"{OpenToAll}\" lets the other producers", created);
        j.Look("raid2-encore");
        j.Tap(OpenToAll);
        j.RaidPage<UIRaidPageFes>();
        Assert.True(Work.raidData.GetFesList().Single(fes => fes.isOwner && !fes.isEnd).is_open, "the fes is open to all");
        j.Watch(1);
        j.Look("raid2-fes-list");
        var other = Work.raidData.GetFesList().First(fes => !fes.isOwner && !fes.isEnd && fes.countdown > 600);
        j.Tap(Row(j, other).Entity);
        var detail = j.RaidPage<UIRaidPageFesDetail>();
        j.Watch(1);
        j.Look("raid2-other-detail");
        Assert.True(detail.m_badgeFriend!.ActiveSelf, "every other producer's fes pays the friend bonus");
    }

    // The top's missions are the carnival's point missions, and the way back leads to the top again.
    private static void VisitTheCarnivalsMissions(Journey j)
    {
        j.Tap("BtnMission");
        j.WaitUntil("the carnival's missions are up", () => UIMission.instance.OrNull()?.m_UIBase.ActiveSelf == true
            && !SceneManager.isLoading);
        j.Watch(1);
        j.Look("raid2-missions");
        Assert.Equal("Carnival Missions", UIMission.instance!.m_seetNameText.Text);

        // The sheet lasts the carnival's week, whose end it shows.
        DateTime end = Game.Master.EventQZMaster.GetOpenEvent()!.endTime;
        Assert.True(UIMission.instance.m_periodImage.ActiveSelf, "the carnival's sheet shows when it ends");
        Assert.Equal(end.ToString("yyyy/M/d H:mm", CultureInfo.InvariantCulture), UIMission.instance.m_periodText.Text);
        j.Tap("BtnHome");
        j.WaitUntil("the top is back", () => World.FindFirst<UIEventQZTopRaid2>() != null && !SceneManager.isLoading);
    }

    // Before her first attack the player has no place: the places near her are the last ones, which she climbs first,
    // over her own row, which says that she has not entered.
    private static void ShowPlacesNearAnUnrankedPlayer(Journey j)
    {
        j.Tap("BtnRanking");
        var ranking = j.WaitFor<UIEventQZRanking>();
        j.WaitUntil("the top places are in", () => !ranking.isRefreshing && ranking.rowCount > 0);
        (int ranked, int top) = (ranking.totalNum, ranking.GetUserData(0)!.userID);
        j.Tap("Option1");
        j.WaitUntil("the places near the player", () => ranking.listType == 2 && !ranking.isRefreshing);
        j.Watch(1);
        j.Look("raid2-ranking-near-unranked");
        Assert.Equal(Math.Min(ranked, 2) + 1, ranking.totalNum);
        Assert.True(ranked <= 2 || ranking.GetUserData(0)!.userID != top, "the near places are the last");
        var own = Assert.Single(World.FindAll<UIEventQZRankingItem>(), row => row.m_selfBG.ActiveInHierarchy);
        Assert.Equal("Not entered", own.m_rankOther.Text);
        j.Tap("BtnClose");
        j.WaitUntil("the ranking has closed", () => World.FindFirst<UIEventQZRanking>() == null);
    }

    private static void BuySparklers(Journey j)
    {
        const int Sparkler = 505;
        j.ReachRaidTop();
        j.CloseRules();
        j.Tap("BtnRecover");
        j.WaitFor<PopupUseRecover>();
        j.Watch(0.5f);
        j.Look("raid-recover-shop-button");
        j.Tap(PopupUseRecover.kShopButtonName);
        j.WaitForScene(SceneNames.ItemExchange);
        var shop = UIItemExchangeTop.instance;
        BtnExchangeItemSelect? Row() => World.FindAll<BtnExchangeItemSelect>()
            .FirstOrDefault(row => row.Entity.ActiveInHierarchy && row.m_nameText.Text == "Fes Sparklers");
        j.WaitUntil("the jewel exchange is open", () => shop.step == UIItemExchangeTop.Step.List && Row() != null);
        j.Watch(0.5f);
        j.Look("raid-shop");
        int before = Work.itemData.GetNum(Sparkler);
        j.Tap(Row()!.m_button.Entity);
        j.WaitFor<PopupItemExchange>();
        j.Watch(0.5f);
        j.Look("raid-shop-purchase");
        j.Tap("BtnPurchase");
        j.WaitFor<PopupEndItemExchange>();
        j.Watch(0.5f);
        j.Look("raid-shop-bought");
        j.Tap("OK");
        j.WaitUntil("the popups have closed", () => Game.Ui.UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.Equal(before + 3, Work.itemData.GetNum(Sparkler));
    }

    [Theory]
    [InlineData("4x3", 960, 720)]
    [InlineData("21x9", 1680, 720)]
    public void The_second_raid_top_fills_a_window_of_another_shape(string shape, int width, int height) =>
        Play(SecondTopInShape, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    private static void SecondTopInShape(Journey j)
    {
        j.ReachRaidTop(banner: 2);
        j.CloseRules();
        j.Watch(1);
        j.Look($"shape-{j.Options.Argument}-raid2-top");
    }

    private static void AttackInShape(Journey j)
    {
        j.ReachRaidTop();
        j.CloseRules();
        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        j.Tap("BtnCommonPopup0");
        j.StartAttack("BtnAttack");
        var scene = j.WaitFor<RaidIngameController>();
        j.WaitUntil("the start title", () => scene.currentAnimState == RaidIngameController.AnimState.CardAttack);
        j.Watch(3.5f);
        j.Look($"shape-{j.Options.Argument}-raid-attack");
    }

    private static void ReadTheRules(Journey j)
    {
        j.ReachRaidTop();
        j.CloseRules();
    }

    // Another producer's fes that an attack free and one at triple can win, when there is one; the game dies in the
    // battle that wins it, and leaves a mark that it did.
    private static void WinAndDie(Journey j)
    {
        j.ReachRaidTop();
        j.Tap("BtnEntry");
        j.RaidPage<UIRaidPageFes>();
        if (Winnable() is not { } fullest)
        {
            return;
        }

        j.Tap(Row(j, fullest).Entity);
        j.RaidPage<UIRaidPageFesDetail>();
        Attack(j, "BtnAttack", watch: false);
        Assert.False(Work.raidData.GetResultAttack().isWin, "the free attack leaves the fes to be won");
        j.Tap("BtnAttackSp");
        j.WaitUntil("the encore is answered", () => Work.raidData.GetResultAttack().isRetry);
        Assert.True(Work.raidData.GetResultAttack().isWin, "the special attack fills the gauge");
        var scene = j.WaitFor<RaidIngameController>();
        j.WaitUntil("the closing", () => scene.currentAnimState == RaidIngameController.AnimState.End, 40);
        j.Watch(1.2f);
        j.Look("raid-attack-won");
        // The winning attack may bring more than the gauge still wanted, and the text tells all of it.
        string[] tension = scene.m_tensionText.Text.Split(" / ");
        Assert.True(int.Parse(tension[0], CultureInfo.InvariantCulture) >= 3000 && tension[1] == "3000",
            scene.m_tensionText.Text);
        File.WriteAllText(Path.Combine(j.Options.DataFolder!, WonMark), $"{fullest.raid_id}");
    }

    // A fes of the first kind, of 3000, whose gap a free attack does not close and one at triple does.
    private static RaidData.FesData? Winnable() => Work.raidData.GetFesList()
        .Where(fes => !fes.isOwner && !fes.isEnd && fes.max_tension == 3000 && fes.countdown > 600)
        .Where(fes => fes.max_tension - fes.tension is > 400 and <= 1100)
        .MinBy(fes => fes.max_tension - fes.tension);

    // The won fes is in the list as ended, and its result pays once.
    private static void CollectTheWin(Journey j)
    {
        j.ReachRaidTop();
        int before = Work.raidData.eventPointTotal;
        j.Tap("BtnEntry");
        j.RaidPage<UIRaidPageFes>();
        Assert.Contains(Work.raidData.GetFesList(), fes => !fes.isOwner && fes.isEnd && fes.isWin);
        j.Tap("BtnReciveAll");
        j.WaitUntil("the result is in", () => World.FindFirst<PopupRaidReward>() != null);
        j.Watch(1.5f);
        j.Look("raid-reward-won");
        int paid = Work.raidData.eventPointTotal;
        Assert.True(paid > before, "the won fes pays points");
        j.Tap("BtnCommonPopup0");
        j.WaitUntil("the member popup opens", () => World.FindFirst<PopupRaidMember>() != null);
        j.Tap("BtnCommonPopup0");
        j.RaidPage<UIRaidPageFes>();
        j.Watch(1);
        Assert.DoesNotContain(Work.raidData.GetFesList(), fes => fes.isEnd);
        Assert.Equal(paid, Work.raidData.eventPointTotal);
    }

    // The last attack is answered, and the game is killed while its battle plays.
    private static void OpenAndAttack(Journey j)
    {
        j.ReachRaidTop();
        j.CloseRules();
        j.Look("raid-top");
        Assert.Equal(3, Work.raidData.stamina);

        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        j.Tap("BtnCommonPopup0");
        j.Watch(1.2f);
        j.Look("raid-detail");
        ulong own = Work.raidData.GetFesData().raid_id;
        Assert.True(own > 1UL << 53, "a raid id keeps all 64 bits");

        Attack(j, "BtnAttack");
        Assert.Equal(3, Work.raidData.stamina);
        j.Look("raid-continue");

        j.Tap("BtnAttackSp");
        j.WaitUntil("the encore is answered", () => Work.raidData.GetResultAttack().isRetry);
        j.WaitUntil("the battle page opens", () => World.FindFirst<UIRaidPageBattle>() is { Entity.ActiveInHierarchy: true });
        Assert.Equal(0, Work.raidData.stamina);
    }

    private static void HearTheRaidsResult(Journey j)
    {
        j.ReachRaidTop();
        j.WaitFor<PopupEventQZRankingResult>();
        j.Watch(1.5f);
        j.Look("raid-ranking-result");
        j.Tap("OK");
        j.WaitUntil("the result has closed", () => Game.Ui.UICommonPopup.GetUICommonPopupNum() == 0);
        j.RaidPage<UIRaidPageTop>();
    }

    private static void CollectAfterTheEnd(Journey j)
    {
        j.ReachRaidTop();
        j.Tap("BtnEntry");
        j.RaidPage<UIRaidPageFes>();
        j.Watch(1.2f);
        j.Look("raid-fes-list");
        var firstRow = World.FindAll<UIRaidItemFes>().Where(item => item.Entity.ActiveInHierarchy)
            .MinBy(item => RaidSteps.ScreenBox(item.Entity).Y)!;
        RaidSteps.AssertApart(World.Find("Success")!, firstRow.Entity);
        Assert.Contains(Work.raidData.GetFesList(), fes => fes.isOwner && fes.isEnd);
        j.Tap("BtnReciveAll");
        j.WaitUntil("the result is in", () => World.FindFirst<PopupRaidReward>() != null);
        j.Watch(1.5f);
        j.Look("raid-reward");
        int points = Work.raidData.eventPointTotal;
        Assert.True(points > 0, "the tension of the attacks pays points");
        j.Tap("BtnCommonPopup0");
        j.WaitUntil("the member popup opens", () => World.FindFirst<PopupRaidMember>() != null);
        j.Watch(0.5f);
        j.Look("raid-members");
        j.Tap("BtnCommonPopup0");
        j.RaidPage<UIRaidPageTop>();
        j.Watch(1);

        j.Tap("BtnEntry");
        j.RaidPage<UIRaidPageFes>();
        Assert.DoesNotContain(Work.raidData.GetFesList(), fes => fes.isOwner);
        j.Tap("BtnLog");
        j.RaidPage<UIRaidPageHistory>();
        j.Watch(1);
        j.Look("raid-history");
        Assert.Single(Work.raidData.GetResultHistory());
        j.Tap("BtnBack");
        j.RaidPage<UIRaidPageFes>();

        // Another producer's fes: joined for free, then again for one stamina.
        j.Tap(World.FindAll<UIRaidItemFes>().First(item => item.Entity.ActiveInHierarchy).Entity);
        j.RaidPage<UIRaidPageFesDetail>();
        j.Watch(1);
        j.Look("raid-other-detail");
        Assert.False(Work.raidData.GetFesData().isOwner);
        int stamina = Work.raidData.stamina;
        Attack(j, "BtnAttack");
        Assert.Equal(stamina, Work.raidData.stamina);

        // An item raises the raid stamina past its maximum, from the encore panel.
        j.Tap("BtnRecover");
        j.WaitFor<Game.Screens.PopupUseRecover>();
        j.Watch(0.5f);
        j.Look("raid-recover");
        j.Tap("BtnUse");
        j.WaitFor<Game.Screens.PopupConfirmUseItem>();
        j.Watch(0.5f);
        j.Look("raid-recover-confirm");
        j.Tap("BtnConfirmUse");
        j.WaitUntil("the raid stamina is restored", () => Work.raidData.stamina == stamina + 1);
        j.Look("raid-recovered");
        j.Tap("BtnOK");
        j.WaitUntil("the message has closed", () => !Targets.Named("BtnOK").Any());
        stamina++;
        j.Tap("BtnAttack");
        j.WaitUntil("the encore is answered", () => Work.raidData.GetResultAttack().isRetry);
        Assert.Equal(stamina - 1, Work.raidData.stamina);
        Assert.Equal(points, Work.raidData.eventPointTotal);
    }

    // From a fes's detail: a guest, the unit, the attack, its battle page and the growth points.
    internal static void Attack(Journey j, string button, bool watch = true)
    {
        j.StartAttack(button);
        if (watch)
        {
            WatchAttack(j);
        }
        else
        {
            SkipAttack(j);
        }

        j.Tap("BtnNext");
        j.WaitUntil("the growth points show", () => World.FindFirst<PopupRaidRewardEntry>() != null);
        j.Look("raid-growth");
        j.Tap("BtnCommonPopup0");
        j.WaitFor<UIRaidContinue>();
    }

    // The whole attack, a picture at each of its stages.
    private static void WatchAttack(Journey j)
    {
        var scene = j.WaitFor<RaidIngameController>();
        var attack = Work.raidData.GetResultAttack();
        j.WaitUntil("the cards come in", () => scene.currentAnimState == RaidIngameController.AnimState.CardIn);
        j.Watch(2.4f);
        j.Look("raid-attack-cards");
        RaidStageSteps.CardsStandAboveTheCrowd(scene);
        j.WaitUntil("the start title", () => scene.currentAnimState == RaidIngameController.AnimState.CardAttack);
        j.Watch(0.3f);
        j.Look("raid-attack-start");

        // The beam flies for a moment only: its picture is taken at once, without waiting for the scene to settle.
        j.WaitUntil("the first beam flies", () => World.FindAll<Game.Cutscenes.BeamEffect>().Length > 0, 20);
        j.Step(8);
        j.Screenshot("raid-attack-beam");
        j.WaitUntil("the first hit lands", () => scene.currentTension > attack.before_tension, 20);
        j.Look("raid-attack-hit");

        // The word of a critical hit, at its full size, stands clear of the fes's name.
        scene.m_criticalAnim.Play("criticalAnim01");
        j.Step(9);
        j.Screenshot("raid-attack-critical");
        var word = scene.m_criticalAnim.Transform.Find("Word")!.Require<RectTransform>();
        Assert.False(
            LayoutSteps.ScreenBox(word).Overlaps(LayoutSteps.ScreenBox(scene.m_stageNameText.RectTransform)),
            "CRITICAL! stands over the fes's name.");
        j.WaitUntil("the closing", () => scene.currentAnimState == RaidIngameController.AnimState.End, 40);
        j.Watch(1f);
        j.Look("raid-attack-end");
        Assert.Equal(attack.after_tension, scene.currentTension);

        // The closing title, which crosses the cards, fades and leaves their faces clear.
        j.Watch(2.5f);
        Assert.DoesNotContain(scene.m_fontAnim.GetAllInChildren<Engine.Ui.Image>(), word => word.Entity.Name == "Word"
            && word.Entity.ActiveInHierarchy && word.Color.A > 0.05f);
        j.Look("raid-attack-end-read");
    }

    // A touch hurries the cards in, and the skip button goes straight to the closing, with the gauge at its result.
    private static void SkipAttack(Journey j)
    {
        var scene = j.WaitFor<RaidIngameController>();
        j.WaitUntil("the cards come in", () => scene.currentAnimState == RaidIngameController.AnimState.CardIn);
        j.Watch(0.8f);
        j.TapAt(new Vector2(560, 400));
        j.WaitUntil("the rest come in at once", () => scene.currentAnimState == RaidIngameController.AnimState.StartFont, 1);
        j.Tap("BtnAttackSkip");
        j.WaitUntil("the closing", () => scene.currentAnimState == RaidIngameController.AnimState.End, 1);
        Assert.Equal(Work.raidData.GetResultAttack().after_tension, scene.currentTension);
    }

    // The oldest fes stand at the end of the list: it is scrolled until the fes's row shows.
    private static UIRaidItemFes Row(Journey j, RaidData.FesData fes)
    {
        UIRaidItemFes? Shown() => World.FindAll<UIRaidItemFes>().FirstOrDefault(item => item.Entity.ActiveInHierarchy
            && item.Entity.GetAllInChildren<Engine.Ui.TextLabel>().Any(text => text.Text == fes.stageName));
        for (int drag = 0; drag < 8 && Shown() == null; drag++)
        {
            j.Drag(new Vector2(560, 480), new Vector2(560, 240));
            j.Watch(0.5f);
        }

        return Shown() ?? throw new InvalidOperationException($"No row shows the fes '{fes.stageName}'.");
    }

}


/// <summary>The steps of a visit to the raid.</summary>
public static class RaidSteps
{
    // The rules, on the first visit only.
    public static void CloseRules(this Journey j)
    {
        var rules = j.WaitFor<PopupEventQZRule>();
        j.Look("raid-rules", settle: 1);
        j.Tap("BtnNext");
        j.WaitUntil("the second page", () => rules.index == 1);
        j.Tap("BtnNext");
        j.WaitUntil("the last page", () => rules.canClose);
        j.Tap("BtnClose");
        j.WaitUntil("the rules have closed", () => Game.Ui.UICommonPopup.GetUICommonPopupNum() == 0);
    }

    /// <param name="banner">The place of the raid's banner in the carousel at the right: 0 the first raid's, 2 the second's.</param>
    public static void ReachRaidTop(this Journey j, int banner = 0)
    {
        j.ReachHome();
        j.OpenRaidTop(banner);
    }

    /// <summary>From the home by the raid's banner to its top.</summary>
    public static void OpenRaidTop(this Journey j, int banner = 0)
    {
        j.WaitUntil("the banners are up", () => World.FindAll<CreateBannerPrefab>()
            .Any(creator => creator.m_Position == UIBanner.Position.RightTop && creator.instance != null));
        var right = World.FindAll<CreateBannerPrefab>().First(creator => creator.m_Position == UIBanner.Position.RightTop);
        // The arrow turns the carousel; a home left alone meanwhile turns to watching, and its close button brings
        // the menus back.
        for (int turn = 0; turn < 12 && right.instance!.index != banner; turn++)
        {
            if (Targets.FirstPointToTap(Targets.Named("BtnWatchClose")) is { } close)
            {
                j.TapAt(close);
            }
            else if (Targets.PointToTap(right.instance.m_rightButton) is { } arrow)
            {
                j.TapAt(arrow);
            }

            j.Watch(0.6f);
        }

        j.WaitUntil("the raid's banner is shown", () => right.instance!.index == banner);
        j.WaitUntil("the banner shows the raid stamina", () => World.FindFirst<BannerRaidStatus>() is { Entity.ActiveInHierarchy: true });
        j.Look(banner == 0 ? "raid-banner" : $"raid-banner-{banner}", settle: 0.5f);
        j.OpenBanner(right.instance!, banner);
        j.WaitForScene(SceneNames.EventTop);
        j.RaidPage<UIRaidPageTop>();
        j.Watch(1.5f);
    }

    /// <summary>From a fes's detail: a guest, the unit, and the attack, until its battle page opens.</summary>
    /// <summary>From the raid top: opens a fes of the player's own and goes on, with the first guest, to its unit page.</summary>
    public static UIRaidPageDeck OpenOwnFesUnitPage(this Journey j)
    {
        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        j.Tap("BtnCommonPopup0");
        j.Tap("BtnEntry");
        j.RaidPage<UIRaidPageGuest>();
        j.WaitUntil("the guests are listed", () => World.FindFirst<UIRaidPageGuest>()!.countItem > 0);
        j.Tap(World.FindAll<Game.Rhythm.UISelectGuestItem>().First(row => row.Entity.ActiveInHierarchy).Entity);
        return j.RaidPage<UIRaidPageDeck>();
    }

    public static void StartAttack(this Journey j, string button)
    {
        j.Tap("BtnEntry");
        j.RaidPage<UIRaidPageGuest>();
        j.WaitUntil("the guests are listed", () => World.FindFirst<UIRaidPageGuest>()!.countItem > 0);
        j.Look("raid-guests", settle: 0.5f);
        j.Tap(World.FindAll<Game.Rhythm.UISelectGuestItem>().First(row => row.Entity.ActiveInHierarchy).Entity);
        j.RaidPage<UIRaidPageDeck>();
        j.Look("raid-unit", settle: 1);
        j.Tap(button);
        j.WaitUntil("the battle page opens", () => World.FindFirst<UIRaidPageBattle>() is { Entity.ActiveInHierarchy: true });
    }

    /// <summary>Where an entity stands on the screen, in its pixels, top left first.</summary>
    public static System.Drawing.RectangleF ScreenBox(Entity entity)
    {
        var rectangle = (RectTransform)entity.Transform;
        Vector2 a = Engine.Ui.RectPoints.LocalToScreen(rectangle, rectangle.Rect.Min);
        Vector2 b = Engine.Ui.RectPoints.LocalToScreen(rectangle, rectangle.Rect.Max);
        return System.Drawing.RectangleF.FromLTRB(
            MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public static void AssertApart(Entity one, Entity other) =>
        Assert.False(ScreenBox(one).IntersectsWith(ScreenBox(other)), $"{one.Path} covers {other.Path}");

    public static T RaidPage<T>(this Journey j)
        where T : UIRaidPage
    {
        j.WaitUntil($"the page {typeof(T).Name} is open", () => World.FindFirst<T>() is { Entity.ActiveInHierarchy: true });
        return World.FindFirst<T>()!;
    }
}
