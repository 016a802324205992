/*
 * Plays through the unit screens: looking around, editing, dressing a member, and the same unit on
 * the song page, in a live and after a restart. The checks read the shared state in Work.userDeck,
 * UIDeck.s_editDeckNo and UISelectDeck.s_rhythmDeckIndex and hold it against what the screens
 * show. Units are counted from 0, while a unit's members are found by entry positions that start
 * at 1 and differ from the order on screen. OpenFromMenu, SeesTheOutfit and Members serve several
 * of the scripts. EditAndPlay must run before Reopen, which expects its saved unit.
 */
using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

public sealed class DeckJourneys : JourneyTests
{
    /// <summary>
    /// Ten characters long; EditAndPlay types a longer text and expects exactly these ten to
    /// remain.
    /// </summary>
    private const string NewName = "Sunrise Go";
    /// <summary>
    /// Marks the one line of the first run's output that carries the members over to the second
    /// run.
    /// </summary>
    private const string Edited = "Edited unit: ";
    private const float WholeSong = 150f;

    [Fact]
    public void Units_are_opened_from_the_menu_and_the_song_page() => Play(LookAround);

    [Fact]
    public void An_edited_unit_takes_the_stage_and_outlasts_a_restart()
    {
        string output = Play(EditAndPlay);
        // Single throws unless exactly one line has the mark. A line "Edited unit: 7,3,9" gives
        // "7,3,9", and the later Trim drops a carriage return left by the split.
        string members = output.Split('\n').Single(line => line.StartsWith(Edited, StringComparison.Ordinal))[Edited.Length..];
        Play(Reopen, new JourneyOptions { Argument = members.Trim() });
    }

    /// <summary>The Leader badge keeps over the leader's name on the unit screens whatever the window's shape.</summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_leader_is_marked_over_her_name_in_a_window_of_that_shape(int width, int height) =>
        Play(MarkTheLeader, new JourneyOptions { WindowWidth = width, WindowHeight = height });

    /// <summary>
    /// Checks the badge twice in one window shape, on the unit screen and on the song's unit page,
    /// as the two lay out their rows separately.
    /// </summary>
    private static void MarkTheLeader(Journey j)
    {
        string shape = $"{j.Options.WindowWidth}x{j.Options.WindowHeight}";
        j.ReachHome();
        OpenFromMenu(j);
        j.Watch(1.5f);
        j.SeesTheLeader(Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!);
        j.Look($"deck-leader-{shape}");
        j.Tap("Member2");
        j.WaitFor<UIDeckMemberDetail>();
        j.Watch(1);
        j.Look($"deck-member-{shape}");
        j.Tap("BtnCloseDetail");
        j.Watch(0.5f);
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        j.ChooseSong(1);
        j.ChooseUnit("EASY");
        // Read after the unit page is open: this index belongs to the song page and need not match
        // the unit edited before.
        DeckSet unit = Work.userDeck.GetDeck(UISelectDeck.s_rhythmDeckIndex)!;
        j.SeesTheLeader(unit);
        // Waited for, not asserted at once, because the models may become ready at different
        // times.
        j.WaitUntil("each idol stands on the mark of her own place", () => StandsOnHerOwnMark(unit));
        j.Look($"deck-song-unit-{shape}");
    }

    /// <summary>
    /// Behind the unit page each idol stands on the mark of her own place in the unit, however soon her model is
    /// ready, so the marks agree with the member rows in front of them.
    /// </summary>
    private static bool StandsOnHerOwnMark(DeckSet unit) =>
        World.FindFirst<UIBackStage>() is { } stage
        && stage.m_locator.Index().All(place =>
        {
            // Children of the mark without a HomeCharaSimple come out as null, and OfType drops
            // them.
            int[] standing = [.. place.Item.Children.Select(child => child.Get<HomeCharaSimple>())
                .OfType<HomeCharaSimple>().Select(idol => idol.actorData.actorId)];
            // Places count from 0 and entry positions from 1, so place 0 belongs to position 1.
            int? own = unit.GetData(place.Index + 1)?.actorData?.actorId;
            // Exactly the one right idol may stand here. A place without a member must be empty,
            // and two idols on one mark fail even if one of them is right.
            return standing.SequenceEqual(own is { } id ? [id] : []);
        });

    /// <summary>From her details, or from the home's dressing room in its live half.</summary>
    [Theory]
    [InlineData("details")]
    [InlineData("home")]
    public void Accessories_put_on_a_members_live_outfit_show_in_her_details_afterwards(string from) =>
        Play(DressAMember, new JourneyOptions { Argument = from });

    /// <summary>
    /// Both ways in reach the same dressing room and end in the same comparison: what the member's
    /// data holds after the taps must be what her details show. They differ in where BtnHome leads,
    /// to the home or back to the unit screen.
    /// </summary>
    private static void DressAMember(Journey j)
    {
        // Counted in screen order; EntryPosOf turns it into the entry position by which the unit's
        // data is read.
        const int Middle = 2;
        bool fromHome = j.Options.Argument == "home";
        j.ReachHome();
        int actorId = Work.userDeck.mainDeck.GetData(UIDeck.EntryPosOf(Middle))!.actorId;
        if (fromHome)
        {
            // The unit screen was left on another unit than the one in use.
            OpenFromMenu(j);
            j.Tap("BtnNextDeck");
            j.WaitUntil("the second unit is on show", () => UIDeck.s_editDeckNo == 1);
            j.Tap("BtnBack");
            j.WaitForScene(SceneNames.HomeMain);
            j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
            DressingJourneys.OpenFor(j, actorId);
            j.Tap("BtnChangeRoom");
            // From the home the room must first be switched over, since the accessories checked
            // here belong to the live outfit.
            j.WaitUntil("the live outfit is shown", () => World.FindFirst<UIDressingRoom>()!.mode == UIDressingRoom.Mode.Live);
        }
        else
        {
            OpenFromMenu(j);
            j.Watch(1.5f);
            j.Tap($"Member{Middle}");
            j.WaitFor<UIDeckMemberDetail>();
            j.Tap("BtnDressingRoom");
            j.WaitForScene(SceneNames.DressingRoom);
        }

        // Both conditions are needed: she must be ready and the room must have stopped loading
        // before the accessories are opened.
        j.WaitUntil("she is dressed and standing", () =>
            World.FindFirst<DressingRoomController>() is { actor.isReady: true, isLoading: false });
        j.Tap("BtnAccessory");
        j.Watch(1);
        EquipData.Data member = Work.userDeck.mainDeck.GetData(UIDeck.EntryPosOf(Middle))!;
        // The ids follow from the idol's own: for actor 7 they would be 10107 and 50107.
        int[] chosen = [10_100 + actorId, 50_100 + actorId];
        // The filter runs lazily, so whether an accessory is worn is asked just before its own
        // tap, after the earlier one has taken effect. One already worn is passed over.
        foreach (int id in chosen.Where(id => !member.coordinate.IsEquipAccessory(id)))
        {
            j.Tap(World.FindAll<AccessoryIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId == id).Entity);
            j.Step(2);
        }

        // Ids of zero are left out and the rest sorted, so that this list can be compared with the
        // icons whatever their order.
        int[] worn = [.. member.coordinate.accessoryId.Where(id => id > 0).Order()];
        // The first argument is the larger set: she may wear more than the two chosen, but must
        // wear both.
        Assert.Subset(worn.ToHashSet(), chosen.ToHashSet());
        j.Tap("BtnDone");
        j.Watch(1);
        j.Tap("BtnHome");
        if (fromHome)
        {
            // She wears them in the unit in use, the one that the song page edits.
            j.WaitForScene(SceneNames.HomeMain);
            j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
            j.ChooseSong(1);
            j.ChooseUnit("EASY");
            j.Tap("BtnEdit");
            j.WaitForScene(SceneNames.Deck);
            j.Watch(1.5f);
            SeesTheOutfit(j, Middle, worn, "deck-member-outfit-home");
            return;
        }

        j.WaitForScene(SceneNames.Deck);
        j.Watch(1.5f);
        SeesTheOutfit(j, Middle, worn, $"deck-member-outfit-{j.Options.Argument}");

        // The unit goes to the server on the way out, and comes back the same.
        j.Tap("BtnCloseDetail");
        j.Watch(0.5f);
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
        OpenFromMenu(j);
        j.Watch(1.5f);
        // The same list is expected after the unit screen has been left and opened again.
        SeesTheOutfit(j, Middle, worn, $"deck-member-outfit-{j.Options.Argument}-again");
    }

    /// <summary>
    /// Leaves the details open, so a caller that goes on must tap BtnCloseDetail first.
    /// </summary>
    private static void SeesTheOutfit(Journey j, int order, int[] worn, string look)
    {
        j.Tap($"Member{order}");
        var detail = j.WaitFor<UIDeckMemberDetail>();
        j.Watch(1);
        j.Look(look);
        // Hidden icons and those without an accessory are dropped, then the ids are sorted as the
        // caller sorted the worn ones; Assert.Equal compares element by element.
        int[] shown = [.. detail.m_equipSetter.m_acceIcon.Where(icon => icon.Entity.ActiveInHierarchy)
            .Select(icon => icon.masterId).Where(id => id > 0).Order()];
        Assert.Equal(worn, shown);
    }

    /// <summary>
    /// The shapes are 1.6 and about 2.33 times as wide as high, so the camera must fit the idols to
    /// the plates in a narrower and a very wide window.
    /// </summary>
    [Theory]
    [InlineData(1680, 1050)]
    [InlineData(2520, 1080)]
    public void Each_idol_of_the_unit_stands_over_her_name_plate(int width, int height) =>
        Play(StandOverPlates, new JourneyOptions { WindowWidth = width, WindowHeight = height });

    /// <summary>
    /// Needs a screen that shows the menu button. It also reads the help, which would otherwise be
    /// in the way of the next tap.
    /// </summary>
    private static void OpenFromMenu(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Units");
        j.WaitForScene(SceneNames.Deck);
        j.ReadHelp();
    }

    /// <summary>On the Units screen, and on the song's unit page that films the unit the same way.</summary>
    private static void StandOverPlates(Journey j)
    {
        j.ReachHome();
        OpenFromMenu(j);
        j.Watch(1.5f);
        var actors = World.FindFirst<UIDeck3dActor>()!;
        j.StandOverPlates(actors.m_mainCamera, actors.m_locator, World.FindFirst<UIDeck>()!.m_actorList.Select(plate => plate.RectTransform));
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        j.ChooseSong(1);
        j.ChooseUnit("EASY");
        j.Watch(1.5f);
        var page = World.FindFirst<UISelectDeck>()!;
        // The same measurement with the song page's own camera, marks and plates.
        j.StandOverPlates(page.m_backStage.m_actorCamera, page.m_backStage.m_locator, page.m_members.Select(plate => plate.RectTransform));
        j.Look($"deck-song-unit-plates-{j.Options.WindowWidth}x{j.Options.WindowHeight}");
    }

    private static void LookAround(Journey j)
    {
        j.ReachHome();
        OpenFromMenu(j);
        j.Watch(1.5f);
        j.Look("deck");
        // Unit 0 is on show at first; the set-up below is made on unit 1, after BtnNextDeck.
        j.SeesTheLeader(Work.userDeck.GetDeck(0)!);
        j.Tap("BtnAutoSetup");
        j.Look("deck-auto");
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        j.Tap("BtnEditMode");
        j.Look("deck-places");
        j.Tap("BtnCloseEdit");
        j.Tap("BtnRename");
        j.Look("deck-rename");
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        j.Tap("BtnNextDeck");
        j.Watch(1.5f);
        j.Look("deck-second");

        // A set-up is kept in memory and sent on the way out.
        j.Tap("BtnAutoSetup");
        j.Tap("Vocal");
        j.Tap("BtnSetupFull");
        j.Look("deck-auto-done");
        j.Tap("Close");
        j.WaitUntil("the set-up is shown", () => UICommonPopup.GetUICommonPopupNum() == 0);
        // The flag says that a change has yet to be sent. It must be up now and, once the screen
        // has been left, down again.
        Assert.True(UIDeck.s_isDeckChange && Work.userDeck.GetDeck(1)!.canUseLive);
        j.Watch(1.5f);
        j.Look("deck-auto-result");
        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        Assert.False(UIDeck.s_isDeckChange);

        j.ChooseSong(1);
        j.ChooseUnit("EASY");
        j.SeesTheLeader(Work.userDeck.GetDeck(UISelectDeck.s_rhythmDeckIndex)!);
        j.Tap("BtnEdit");
        j.WaitForScene(SceneNames.Deck);
        j.ReadHelp();
        j.Watch(1.5f);
        j.Look("deck-from-songs");
        j.Tap("BtnBack");
        // Opened from a song, the unit screen goes back to the song's unit page, not to the home.
        j.WaitFor<UISelectDeck>();
        j.Look("deck-back-to-songs");
    }

    /// <summary>The idols of a unit by entry position, as the scripts pass them on.</summary>
    private static string Members(DeckSet unit) =>
        string.Join(",", Enumerable.Range(1, UIDeck.ActorCnt).Select(pos => unit.GetData(pos)!.actorId));

    /// <summary>
    /// The longest script: it swaps two places, replaces the leader, renames and selects the second
    /// unit, then plays a song with it. It prints the members by entry position for the test to
    /// hand to Reopen.
    /// </summary>
    private static void EditAndPlay(Journey j)
    {
        j.ReachHome();
        OpenFromMenu(j);
        j.Tap("BtnNextDeck");
        j.WaitUntil("the second unit is on show", () => UIDeck.s_editDeckNo == 1);
        DeckSet unit = Work.userDeck.GetDeck(1)!;
        // If the unit were already selected, the later wait for its mark would prove less.
        Assert.False(unit.selected);
        // Entry position p lies at index p - 1, so before[1] is position 2 and before[3] is
        // position 4.
        int[] before = [.. Enumerable.Range(1, UIDeck.ActorCnt).Select(pos => unit.GetData(pos)!.actorId)];

        // The first two places (entry positions 4 and 2) change places.
        j.Tap("BtnEditMode");
        j.Tap("Slot0");
        j.Tap("Slot1");
        j.WaitFor("Swapped");
        // Position 4 now holds the idol who was at 2, and position 2 the one who was at 4.
        Assert.Equal((before[1], before[3]), (unit.GetData(4)!.actorId, unit.GetData(2)!.actorId));

        // The leader, in the middle, makes way for an idol from outside the unit.
        j.Tap("Slot2");
        j.Tap("BtnChangeIdol");
        j.WaitFor<ActorIcon>();
        j.Watch(0.5f);
        j.Look("deck-change-idol");
        // She must be visible, not yet in the unit, and have at least one card among the player's
        // own.
        ActorIcon newcomer = World.FindAll<ActorIcon>().First(icon =>
            icon.Entity.ActiveInHierarchy && !before.Contains(icon.masterId)
            && Work.cardDataList.GetDataFromActor(icon.masterId).Any());
        int newcomerId = newcomer.masterId;
        j.Tap(newcomer.Entity);
        j.WaitUntil("she has joined", () => unit.GetData(1)!.actorId == newcomerId);
        Assert.True(unit.canUseLive);
        j.Watch(1.5f);
        j.Look("deck-edited");
        j.Tap("BtnCloseEdit");

        j.Tap("BtnRename");
        j.Tap("InputField");
        j.Press(Keys.End);
        // From the end of the text, twelve presses clear a name of up to twelve characters.
        for (int i = 0; i < 12; i++)
        {
            j.Press(Keys.Backspace);
        }

        j.Type(NewName + " and more");
        j.Press(Keys.Enter);
        j.Look("deck-renamed");
        j.Tap("Rename");
        j.WaitUntil("the name is shown", () => World.FindFirst<UIDeck>()!.m_deckName.Text == NewName);

        j.Tap("BtnSelect");
        // Selected alone is not enough: the change flag must be down as well, so that nothing is
        // left to send when the script goes on.
        j.WaitUntil("the unit is marked", () => unit.selected && !UIDeck.s_isDeckChange);
        j.Watch(1.5f);
        j.Look("deck-marked");
        // Taken after the last edit and read afresh from Work, as this string is the measure for
        // the live, the results and the restart.
        string members = Members(Work.userDeck.GetDeck(1)!);
        Console.WriteLine(Edited + members);

        j.Tap("BtnBack");
        j.WaitForScene(SceneNames.HomeMain);
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);

        j.ChooseSong(1);
        j.ChooseUnit("EASY");
        j.Watch(2);
        j.Look("deck-edited-on-the-unit-page");
        Assert.Equal(1, Work.userDeck.selectDeckId);
        // Both sides are sorted, so this checks who is there and not where each one stands.
        Assert.Equal(
            Work.userDeck.GetDeck(1)!.Select(member => member.actorId).Order(),
            World.FindAll<HomeCharaSimple>().Select(idol => idol.actorData.actorId).Order());
        j.Tap("BtnStart");
        j.WaitForScene(SceneNames.RhythmMain);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        j.Watch(2);
        j.Screenshot("deck-edited-live");
        // mainDeck must now be the edited unit, with the cut name and the members in their entry
        // positions.
        Assert.Equal((NewName, members), (Work.userDeck.mainDeck.name, Members(Work.userDeck.mainDeck)));
        // The pilot plays only inside this block and is disposed of once the song is over, before
        // the results are tapped.
        using (new Pilot(j, live))
        {
            j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        }

        j.WatchScore();
        j.TapUntil("the second results are there", () => World.FindFirst<UISecondResult>() != null, "OK", "BtnNext");
        j.Look("deck-edited-results");
        Assert.Equal(NewName, j.WaitFor<UISecondResult>().m_UnitName.Text);
        // The string is split back into numbers and sorted, since the live may list its members in
        // another order.
        Assert.Equal(
            members.Split(',').Select(int.Parse).Order(),
            Work.rhythmGame.members.Select(member => member.deck.actorId).Order());
        j.ReturnHome();
    }

    /// <summary>
    /// Runs in a fresh start, so the name, members and selection it finds must have been saved.
    /// Argument holds the members that EditAndPlay printed.
    /// </summary>
    private static void Reopen(Journey j)
    {
        j.ReachHome();
        DeckSet unit = Work.userDeck.GetDeck(1)!;
        Assert.Equal((NewName, j.Options.Argument, true), (unit.name, Members(unit), unit.selected));
        OpenFromMenu(j);
        j.Tap("BtnNextDeck");
        j.WaitUntil("the edited unit is shown", () => World.FindFirst<UIDeck>()!.m_deckName.Text == NewName);
        j.Watch(1.5f);
        j.Look("deck-after-restart");
        // The unit in use offers no select button, which shows that the screen knows the mark too.
        Assert.False(j.CanTap("BtnSelect"));
        Assert.Equal(
            unit.Select(member => member.actorId).Order(),
            World.FindAll<HomeCharaSimple>().Select(idol => idol.actorData.actorId).Order());
    }
}
