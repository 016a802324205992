/*
 * Drives the gacha as a player would, by taps on named targets, and checks the jewels, cards,
 * layout and scenes that follow. Each test hands a static method to Play, which runs it with a
 * Journey and returns its output as text. Inside, a method opens the page with OpenGacha, starts a
 * performance with Draw or Perform, follows the GachaTimeline by its step, and ends in
 * WatchThePopups, which needs a result popup to come. Waits come before checks throughout, because
 * the state read afterwards belongs to a running game that changes from frame to frame.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The gacha: its pages, each kind of draw with its performance, skipped or not, and the cards kept.</summary>
public sealed class GachaJourneys : JourneyTests
{
    // Its dress ids are 700 + the idol.
    private const int CrownGala = 700;

    /// <summary>
    /// Marks the one output line that carries the card count from the first run to the second, so
    /// the writer and the reader must both use it.
    /// </summary>
    private const string Kept = "Cards kept: ";

    [Fact]
    public void A_ten_draw_plays_its_performance_and_its_cards_are_kept_after_a_restart()
    {
        // Two runs, because a value held in memory cannot prove that the cards were saved. Single
        // fails if the marked line is missing or printed twice, and Trim takes off what the line
        // ending leaves behind before the text is compared.
        string output = Play(DrawTenAndWatch);
        string kept = output.Split('\n').Single(line => line.StartsWith(Kept, StringComparison.Ordinal))[Kept.Length..];
        Play(FindTheCardsKept, new JourneyOptions { Argument = kept.Trim() });
    }

    private static void DrawTenAndWatch(Journey j)
    {
        j.OpenGacha();
        j.Look("gacha-page");
        GachaSteps.AssertBadgesApart();
        GachaSteps.AssertRoundButtonsOffTheBanner();

        // Both baselines must be read before the draw, since the checks at the end are differences
        // from them.
        int cardsBefore = Work.cardDataList.Count;
        int jewels = UIGacha.GetHaveNum(ItemData.kFreeStone);
        j.Draw(buttonIndex: 1);
        j.Look("gacha-confirm");
        j.Tap("BtnDecide");
        var timeline = j.WaitFor<GachaTimeline>();
        // The step alone is not enough: isLoopIn tells that the shot has reached its loop, where
        // it stands still for the player and the prompt can be checked.
        j.WaitUntil("the opening shot waits", () => timeline.step == GachaTimeline.Step.Camera && timeline.isLoopIn);
        j.Look("gacha-opening");
        AssertAsksForATap();
        // Either step counts as the first card showing, because which card comes is not known here
        // and a card may go to Serif rather than stay in Get.
        j.TapUntil("the first card shows", () => timeline.step is GachaTimeline.Step.Get or GachaTimeline.Step.Serif, "ScreenTap");
        j.Watch(0.9f);
        j.Screenshot("gacha-card");
        j.TapUntil("the closing scene loops", () => timeline.step == GachaTimeline.Step.LoopEnd && timeline.isLoopIn, "ScreenTap");
        j.Look("gacha-closing");
        AssertAsksForATap();
        j.Tap("BtnSkip");
        j.WatchThePopups();
        // The second button costs 1500 jewels, so a player with 5000 must be left with exactly
        // 3500.
        Assert.Equal(jewels - 1500, UIGacha.GetHaveNum(ItemData.kFreeStone));
        // Only a rise is asked for, not ten more, so a draw that adds fewer than ten entries to
        // the list still passes.
        Assert.True(Work.cardDataList.Count > cardsBefore);
        Console.WriteLine($"{Kept}{Work.cardDataList.Count}");
    }

    [Fact]
    public void A_double_click_on_the_draw_draws_and_pays_once()
    {
        // The server outlives the Play call, so its requests can be counted after the journey has
        // ended; it is disposed when the test returns.
        using var server = new WatchedServer(DataFolder + "-server");
        Play(DrawWithADoubleClick, server.Admit(DataFolder));
        // The jewels are checked inside the journey and the requests here, so a second request
        // fails the test even if it took no jewels.
        Assert.Single(server.TakeRequests(), request => request.Name == "gacha.Exec");
    }

    private static void DrawWithADoubleClick(Journey j)
    {
        j.OpenGacha();
        int jewels = UIGacha.GetHaveNum(ItemData.kFreeStone);
        j.Draw(buttonIndex: 0);
        var decide = j.WaitFor("BtnDecide");
        // The point is worked out only after the popup is at rest; taken earlier, it could belong
        // to a place the button has since left.
        j.WaitUntil("the popup has come to rest", () => j.CanTap("BtnDecide"));
        // Taken once and used for both taps, so the second lands on the same spot whatever the
        // first has done to the popup.
        Vector2 point = Targets.PointToTap(decide)!.Value;
        j.TapAt(point);
        j.TapAt(point);
        j.WaitFor<GachaTimeline>();
        j.Tap("BtnSkip");
        j.WatchThePopups();
        // One draw costs 150; paying twice would leave the player 300 short and fail here.
        Assert.Equal(jewels - 150, UIGacha.GetHaveNum(ItemData.kFreeStone));
    }

    [Fact]
    public void Rare_cards_play_their_line_scene_with_the_idol_and_the_skip_still_shows_them()
    {
        Play(WatchTheRareCards);
    }

    /// <summary>
    /// Three cards cover three cases: a new one without a dress, one with a lap of 1, and a new one
    /// with dress 707. The order matters, as the skip has to pass the second to reach the third.
    /// </summary>
    private static void WatchTheRareCards(Journey j)
    {
        j.OpenGacha();
        // The UR card comes in the gown that only the gacha gives, as the server sends it.
        var timeline = j.Perform((400000203, 0, 0), (200000205, 1, 0), (500000207, 0, CrownGala + 7));
        j.TapUntil("the first card plays", () => timeline.step == GachaTimeline.Step.Serif, "ScreenTap");
        j.Watch(1.2f);
        j.Screenshot("gacha-ssr-card");
        // From here to the closing scene there are only waits and no taps, so the scenes have to
        // follow one another by themselves.
        j.WaitUntil("the line scene plays", () => timeline.step == GachaTimeline.Step.Focus);
        j.Watch(1.2f);
        j.Screenshot("gacha-ssr-line");
        j.WaitUntil("the idol stands in the closing scene", () => timeline.step == GachaTimeline.Step.LoopEnd && timeline.isLoopIn);
        j.Look("gacha-ssr-closing");
        // The model must exist and also be active together with its parents; a model that was
        // loaded but left hidden fails.
        Assert.True(timeline.currentGachaData.charaModel.OrNull() is { } idol && idol.Entity.ActiveInHierarchy);

        // The skip passes over the duplicate R card, and still plays the new UR one.
        j.Tap("BtnSkip");
        // The card id is checked along with the step, because the first card went through Focus as
        // well and the step alone would not tell which card is playing.
        j.WaitUntil("the UR card plays", () => timeline.currentGachaData.cardId == 500000207 && timeline.step == GachaTimeline.Step.Focus);
        j.Watch(1.2f);
        j.Screenshot("gacha-ur-line");
        j.WaitUntil("the UR closing scene", () => timeline.step == GachaTimeline.Step.LoopEnd && timeline.isLoopIn);
        j.Look("gacha-ur-closing");
        Assert.Equal(CrownGala + 7, timeline.currentGachaData.actorData!.homeCoordinate.dressId);
        // Three cards were performed but only one brought a dress, so exactly one dress icon may
        // be shown.
        Assert.Single(timeline.m_dressImage.icons);
        j.Tap("ScreenTap");
        j.WatchThePopups();
    }

    [Fact]
    public void The_tab_arrows_light_the_next_tab_one_step_at_a_time()
    {
        Play(StepThroughTheTabs);
    }

    private static void StepThroughTheTabs(Journey j)
    {
        j.OpenGacha();
        var gacha = UIGacha.instance;
        // Counts the tabs by asking for each in turn until the first null, so the list must have
        // no gaps; the search stops at 100.
        int count = Enumerable.Range(0, 100).TakeWhile(tab => gacha.GetListData(tab) != null).Count();
        // Two steps down and one up test both arrows and end one tab below the start, which is the
        // page the checks after the loop expect.
        foreach ((string arrow, int step) in new[] { ("BtnTabDown", 1), ("BtnTabDown", 1), ("BtnTabUp", -1) })
        {
            int before = gacha.GetselectLayoutId();
            // The page tells its layout id and not its place, so the place is searched for; First
            // throws if no tab has that id.
            int index = Enumerable.Range(0, count).First(tab => gacha.GetListData(tab)!.gachaLayoutId == before);
            // Measured before the tap, for the comparison with the place of the newly lit tab.
            var box = RaidSteps.ScreenBox(LitTab().Entity);
            j.Screenshot($"gacha-tabs-{index}");
            j.Tap(arrow);
            j.WaitUntil("another tab is lit", () => gacha.GetselectLayoutId() != before);
            j.Watch(0.5f);
            // The expected tab is the neighbour in list order: from index 1, a step of 1 must
            // light index 2. Clamp keeps the index within the list.
            Assert.Equal(gacha.GetListData(Math.Clamp(index + step, 0, count - 1))!.gachaLayoutId, gacha.GetselectLayoutId());
            var moved = RaidSteps.ScreenBox(LitTab().Entity);
            // The row has to scroll along with the choice, so the lit tab stays near its place.
            // With a tab 200 wide, a shift of 299 passes and one of 300 fails.
            Assert.True(MathF.Abs(moved.X - box.X) < 1.5f * box.Width, $"the lit tab went from {box} to {moved}");
        }

        j.Screenshot("gacha-tabs-after");

        // Back on the festival, whose draws take paid jewels only.
        var decide = World.FindAll<UIGachaButton>().Where(button => button.data != null && button.Entity.ActiveInHierarchy)
            .Select(button => button.m_decideText).ToArray();
        // The texts are compared in the order in which the buttons are found, so both the wording
        // and the sequence count.
        Assert.Equal(["Draw once (paid)", "Draw x10 (paid)"], decide.Select(text => text.Text));
        // Both parts are needed: a text that wraps may fit the width, and a text on one line may
        // still run past its box.
        Assert.All(decide, text => Assert.True(text.Layout.Lines.Length == 1 && text.Layout.Width <= text.RectTransform.Rect.Width,
            $"{text.Text} takes {text.Layout.Width} of {text.RectTransform.Rect.Width} in {text.Layout.Lines.Length} lines"));

        // The row goes round, so a tab can stand out of sight as well.
        UIGachaTab LitTab()
        {
            // A lit tab counts only if its horizontal centre lies within the visible row. The
            // height tested is the row's own middle, so a tab that stands a little higher or lower
            // is still found; Single then demands exactly one.
            var row = RaidSteps.ScreenBox(gacha.m_tabScroll.Entity);
            return World.FindAll<UIGachaTab>().Single(tab => tab.Entity.ActiveInHierarchy && tab.m_On.ActiveSelf
                && row.Contains(RaidSteps.ScreenBox(tab.Entity).X + (RaidSteps.ScreenBox(tab.Entity).Width / 2), row.Y + (row.Height / 2)));
        }
    }

    /// <summary>In a tall window the description's box grows downwards; its words stay at its top, where one reads.</summary>
    [Fact]
    public void A_gachas_description_starts_at_the_top_of_its_box_in_a_square_window() =>
        Play(ReadTheDescription, new JourneyOptions { WindowWidth = 1000, WindowHeight = 1000 });

    private static void ReadTheDescription(Journey j)
    {
        j.OpenGacha();
        TextLabel words = UIGacha.instance.m_infoText;
        // The label has to be active and filled before it is measured, since an empty text has no
        // ink to compare.
        j.WaitUntil("the description is shown", () => words.Entity.ActiveInHierarchy && words.Text.Length > 0);
        j.Watch(0.5f);
        j.Screenshot("gacha-square");
        Rect ink = LayoutSteps.InkBox(words);
        Rect well = LayoutSteps.ScreenBox((RectTransform)words.RectTransform.Parent!);
        // Screen units per layout unit, taken from the same box in both measures. A box 250 units
        // wide that covers 500 on screen gives 2.
        float scale = well.Width / ((RectTransform)words.RectTransform.Parent!).Rect.Width;
        // Y grows upwards, so the gap at the top is the box's YMax less that of the ink. With a
        // padding of 10 and a scale of 2, up to 40 on screen is allowed; the message divides by
        // the scale to give layout units again.
        Assert.True(
            well.YMax - ink.YMax <= 2 * Content.Theme.Metrics.Padding * scale,
            $"the description stands {(well.YMax - ink.YMax) / scale} units below the top of its box ({ink} in {well})");
    }

    [Fact]
    public void A_player_picks_her_idol_and_all_ten_cards_are_hers()
    {
        Play(PickAnIdol);
    }

    [Fact]
    public void The_daily_discount_the_box_the_lists_and_the_history_each_play()
    {
        Play(TryTheOthers);
    }

    private static void PickAnIdol(Journey j)
    {
        j.OpenGacha();
        j.ShowTab("Pick One");
        j.Look("gacha-select-page");
        // No confirmation is awaited here, because on this page the choice of an idol comes
        // between the button and the confirmation.
        j.Draw(buttonIndex: 0, confirm: false);
        j.WaitUntil("the idols are offered", () => World.FindFirst<PopupSelectActor>() is { } picker && picker.Entity.ActiveInHierarchy);
        j.Look("gacha-select-idols");
        j.Tap(World.FindAll<ActorIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId == 4).Entity);
        j.WaitFor<PopupGachaConfirm>();
        j.Look("gacha-select-confirm");
        j.Tap("BtnDecide");
        var timeline = j.WaitFor<GachaTimeline>();
        j.WaitUntil("the opening shot waits", () => timeline.step == GachaTimeline.Step.Camera && timeline.isLoopIn);
        // Checked while the opening shot still waits, when the list of drawn cards is already
        // filled: each must belong to idol 4, the one tapped above.
        Assert.All(timeline.gachaDataList, unit => Assert.Equal(4, unit.actorId));
        j.Tap("ScreenTap");
        j.WaitUntil("the skip button is offered", () => timeline.m_skipButton.ActiveInHierarchy);
        j.Tap("BtnSkip");
        j.WatchThePopups();
        // Once used, the tab must be gone from the row. Hidden tabs are left out, as their objects
        // may still exist and hold the name.
        Assert.DoesNotContain(World.FindAll<UIGachaTab>(), tab => tab.Entity.ActiveInHierarchy && tab.m_TabNameON.Text == "Pick One");
    }

    /// <summary>
    /// One long run whose order matters: the draws made first use up the jewels that the later
    /// refusal depends on, and they are what the history lists.
    /// </summary>
    private static void TryTheOthers(Journey j)
    {
        j.OpenGacha();
        j.ShowTab("Daily");
        j.Look("gacha-daily-page");
        int jewels = UIGacha.GetHaveNum(ItemData.kFreeStone);
        j.Draw(buttonIndex: 0);
        j.Tap("BtnDecide");
        var timeline = j.WaitFor<GachaTimeline>();
        j.WaitUntil("the skip button is offered", () => timeline.m_skipButton.ActiveInHierarchy);
        j.Tap("BtnSkip");
        j.WatchThePopups();
        Assert.Equal(jewels - 30, UIGacha.GetHaveNum(ItemData.kFreeStone));

        j.ShowTab("Specials");
        j.WaitUntil("the list shows its layouts", () => World.FindAll<UIGachaListObject>().Count(entry => entry.Entity.ActiveInHierarchy) == 2);
        j.Look("gacha-list");
        // Of the two entries, the one with a box is known by a count that is not negative; Single
        // fails if both or neither have one.
        var box = World.FindAll<UIGachaListObject>().Single(entry => entry.Entity.ActiveInHierarchy && entry.boxCount >= 0);
        Assert.Equal(50, box.boxCount);
        // The last button that has data is the larger draw: it takes ten from the box, which the
        // count of 40 confirms further down.
        j.Tap(box.buttons.Last(button => button.data != null).m_button.Entity);
        j.WaitFor<PopupGachaConfirm>();
        j.Tap("BtnDecide");
        timeline = j.WaitFor<GachaTimeline>();
        // Several targets are named because the skip, the cards and the popups before the result
        // each close in their own way.
        j.TapUntil("the result is shown", () => World.FindFirst<PopupGachaAnime>() is { } result && result.Entity.ActiveInHierarchy, "BtnSkip", "ScreenTap", "OK", "BtnClose");
        j.Look("gacha-box-result");
        j.Tap("BtnOK");
        j.WaitUntil("the box has ten fewer", () => World.FindAll<UIGachaListObject>().Any(entry => entry.Entity.ActiveInHierarchy && entry.boxCount == 40));
        j.Look("gacha-list-after");

        // Too few jewels are left for the Pick One's ten draws: its button says so, rather than doing nothing.
        Assert.InRange(UIGacha.GetHaveNum(ItemData.kFreeStone), 0, 1499);
        j.ShowTab("Pick One", "BtnTabUp");
        // No confirmation is awaited, as the message about the jewels comes in its place.
        j.Draw(buttonIndex: 0, confirm: false);
        j.WaitFor("You need more jewels.");
        j.Look("gacha-too-few-jewels");
        j.Tap("Close");
        // The popup has to be gone before the arrows are used again.
        j.WaitUntil("the popup has closed", () => UICommonPopup.GetUICommonPopupNum() == 0);

        j.ShowTab("Starlight", "BtnTabUp");
        j.Tap("BtnGachaProb");
        // Both conditions count: a viewer that has not been given an address is not loading
        // either, yet shows nothing.
        j.WaitUntil("the rates are shown", () => World.FindFirst<PageViewer>() is { IsLoading: false, Address: not null });
        j.Watch(1);
        j.Screenshot("gacha-rates");
        // The path picks the close button of the rates' window, where the bare name would fit
        // other popups too.
        j.Tap("CommonPopupWebView/Window/BtnClose");
        j.Tap("BtnHistory");
        // Two entries are expected, for the daily draw and the box draw; the refused draw must
        // leave none.
        j.WaitUntil("the history is read", () => World.FindFirst<PopupGachaLog>() is { isLoading: false, logList.Count: 2 });
        j.Look("gacha-history");
        j.Tap("BtnClose");
        j.Tap("BtnStamp");
        var sheet = j.WaitFor<UIGachaStampBase>();
        j.WaitUntil("the navigator stands by the sheet", () => sheet.m_ChibiChara is { IsActiveAndEnabled: true, Sprite: not null });
        j.Look("gacha-stamps");
        j.Tap("BtnClose");
        j.Tap("BtnPickUp");
        j.WaitFor<PopupGachaPickUpSelect>();
        j.Look("gacha-featured");
    }

    private static void FindTheCardsKept(Journey j)
    {
        j.OpenGacha();
        // Compared as text, since the argument comes from the first run's printed line.
        Assert.Equal(j.Options.Argument, $"{Work.cardDataList.Count}");
    }

    /// <summary>A shot that waits for the player's tap says so.</summary>
    private static void AssertAsksForATap() =>
        Assert.Contains(Targets.Named("TapPrompt"), prompt => prompt.ActiveInHierarchy);
}

/// <summary>The steps of a visit to the gacha.</summary>
public static class GachaSteps
{
    public static void OpenGacha(this Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("Gacha");
        j.WaitForScene(SceneNames.Gacha);
        // Reaching the scene is not enough: a draw button has to accept input before a step may
        // tap it.
        j.WaitUntil("the page is built", () => UIGacha.Exists() && World.FindFirst<UIGachaButton>() is { isInteractable: true });
    }

    /// <summary>A button's balloon, its guarantee and its count of draws left each keep to themselves.</summary>
    public static void AssertBadgesApart()
    {
        foreach (UIGachaButton button in World.FindAll<UIGachaButton>().Where(button => button.Entity.ActiveInHierarchy))
        {
            // Only the parts on show are compared, since a hidden one may lie anywhere.
            Entity[] shown = [.. new[] { button.m_badge1, button.m_badge2, button.m_remainText.Entity, button.m_guaranteeText.Entity }
                .Where(part => part.ActiveInHierarchy)];
            foreach ((Entity one, int index) in shown.Select((part, index) => (part, index)))
            {
                // Each part is compared with those after it, so every pair is checked once: four
                // parts give 3 + 2 + 1 = 6 comparisons, and the last part gives none.
                Array.ForEach(shown[(index + 1)..], other => RaidSteps.AssertApart(one, other));
            }
        }
    }

    /// <summary>
    /// The page's round buttons keep off its banner, where they covered the faces of its idols, and off the badges
    /// over a draw button that stands under the banner.
    /// </summary>
    public static void AssertRoundButtonsOffTheBanner()
    {
        var gacha = World.FindFirst<UIGacha>()!;
        Entity banner = gacha.m_bannerImage.Transform.Parent!.Entity;
        Entity[] badges = [.. World.FindAll<UIGachaButton>().Where(button => button.Entity.ActiveInHierarchy)
            .SelectMany(button => new[] { button.m_badge1, button.m_badge2, button.m_remainText.Entity })
            .Where(badge => badge.ActiveInHierarchy)];
        // The buttons are found as the children of the stamp button's parent, so one added to that
        // group is checked without a change here.
        Entity[] buttons = [.. gacha.m_StampBtn.Transform.Parent!.Children.Select(child => child.Entity)
            .Where(button => button.ActiveInHierarchy)];
        // Without this, a page that shows no round buttons would pass, because the loop would have
        // nothing to check.
        Assert.NotEmpty(buttons);
        foreach (Entity button in buttons)
        {
            RaidSteps.AssertApart(button, banner);
            Array.ForEach(badges, badge => RaidSteps.AssertApart(button, badge));
        }
    }

    /// <summary>Presses a draw button of the page shown.</summary>
    public static void Draw(this Journey j, int buttonIndex, bool confirm = true)
    {
        // The index counts only the buttons that are visible and have data, in the order they are
        // found; one beyond the last throws.
        var buttons = World.FindAll<UIGachaButton>().Where(button => button.data != null && button.Entity.ActiveInHierarchy).ToArray();
        j.Tap(buttons[buttonIndex].m_button.Entity);
        if (confirm)
        {
            j.WaitFor<PopupGachaConfirm>();
        }
    }

    /// <summary>Taps the arrows until the tab of that name is lit, and waits for its page.</summary>
    public static void ShowTab(this Journey j, string name, string arrow = "BtnTabDown")
    {
        j.TapUntil($"the tab {name} is shown", () => World.FindAll<UIGachaTab>().Any(tab =>
            tab.Entity.ActiveInHierarchy && tab.m_On.ActiveSelf && tab.m_TabNameON.Text == name), arrow);
        j.Watch(0.5f);
        // The check needs the banner page, so it is left out while a tab shows something else in
        // its place.
        if (World.FindFirst<UIGacha>() is { m_pageView.ActiveInHierarchy: true })
        {
            AssertRoundButtonsOffTheBanner();
        }
    }

    /// <summary>Plays the performance of a draw of the given cards, each with its duplicates before; no stamps.</summary>
    public static GachaTimeline Perform(this Journey j, params (int CardId, int LapNum)[] cards) =>
        j.Perform([.. cards.Select(card => (card.CardId, card.LapNum, 0))]);

    /// <param name="cards">Each with the dress that came with it and was given, or 0.</param>
    public static GachaTimeline Perform(this Journey j, params (int CardId, int LapNum, int DressId)[] cards)
    {
        // The two lists differ only in the dresses: merged has a card and then its dress, view has
        // the cards alone. Three cards of which one brings a dress give four entries and three.
        var merged = new RewardData();
        var view = new RewardData();
        foreach ((int cardId, int lap, int dressId) in cards)
        {
            merged.Add(new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_CARD, id = cardId, num = 1, lap_num = lap });
            if (dressId != 0)
            {
                merged.Add(new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_COSTUME, id = dressId, num = 1, isDress = 1 });
            }

            view.Add(new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_CARD, id = cardId, num = 1, lap_num = lap });
        }

        var gacha = UIGacha.instance;
        // Placed under the scene's root and not under the page, so it keeps running when the page
        // is switched off below.
        var timeline = gacha.m_timelineTemplate.InstantiateUnder(SceneManager.sceneRoot).Require<GachaTimeline>();
        // The callback undoes the set-up: it removes the performance and shows the page again,
        // which are the two things WatchThePopups waits for at its end.
        timeline.StartGacha(merged, () =>
        {
            timeline.Entity.Destroy();
            gacha.Entity.SetActive(true);
        }, view, 5, 0, 0, 0, new RewardData());
        gacha.Entity.SetActive(false);
        // Returns at the same waiting shot that a real draw reaches, so callers can go on with
        // taps at once.
        j.WaitUntil("the opening shot waits", () => timeline.step == GachaTimeline.Step.Camera && timeline.isLoopIn);
        return timeline;
    }

    /// <summary>Closes the bonus, the stamp sheet and the result, and waits for the page again.</summary>
    /// <param name="shot">The name of the result's screenshot.</param>
    public static void WatchThePopups(this Journey j, string shot = "gacha-result")
    {
        j.TapUntil("the result is shown", () => World.FindFirst<PopupGachaAnime>() is { } result && result.Entity.ActiveInHierarchy, "OK", "BtnClose", "ScreenTap");
        j.Look(shot);
        j.Tap("BtnOK");
        // Both are checked because the page's object exists throughout the performance; only its
        // being active again and the timeline's being gone show that the visit is over.
        j.WaitUntil("the page is back", () => World.FindFirst<GachaTimeline>() == null && UIGacha.Exists() && UIGacha.instance.Entity.ActiveSelf);
    }
}
