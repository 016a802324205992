/*
 * Plays the VR photo studio from the home by gaze, head turns and keys, checking the rig, the
 * idol's model and the game's data after each step. Each journey reaches the home and enters
 * through the same opening helper, which returns the foot menu and the studio once the idol is
 * ready. From there one walks through backdrops, camera moves, the way back and leaving VR,
 * another changes the dress and the idol, and the last tries whole outfits and accessories. The
 * steps rely on the menus that earlier ones left open, so their order matters.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>The VR studio: the navigator stands in the photo studio, and the viewer changes the backdrop and the view.</summary>
public sealed class VrStudioJourneys : JourneyTests
{
    [Fact]
    public void The_studio_puts_up_a_backdrop_moves_the_view_round_her_and_gives_the_home_back() => Play(OneView);

    [Fact]
    public void The_studio_works_alike_with_a_viewer_on() => Play(Viewer);

    [Fact]
    public void The_idol_changes_her_dress_only_while_the_viewer_looks_away_and_a_cancel_puts_hers_back() =>
        Play(Dress);

    [Fact]
    public void The_idol_puts_on_a_random_outfit_behind_the_viewers_back_and_tries_accessories_on_without_saving() =>
        Play(Outfits);

    private static void OneView(Journey j) => Studio(j, VrSteps.OneView);

    private static void Viewer(Journey j) => Studio(j, VrSteps.Viewer);

    /// <summary>
    /// The mode picks how VR is entered and goes into the screenshot names, so the one-view and
    /// viewer runs take the same steps without sharing a picture.
    /// </summary>
    private static void Studio(Journey j, string mode)
    {
        j.ReachHome();
        // Read before the studio opens, because opening it replaces this id with the studio's own.
        // The two later checks that the home came back compare against it.
        int room = Work.homeData.homeBackGroundId;
        (UIVRFootCanvas foot, UIVRStudio studio) = OpenStudio(j, mode);
        CanvasGroup menu = studio.Require<CanvasGroup>();
        Assert.Equal(HomeGroundMaster.instance.GetStudio()!.masterId, Work.homeData.homeBackGroundId);
        Assert.Equal(Work.homeData.naviActorId, studio.currentActorId);
        Assert.True(foot.IsLockRotate());
        j.Press(Keys.R);
        j.Watch(0.5f);
        j.Screenshot($"vr-studio-{mode}");

        // A backdrop: a look at another paper puts it up and keeps it for next time.
        j.GazeAt("StudioRug", () => foot.isOpen);
        j.GazeAt("BtnVRStudioPaper", () => VrSteps.Named("BackPanelMenu").ActiveInHierarchy);
        UIVRChangeBackPanel papers = World.FindFirst<UIVRChangeBackPanel>()!;
        int before = papers.currentPanelId;
        // The current paper's id is looked up in the panel list to get its name, and the first
        // visible icon with another label is taken. Looking at the paper already up would never
        // change the id that the next gaze waits for.
        Entity other = papers.Transform.Find("Papers")!.Children.Select(child => child.Entity)
            .First(icon => icon.ActiveSelf && icon.Require<UIVRBackPanelIcon>().GetInChildren<TextLabel>()!.Text
                != papers.panelList.First(row => row.gameAchievementId == before).name);
        j.GazeAt("another paper", () => VrSteps.Centre(other), () => papers.currentPanelId != before);
        Assert.Equal(papers.currentPanelId, StudioPaper.ReadChosen());
        j.Watch(0.6f);
        j.Screenshot($"vr-studio-paper-{mode}");

        // Looking away folds the menu away; looking back brings it up as it was.
        j.TurnHead(new Vector2(0, 60));
        // Folding shrinks the studio to almost nothing but doesn't deactivate it, which is why the
        // submenu still counts as active in the next check.
        j.WaitUntil("the menu has folded", () => !foot.isOpen && studio.Transform.LocalScale.X < 0.01f);
        Assert.True(VrSteps.Named("BackPanelMenu").ActiveInHierarchy);

        // The view round her: turning the head carries the viewer round the idol, still facing her.
        j.GazeAt("StudioRug", () => foot.isOpen);
        j.GazeAt("BtnVRStudioView", () => VrSteps.Named("CameraMoveMenu").ActiveInHierarchy);
        UIVRChangeCameraMove views = World.FindFirst<UIVRChangeCameraMove>()!;
        // Child positions run one ahead of the move numbers here: child 2 selects move 1, going
        // round, and child 1 selects move 0, the ordinary view.
        Entity orbit = VrSteps.Named("Views").Transform.GetChild(2).Entity;
        j.GazeAt("going round", () => VrSteps.Centre(orbit), () => views.currentCameraMove == 1);
        VRHomeMain rig = VRHomeMain.GetInstance()!;
        Assert.Same(studio.targetHomeChara!.Transform, rig.trackCenterTrans);
        j.Press(Keys.R);
        j.Step(2);
        // Taken only after the view is recentred and two steps have run, so the distance below
        // comes from the head turn and not from the recentring.
        Vector3 place = rig.playerRoot!.Position;
        j.TurnHead(new Vector2(40, 0));
        Vector3 moved = rig.playerRoot.Position;
        Assert.True(Vector3.Distance(place, moved) > 0.3f, $"the viewer stayed at {moved}");
        Vector3 idol = studio.targetHomeChara.Transform.Position;
        // Both heights are set to zero, so only the distance over the floor counts. The viewer
        // must be neither inside her nor far off the circle.
        Assert.True(Vector3.Distance(moved with { Y = 0 }, idol with { Y = 0 }) is > 0.4f and < 2.1f,
            $"the viewer at {moved}, the rig at {rig.Transform.Position}, she at {idol}, {rig.cameraMoveType}");
        // Her position is lifted to the camera's height, so the check asks about the direction
        // round her and not whether the viewer looks down at her feet.
        Assert.True(VrSteps.LooksAt(idol with { Y = Camera.Main!.Transform.Position.Y }), "the viewer looks away from her");
        j.Watch(0.3f);
        j.Screenshot($"vr-studio-orbit-{mode}");
        // A look up steps back from her, so that she stands clear of the menu at the feet.
        j.Press(Keys.R);
        j.TurnHead(new Vector2(0, 19));
        Assert.True(rig.orbitalRadius > 1.8f, $"the viewer stands {rig.orbitalRadius} m from her");
        j.GazeAt("StudioRug", () => foot.isOpen);
        j.Screenshot($"vr-studio-orbit-menu-{mode}");
        j.GazeAt("the ordinary view", () => VrSteps.Centre(VrSteps.Named("Views").Transform.GetChild(1).Entity),
            () => views.currentCameraMove == 0);
        Assert.Equal(VRHomeMain.CameraMove.Natural, rig.cameraMoveType);

        // Back: the home's room and idols again, and the menu of the home.
        j.GazeAt("StudioRug", () => foot.isOpen);
        j.GazeAt("BtnVRStudioBack", () => studio.isCloseState);
        // Closing ends in several places at different times: the studio is hidden, the saved room
        // id returns, and the rig takes that room. All three are awaited, since the guard check
        // after this needs the home settled.
        j.WaitUntil("the home is back", () => !studio.Entity.ActiveInHierarchy && Work.homeData.homeBackGroundId == room
            && rig.homeBackGroundId == room, 40);
        j.Press(Keys.R);
        j.Watch(0.5f);
        j.Screenshot($"vr-studio-closed-{mode}");

        // A thing that comes within half a metre of the head darkens the view, and the view clears once it has gone.
        Transform eyes = Camera.Main!.Transform;
        var near = new Entity("NearThing");
        near.Add<Solvaren.Engine.Physics.BoxCollider>().Size = new Vector3(0.1f);
        // The box's centre lies 0.45 ahead of the eyes, inside the half metre that sets off the
        // guard but not right against the head, so the pane is expected to be partly dark, between
        // 0.2 and 0.8.
        near.Transform.Position = eyes.Position + (eyes.Forward * 0.45f);
        Image dark = VrSteps.Named("GuardPane").GetInChildren<Image>(includeInactive: true)!;
        j.WaitUntil("the view darkens", () => dark.Entity.ActiveInHierarchy && dark.Color.A is > 0.2f and < 0.8f);
        j.Screenshot($"vr-head-guard-{mode}");
        near.Destroy();
        j.WaitUntil("the view clears", () => dark.Color.A == 0);

        // Leaving VR from inside the studio gives the home its own room back.
        j.GazeAt("Rug", () => foot.isOpen);
        j.GazeAt("BtnVRStudio", () => studio.Entity.ActiveInHierarchy);
        j.WaitUntil("the studio is open again", () => Work.homeData.homeBackGroundId != room && menu.Alpha >= 1, 40);
        // The view menu was the last submenu opened before the studio was left. Its own flag is
        // checked, so an inactive parent can't make this pass.
        Assert.False(VrSteps.Named("CameraMoveMenu").ActiveSelf, "the studio opens again on its last menu");
        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null, 30);
        Assert.Equal(room, Work.homeData.homeBackGroundId);
        j.WaitUntil("the home's room is shown", () => HomeCharaView.instance.isSetupComplete);
        // Inactive objects are searched too: after the Back button the studio is only hidden, but
        // leaving VR has to remove it altogether.
        Assert.Null(World.FindFirst<UIVRStudio>(includeInactive: true));
    }

    /// <summary>
    /// Enters VR from the home and opens the studio through the foot menu, returning only when the
    /// menu is fully visible and the idol has her VR controller. The same foot canvas serves the
    /// home's menu and the studio's, so callers go on using it for both rugs.
    /// </summary>
    private static (UIVRFootCanvas Foot, UIVRStudio Studio) OpenStudio(Journey j, string mode)
    {
        j.EnterVr(mode, 20);
        UIVRFootCanvas foot = World.FindFirst<UIVRHome>()!.parentCanvas!;
        j.GazeAt("Rug", () => foot.isOpen);
        j.GazeAt("BtnVRStudio", () => World.FindFirst<UIVRStudio>() != null);
        UIVRStudio studio = World.FindFirst<UIVRStudio>()!;
        CanvasGroup menu = studio.Require<CanvasGroup>();

        // While the studio's room loads, a turning icon stands before the eyes over the fades' colour.
        UIVROverlayCanvas overlay = World.FindFirst<UIVROverlayCanvas>()!;
        // The loading icon shows only for a while, so it has to be caught before waiting for the
        // finished studio. The foreground must also be nearly clear, or the icon would be hidden
        // behind the fade.
        j.WaitUntil("the loading icon shows", () => VRHomeMain.GetInstance()!.m_loadingIcon!.instance is { ActiveInHierarchy: true }
            && overlay.foregroundAlpha < 0.1f, 20);
        // While the room loads, the camera draws the VR interface layers alone, so a half-built
        // room isn't seen.
        Assert.Equal(VRHomeMain.kVRUILayerMask, Camera.Main!.CullingMask);
        j.Screenshot($"vr-loading-{mode}");
        j.WaitUntil("the navigator stands in the studio", () => menu.Alpha >= 1 && studio.targetHomeChara != null
            && studio.targetHomeChara.Get<VRActorController>() != null, 40);
        return (foot, studio);
    }

    private static void Dress(Journey j)
    {
        j.ReachHome();
        (UIVRFootCanvas foot, UIVRStudio studio) = OpenStudio(j, VrSteps.OneView);
        HomeCharaSimple idol = studio.targetHomeChara!;
        // Looks up the constructor anew at each call, so the waits below notice when her model has
        // been given another body.
        ActorAssets Body() => idol.GetInChildren<ActorConstructor>(includeInactive: true)!.GetContext().body;
        ActorAssets before = Body();
        int worn = Work.dressingData.actorData.homeCoordinate.costumeId;

        j.GazeAt("StudioRug", () => foot.isOpen);
        j.GazeAt("BtnVRStudioDress", () => VrSteps.Named("ChangeCoordinateMenu").ActiveInHierarchy);
        j.GazeAt("BtnVRCoordinateDress", () => VrSteps.Named("ChangeDressMenu").ActiveInHierarchy);
        UIVRChangeDress dresses = World.FindFirst<UIVRChangeDress>()!;
        Assert.Equal(worn, dresses.prevDressId);
        DressIcon[] icons =
            [.. VrSteps.Named("Dresses").GetAllInChildren<DressIcon>().Where(icon => icon.Entity.ActiveInHierarchy)];
        Assert.True(icons.Length > 1, $"{icons.Length} dresses are listed");
        // Exactly one icon must stand for the worn dress, or Single throws. It can't be pressed,
        // so the choice below has to be another one.
        Assert.False(icons.Single(icon => icon.masterId == worn).Require<Button>().Enabled);
        j.Watch(0.3f);
        j.Screenshot("vr-studio-dresses");

        // A dress chosen: the menu goes, she glances at it and answers, and while she is watched she only asks the
        // viewer to turn.
        DressIcon chosen = icons.First(icon => icon.masterId != worn);
        CanvasGroup selection = dresses.Require<CanvasGroup>();
        j.GazeAt("another dress", () => VrSteps.Centre(chosen.Entity), () => selection.Alpha == 0);
        Assert.Same(chosen.Transform, idol.lookTarget);
        j.Press(Keys.R);
        j.WaitUntil("she asks the viewer to look away", () => Work.homeData.naviSpeechText.Length > 0, 10);
        j.Watch(6);
        // She has been in view all this time, so the choice must still be pending and the worn
        // dress unchanged.
        Assert.Equal(worn, Work.dressingData.actorData.homeCoordinate.costumeId);
        j.Screenshot("vr-studio-dress-watched");

        // Turned away, she changes; turned back, she shows the new dress.
        Vector3 behind = Camera.Main!.Transform.Position * 2 - idol.Transform.Position with { Y = Camera.Main.Transform.Position.Y };
        j.GazeAt("she has changed behind the viewer's back", () => behind,
            () => Work.dressingData.actorData.homeCoordinate.costumeId == chosen.masterId, 40);
        j.Press(Keys.R);
        // The data changes first and the model follows, so the new body and her readiness are
        // awaited separately.
        j.WaitUntil("her model wears the new dress", () => Body() != before && idol.isReady, 20);
        j.WaitUntil("the menu is back", () => selection.Alpha == 1, 30);
        Assert.True(dresses.isChanged);
        j.Watch(0.5f);
        j.Screenshot("vr-studio-dress-changed");

        // Back asks whether to keep it; no puts her own dress back on.
        j.GazeAt("ChangeDressMenu", () => foot.isOpen);
        j.GazeAt("BtnVRDressBack", () => World.FindFirst<MessagePopup>() != null);
        j.Screenshot("vr-studio-dress-question");
        Entity no = World.FindFirst<MessagePopup>()!.GetAllInChildren<Button>().First(button => button.Entity.Name == "BtnVRDialogNo").Entity;
        j.GazeAt("no", () => VrSteps.Centre(no), () => World.FindFirst<MessagePopup>() == null);
        Assert.Equal(worn, Work.dressingData.actorData.homeCoordinate.costumeId);
        Assert.False(VrSteps.Named("ChangeDressMenu").ActiveInHierarchy);
        Assert.True(VrSteps.Named("ChangeCoordinateMenu").ActiveInHierarchy, "the outfit menu is not back");
        j.Press(Keys.R);
        // The costume id is back at once, but the model has to be awaited; it must be the very
        // body remembered at the start.
        j.WaitUntil("her model wears her own dress again", () => Body() == before && idol.isReady, 20);
        j.Watch(0.5f);
        j.Screenshot("vr-studio-dress-cancelled");

        // Another idol: the curtain closes and she stands in the studio in her place.
        j.GazeAt("BtnVRCoordinateBack", () => VrSteps.Named("StudioRug").ActiveInHierarchy);
        j.GazeAt("StudioRug", () => foot.isOpen);
        j.GazeAt("BtnVRStudioIdol", () => VrSteps.Named("ChangeDressCharaMenu").ActiveInHierarchy);
        UIVRChangeDressChara idols = World.FindFirst<UIVRChangeDressChara>()!;
        int navigator = studio.currentActorId;
        Entity other = idols.iconList.First(icon => icon.Require<ActorIcon>().masterId != navigator);
        int chosenIdol = other.Require<ActorIcon>().masterId;
        j.GazeAt("another idol", () => VrSteps.Centre(other), () => idols.isFade);
        // The fade's end alone isn't enough: the studio's id, the idol on show and her readiness
        // must all agree on the chosen one.
        j.WaitUntil("she stands in the studio", () => !idols.isFade && studio.currentActorId == chosenIdol
            && studio.targetHomeChara is { isReady: true } shown && shown.actorData.actorId == chosenIdol, 20);
        Assert.Equal(chosenIdol, Work.dressingData.actorData.actorId);
        // The swap holds for the studio only; the home keeps its navigator.
        Assert.Equal(navigator, Work.homeData.naviActorId);
        j.Press(Keys.R);
        j.Watch(0.5f);
        j.Screenshot("vr-studio-other-idol");
    }

    private static void Outfits(Journey j)
    {
        j.ReachHome();
        (UIVRFootCanvas foot, UIVRStudio studio) = OpenStudio(j, VrSteps.OneView);
        HomeCharaSimple idol = studio.targetHomeChara!;
        // This is her saved record, while the studio dresses the separate data in dressingData.
        // The accessory ids are copied into a new array, because comparing the record's array with
        // itself would hide a change made in place.
        ActorData record = Work.actorDataList.GetActorData(studio.currentActorId)!;
        (int savedDress, int[] savedAccessories) = (record.homeCoordinate.costumeId, [.. record.homeCoordinate.accessoryId]);

        // Her saved outfits: her home outfit first, worn now and so not pressable, then one for each deck with her.
        j.GazeAt("StudioRug", () => foot.isOpen);
        j.GazeAt("BtnVRStudioDress", () => VrSteps.Named("ChangeCoordinateMenu").ActiveInHierarchy);
        Assert.False(VrSteps.Named("StudioRug").ActiveInHierarchy, "the studio's own buttons stay under the outfit menu");
        UIVRChangeCoordinate outfits = World.FindFirst<UIVRChangeCoordinate>()!;
        UIVRCoodinateIcon[] entries =
            [.. VrSteps.Named("Coordinates").GetAllInChildren<UIVRCoodinateIcon>().Where(icon => icon.Entity.ActiveInHierarchy)];
        Assert.Equal(outfits.coordinateList.Count, entries.Length);
        Assert.Equal("Home", entries[0].categoryText);
        Assert.False(entries[0].isInteractive);
        Assert.Equal(savedDress, outfits.checkView!.displayDressId);
        j.Watch(0.3f);
        j.Screenshot("vr-studio-outfits");

        // Accessories: a tap puts one on at once; going back asks, and yes keeps it on her, only in the studio.
        j.GazeAt("BtnVRCoordinateAccessory", () => VrSteps.Named("ChangeAccessoryMenu").ActiveInHierarchy);
        UIVRChangeAccessory accessories = World.FindFirst<UIVRChangeAccessory>()!;
        AccessoryIcon[] icons =
            [.. VrSteps.Named("AccessoryIcons").GetAllInChildren<AccessoryIcon>().Where(icon => icon.Entity.ActiveInHierarchy)];
        Assert.True(icons.Length > 0, "she owns no accessories");
        // Needs an accessory in view that she isn't wearing, since a tap on a worn one wouldn't
        // put it on.
        AccessoryIcon chosen = icons.First(icon => !Work.dressingData.actorData.homeCoordinate.IsEquipAccessory(icon.masterId));
        j.GazeAt("an accessory", () => VrSteps.Centre(chosen.Entity), () => accessories.isChanged);
        Assert.Contains(chosen.masterId, Work.dressingData.actorData.homeCoordinate.accessoryId);
        j.Watch(0.5f);
        j.Screenshot("vr-studio-accessories");
        j.GazeAt("BtnVRAccessoryBack", () => World.FindFirst<MessagePopup>() != null);
        Entity yes = World.FindFirst<MessagePopup>()!.GetAllInChildren<Button>().First(button => button.Entity.Name == "BtnVRDialogYes").Entity;
        j.GazeAt("yes", () => VrSteps.Centre(yes), () => World.FindFirst<MessagePopup>() == null);
        Assert.True(VrSteps.Named("ChangeCoordinateMenu").ActiveInHierarchy, "the outfit menu is not back");
        Assert.Contains(chosen.masterId, Work.dressingData.actorData.homeCoordinate.accessoryId);
        // Yes keeps the accessory in the studio's data, and her saved record must stay as it was.
        Assert.Equal(savedDress, record.homeCoordinate.costumeId);
        Assert.Equal(savedAccessories, record.homeCoordinate.accessoryId);

        // A random outfit: she answers from her own lines, waits for the viewer to turn, and changes.
        CanvasGroup selection = VrSteps.Named("CoordinateSheet").Require<CanvasGroup>();
        j.GazeAt("BtnVRCoordinateRandom", () => outfits.isChanging);
        j.WaitUntil("she answers", () => Work.homeData.naviSpeechText.Length > 0, 10);
        j.Screenshot("vr-studio-outfit-answer");
        // Worked out once and used for the unit's outfit too: the same mirrored point behind the
        // viewer, which keeps her out of sight while she changes.
        Vector3 behind = Camera.Main!.Transform.Position * 2 - idol.Transform.Position with { Y = Camera.Main.Transform.Position.Y };
        j.GazeAt("she has changed behind the viewer's back", () => behind,
            () => Work.dressingData.actorData.homeCoordinate.costumeId != savedDress, 60);
        Assert.Equal(Work.dressingData.actorData.homeCoordinate.costumeId, outfits.checkView.displayDressId);
        j.Press(Keys.R);
        j.WaitUntil("she shows it off and the menu is back", () => !outfits.isChanging && idol.isReady, 60);
        // The foot menu may have folded while the viewer was turned away, so either the sheet at
        // full strength or an open foot menu counts as its return.
        j.WaitUntil("the menu is back", () => selection.Alpha == 1 || foot.isOpen, 20);
        j.Watch(0.5f);
        j.Screenshot("vr-studio-outfit-random");

        // A unit's outfit: the entry carries its deck's own number, and that deck's outfit goes on her.
        (int deckNo, Coordinate deckOutfit) = outfits.coordinateList[1];
        // The children run one ahead of the list here as well: child 2 is the entry for
        // coordinateList[1], the first after her home outfit.
        UIVRCoodinateIcon unit = VrSteps.Named("Coordinates").Transform.GetChild(2).GetInChildren<UIVRCoodinateIcon>()!;
        j.GazeAt("a unit's outfit", () => VrSteps.Centre(unit.Entity), () => outfits.isChanging);
        // The deck number is awaited instead of the dress, because the random outfit she has on
        // could share its dress with this deck.
        j.GazeAt("she has put it on behind the viewer's back", () => behind, () => studio.currentCoordinateNo == deckNo, 60);
        Assert.Equal(deckOutfit.costumeId, Work.dressingData.actorData.homeCoordinate.costumeId);
        // The arrays are compared element by element, so the accessories must match in order and
        // in empty places too.
        Assert.Equal(deckOutfit.accessoryId, Work.dressingData.actorData.homeCoordinate.accessoryId);
        j.Press(Keys.R);
        j.WaitUntil("the change is over", () => !outfits.isChanging, 60);

        j.GazeAt("BtnVRCoordinateBack", () => VrSteps.Named("StudioRug").ActiveInHierarchy);
        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null, 30);
        // Checked once more after leaving, as the exit could also have written the tried outfits
        // into her record.
        Assert.Equal(savedDress, record.homeCoordinate.costumeId);
        Assert.Equal(savedAccessories, record.homeCoordinate.accessoryId);
    }
}
