/*
 * Drives the dressing room of a running game by scripted taps, drags and waits, and checks what
 * the screens show against the saved outfits. Each test hands one of the static scripts to Play. A
 * script first reaches the home; those that need the room enter it through OpenFor, then act on
 * the Journey and read the results from World and Work. The restart test joins two runs:
 * DressAndLeave prints the chosen outfit as a line, which the test cuts from the output and passes
 * to Reopen as its argument.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

public sealed class DressingJourneys : JourneyTests
{
    /// <summary>
    /// Marks the line that DressAndLeave prints. The restart test looks for it with Single, so a
    /// run must print exactly one line that starts with it.
    /// </summary>
    private const string Chosen = "Chosen outfit: ";

    [Fact]
    public void The_dressing_room_dresses_an_idol_and_shows_her_from_every_side() => Play(LookAround);

    /// <summary>
    /// The shape only names the pictures, by way of Options.Argument; the width and height are what
    /// set the window.
    /// </summary>
    [Theory]
    [InlineData("16x9", 1136, 640)]
    [InlineData("4x3", 960, 720)]
    [InlineData("21x9", 1680, 720)]
    public void The_dressing_room_fits_a_window_of_that_shape(string shape, int width, int height) =>
        Play(Shape, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    [Fact]
    public void Every_idol_wears_every_dress_and_accessory_without_a_gap() => Play(Gallery);

    /// <summary>The room keeps to no hour of its own: its wall is the home's lounge by day or by night, as the home is.</summary>
    [Theory]
    [InlineData(3, "Night", 1136, 640)]
    [InlineData(3, "Night", 1680, 720)]
    [InlineData(10, "Day", 1136, 640)]
    public void The_dressing_rooms_wall_is_by_day_or_by_night_as_the_home_is(int hour, string wall, int width, int height)
    {
        using var server = new WatchedServer(DataFolder + "-server");
        DateTime today = DateTime.Today.AddHours(hour);
        // DateTime.Today is of the local kind, so the offset has to be the local one at that very
        // hour: DateTimeOffset throws on any other, and on a day when the clocks change midnight's
        // offset may be wrong by 03:00.
        server.SetClock(new DateTimeOffset(today, TimeZoneInfo.Local.GetUtcOffset(today)));
        Play(SeeTheWall, server.Admit(DataFolder) with { Argument = wall, WindowWidth = width, WindowHeight = height });
    }

    private static void SeeTheWall(Journey j)
    {
        j.ReachHome();
        OpenFor(j, 2);
        j.Look($"dressing-wall-{j.Options.Argument}-{j.Options.WindowWidth}x{j.Options.WindowHeight}");
        Entity[] shown = [.. World.FindFirst<UIDressingRoom>()!.m_homeWall.GetAllInChildren<Image>().Select(image => image.Entity)];
        // Comparing the whole list fails on a second picture under the wall as well as on a wrong
        // one: at hour 3 the names must be exactly one "Night".
        Assert.Equal([j.Options.Argument], shown.Select(picture => picture.Name));
    }

    [Fact]
    public void An_outfit_chosen_in_the_dressing_room_is_worn_at_home_and_after_a_restart()
    {
        string output = Play(DressAndLeave);
        string outfit = output.Split('\n').Single(line => line.StartsWith(Chosen, StringComparison.Ordinal))[Chosen.Length..];
        Play(Reopen, new JourneyOptions { Argument = outfit.Trim() });
    }

    private static void Shape(Journey j)
    {
        // Mirei's twin tails and their bows reach furthest from her face.
        j.ReachHome();
        OpenFor(j, 1);
        j.Look($"dressing-{j.Options.Argument}");
        j.Tap("BtnAccessory");
        j.Watch(1);
        j.Look($"dressing-{j.Options.Argument}-accessories");
    }

    /// <summary>Each dress series on the whole cast, from the front and from behind, and the accessories in sets.</summary>
    private static void Gallery(Journey j)
    {
        j.ReachHome();
        var studio = new Studio(j);
        HomeCharaSimple[] idols = studio.LoadCast();
        // The loop below visits each number from 1 up to the highest series in the master data, so
        // a series added at the end is pictured without a change here.
        int series = DressMaster.rows.Max(dress => dress.seriesId);
        for (int dress = 1; dress <= series; dress++)
        {
            Dress(j, idols, dress, []);
            studio.Figures($"series-{dress}", idols, 8);
            studio.Figures($"series-{dress}-backs", idols, 8, yaw: 150);
        }

        // Sets that can be worn together, each on a dress of another cut.
        int[][] sets = [[1, 5, 8, 9], [4, 7, 10, 11], [6, 3, 2, 12]];
        foreach ((int index, int[] set) in sets.Index())
        {
            // Sets 0, 1 and 2 go on dress series 1, 3 and 5. Between them the sets hold accessory
            // series 1 to 12 once each, so a new series has to be added to a set to be seen.
            Dress(j, idols, 1 + index * 2, set);
            studio.Figures($"accessories-{index}", idols, 8, yaw: 25);
            studio.Figures($"accessories-{index}-backs", idols, 8, yaw: 160);
            studio.Faces($"accessories-{index}-heads", idols, 5, 0.72f, yaw: 30);
        }
    }

    /// <summary>
    /// Ids are built from the series number: dress series 3 is 300 and accessory series 5 is
    /// 50,100, the same for the whole cast. The accessory icons in LookAround carry the actor's id
    /// on top of that.
    /// </summary>
    private static void Dress(Journey j, HomeCharaSimple[] idols, int series, int[] accessorySeries)
    {
        foreach (HomeCharaSimple idol in idols)
        {
            idol.ChangeDress(series * 100);
            idol.ChangeAccessory([.. accessorySeries.Select(one => one * 10_000 + 100)]);
        }

        // WaitUntil tests its condition before it steps, so without these frames an isReady left
        // over from the last outfit could end the wait at once.
        j.Step(2);
        j.WaitUntil($"series {series} is worn", () => idols.All(idol => idol.isReady));
        j.Watch(0.5f);
    }

    /// <summary>
    /// Goes from the home to the dressing room with the given idol, and hands her id back so that a
    /// caller can pick and keep it in one line. It must start at the home, and First throws if no
    /// active icon has that id.
    /// </summary>
    internal static int OpenFor(Journey j, int actorId)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Dress up");
        j.WaitFor<ActorIcon>();
        j.Watch(0.5f);
        ActorIcon icon = World.FindAll<ActorIcon>().First(one => one.Entity.ActiveInHierarchy && one.masterId == actorId);
        j.Tap(icon.Entity);
        j.WaitForScene(SceneNames.DressingRoom);
        // The scene being there is not enough, as the controller and its actor may come later; a
        // missing controller only means another frame of waiting.
        j.WaitUntil("she is dressed and standing", () =>
            World.FindFirst<DressingRoomController>()?.actor is { isReady: true } && !AnyLoading());
        j.Watch(1.5f);
        return actorId;
    }

    /// <summary>
    /// Needs the controller to exist. OpenFor makes sure of that by matching its actor first in the
    /// same condition, so keep that order.
    /// </summary>
    private static bool AnyLoading() => World.FindFirst<DressingRoomController>()!.isLoading;

    private static void WaitForReaction(Journey j)
    {
        // Holds off while there is no balloon and while its text is empty; what she says is not
        // compared.
        j.WaitUntil("she says what she thinks", () => World.FindFirst<SpeechBalloon>() is { text: not "" });
        j.Watch(0.6f);
    }

    private static void LookAround(Journey j)
    {
        j.ReachHome();
        int actorId = OpenFor(j, 3);
        j.Look("dressing-room");

        j.Tap("BtnDress");
        j.Watch(1);
        j.Look("dressing-dresses");
        int before = Work.actorDataList.GetActorData(actorId)!.homeCoordinate.costumeId;
        DressIcon other = World.FindAll<DressIcon>().First(icon =>
            icon.Entity.ActiveInHierarchy && icon.masterId != before && DressMaster.Get(icon.masterId)?.type != 1);
        j.Tap(other.Entity);
        WaitForReaction(j);
        j.Look("dressing-reaction");
        // The record is read while the list is still open, so the tap on the icon has to store the
        // dress, not BtnDone.
        Assert.Equal(other.masterId, Work.actorDataList.GetActorData(actorId)!.homeCoordinate.costumeId);

        j.Tap("BtnSort");
        j.Watch(0.5f);
        j.Look("dressing-dresses-by-name");
        j.Tap("BtnDone");
        j.Watch(1);

        j.Tap("BtnAccessory");
        j.Watch(1);
        j.Look("dressing-accessories");
        AccessoryIcon first = World.FindAll<AccessoryIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId > 0);
        j.Tap(first.Entity);
        WaitForReaction(j);
        j.Look("dressing-accessory-on");
        Assert.Contains(first.masterId, Work.actorDataList.GetActorData(actorId)!.homeCoordinate.accessoryId);
        j.Tap("BtnFilterFace");
        j.Watch(0.5f);
        j.Look("dressing-accessories-face");

        // Four that sit apart can be worn together; a fifth is refused and changes nothing.
        j.Tap("BtnFilterAll");
        // Takes off the accessory put on above, which would otherwise use up one of the four
        // places counted below.
        j.Tap("BtnRemoveAll");
        // Read again after the five taps, so the checks below count on the game writing them into
        // this same object.
        Coordinate worn = Work.actorDataList.GetActorData(actorId)!.homeCoordinate;
        Assert.All(worn.accessoryId, id => Assert.Equal(0, id));
        foreach (int series in (int[])[1, 5, 8, 9, 3])
        {
            // An icon's id is the series times 10,000, plus 100, plus the actor's id: series 5 for
            // actor 3 is 50,103, and the refused series 3 is 30,103.
            j.Tap(World.FindAll<AccessoryIcon>().First(icon => icon.masterId == series * 10_000 + 100 + actorId).Entity);
            j.Step(2);
        }

        j.WaitFor<UICommonPopup>();
        j.Look("dressing-accessory-limit");
        Assert.Equal(4, worn.accessoryId.Count(id => id > 0));
        Assert.DoesNotContain(30_100 + actorId, worn.accessoryId);
        j.Press(Keys.Escape);
        j.WaitUntil("the popup has closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        j.Tap("BtnDone");
        j.Watch(1);
        j.Look("dressing-outfit");
        // Has to come while the four accessories are still on, since it expects exactly five
        // icons.
        WornIconsStayOnTheirPanel();

        // Orbiting, spinning and zooming keep the camera off her head.
        var controller = World.FindFirst<DressingRoomController>()!;
        j.Tap("BtnFullView");
        j.Watch(1);
        // A smaller zoom is nearer to her, so the wheel must bring the value below this one within
        // a single frame.
        float far = controller.zoom;
        j.Wheel(new Vector2(500, 360), 1);
        j.Step();
        Assert.True(controller.zoom < far, "The wheel zooms the full view at once, as a pinch does.");
        j.Drag(new Vector2(400, 360), new Vector2(700, 330), 20);
        j.Watch(0.5f);
        j.Look("dressing-full-orbit");
        // Far more notches than one approach should need, to press against the near limit that the
        // assertion below checks.
        for (int notch = 0; notch < 60; notch++)
        {
            j.Wheel(new Vector2(500, 360), 1);
            j.Step();
        }

        j.Watch(0.5f);
        j.Look("dressing-full-close");
        Assert.True(controller.zoom >= controller.distanceCameraMin && controller.IsSafeZlengthPersent(controller.zoom));
        Assert.True(Targets.Named("Drag to look around her; pinch or scroll to come closer.").Any());
        j.Tap("BtnSpinFull");
        j.Watch(0.6f);
        Assert.True(
            Targets.Named("Drag to spin her; pinch or scroll to come closer.").Any(), "The hint says what a drag does now.");
        j.Drag(new Vector2(400, 360), new Vector2(900, 360), 12);
        j.Watch(0.2f);
        j.Look("dressing-full-spin");
        j.Tap("BtnHideAll");
        j.Watch(0.5f);
        j.Look("dressing-clean");
        // Aims at a bare point, since the controls have just been hidden. If this does not bring
        // them back, the tap on BtnEndFullView waits in vain and fails the journey.
        j.TapAt(new Vector2(560, 320));
        j.Watch(0.5f);
        j.Tap("BtnEndFullView");
        j.Watch(1);
        j.Look("dressing-back");

        j.Tap("BtnChangeIdol");
        j.WaitFor<ActorIcon>();
        j.Watch(0.5f);
        j.Look("dressing-pick-idol");
        ActorIcon next = World.FindAll<ActorIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId == 9);
        j.Tap(next.Entity);
        // The idol before her may still be standing there and ready, so the id is tested along
        // with isReady.
        j.WaitUntil("the next idol stands there", () =>
            World.FindFirst<DressingRoomController>()!.actor is { isReady: true } idol && idol.actorData.actorId == 9);
        j.Watch(1.5f);
        j.Look("dressing-next-idol");
    }

    /// <summary>
    /// Chooses among the active icons whose dress is in DressMaster and not of the type left out,
    /// and throws if none remain. The home dress is left out in live mode too, so the live choice
    /// always differs from it and one outfit cannot pass for the other.
    /// </summary>
    private static DressIcon PickDress(Journey j, int actorId, int notType, bool last)
    {
        j.Tap("BtnDress");
        j.Watch(1);
        int before = Work.actorDataList.GetActorData(actorId)!.homeCoordinate.costumeId;
        var choices = World.FindAll<DressIcon>().Where(icon => icon.Entity.ActiveInHierarchy && icon.masterId != before
            && DressMaster.Get(icon.masterId) is { } dress && dress.type != notType);
        DressIcon chosen = last ? choices.Last() : choices.First();
        j.Tap(chosen.Entity);
        WaitForReaction(j);
        return chosen;
    }

    /// <summary>A home outfit for the first idol of the unit in use, and then a live outfit for her.</summary>
    private static void DressAndLeave(Journey j)
    {
        j.ReachHome();
        // Set before the room opens, so that the deck being edited is the one in use, whose
        // members Reopen checks.
        UIDeck.s_editDeckNo = Work.userDeck.selectDeckId;
        int actorId = OpenFor(j, Work.userDeck.mainDeck.GetData(1)!.actorId);
        DressIcon dress = PickDress(j, actorId, notType: 1, last: true);
        j.Tap("BtnDone");
        j.Tap("BtnAccessory");
        j.Watch(1);
        AccessoryIcon accessory = World.FindAll<AccessoryIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId > 0);
        j.Tap(accessory.Entity);
        WaitForReaction(j);
        j.Tap("BtnDone");
        Coordinate worn = Work.actorDataList.GetActorData(actorId)!.homeCoordinate;

        j.Tap("BtnChangeRoom");
        // BtnDress serves both modes, so PickDress must not start until the room has changed over,
        // or it could choose from the home's dresses.
        j.WaitUntil("the live outfit is shown", () => World.FindFirst<UIDressingRoom>()!.mode == UIDressingRoom.Mode.Live);
        j.Watch(1);
        j.Look("dressing-live-outfit");
        DressIcon stage = PickDress(j, actorId, notType: 2, last: true);
        j.Look("dressing-live-dress");
        j.Tap("BtnDone");
        // Four parts with commas between them, and spaces between the accessories, as Reopen
        // splits them: "7,503,10107 0,204" is actor 7 in home dress 503, with accessory 10107, an
        // empty place and stage dress 204.
        Console.WriteLine($"{Chosen}{actorId},{worn.costumeId},{string.Join(" ", worn.accessoryId)},{stage.masterId}");

        j.Tap("BtnHome");
        j.WaitForScene(SceneNames.HomeMain);
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
        AssertWorn(j, actorId, dress.masterId, [.. worn.accessoryId]);
    }

    private static void Reopen(Journey j)
    {
        j.ReachHome();
        string[] parts = j.Options.Argument!.Split(',');
        int actorId = int.Parse(parts[0]);
        int[] accessories = [.. parts[2].Split(' ').Select(int.Parse)];
        AssertWorn(j, actorId, int.Parse(parts[1]), accessories);

        int stageDress = int.Parse(parts[3]);
        // The stage dress is kept with the member of the deck, apart from the home outfit in her
        // actor record; First throws if she is no longer in the main deck.
        EquipData.Data member = Work.userDeck.mainDeck.First(one => one.actorId == actorId);
        Assert.Equal(stageDress, member.coordinate.costumeId);
        j.StartLive(1);
        j.WaitForScene(SceneNames.RhythmMain);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        j.Watch(4);
        j.Screenshot("dressing-worn-on-stage");
    }

    /// <summary>Her record says so, and the navigator in the home is built in it.</summary>
    /// <summary>The icons of the dress and of every accessory worn stand on the outfit's panel.</summary>
    private static void WornIconsStayOnTheirPanel()
    {
        var room = World.FindFirst<UIDressingRoom>()!;
        Rect panel = LayoutSteps.ScreenBox((RectTransform)room.m_acceIconParent.Parent!);
        Transform[] places = [room.m_dressIconParent, room.m_acceIconParent];
        RectTransform[] icons =
        [
            .. places.SelectMany(place => Enumerable.Range(0, place.ChildCount).Select(place.GetChild))
                .OfType<RectTransform>().Where(icon => icon.Entity.ActiveInHierarchy),
        ];
        // One dress and four accessories. The count also keeps the loop below from passing with no
        // icons to look at.
        Assert.Equal(5, icons.Length);
        foreach (RectTransform icon in icons)
        {
            Rect box = LayoutSteps.ScreenBox(icon);
            // An icon may touch the panel's edge: with a panel ending at 500, one ending at 500
            // passes and one at 501 fails.
            Assert.True(
                box.X >= panel.X && box.XMax <= panel.XMax && box.Y >= panel.Y && box.YMax <= panel.YMax,
                $"The worn icon {box} spills out of its panel {panel}.");
        }
    }

    /// <summary>
    /// Checks the saved record first, then waits for a ready model of her in the home whose data
    /// names the dress. The accessories must match place by place, empty ones (0) included, and are
    /// compared only in the record.
    /// </summary>
    private static void AssertWorn(Journey j, int actorId, int dressId, int[] accessories)
    {
        Coordinate worn = Work.actorDataList.GetActorData(actorId)!.homeCoordinate;
        Assert.Equal(dressId, worn.costumeId);
        Assert.Equal(accessories, worn.accessoryId);
        j.WaitUntil("the navigator stands in the new outfit", () => World.FindAll<HomeCharaSimple>().Any(idol =>
            idol.actorData.actorId == actorId && idol.isReady && idol.actorData.homeCoordinate.costumeId == dressId));
        j.Watch(1.5f);
        j.Look("dressing-worn-at-home");
    }
}
