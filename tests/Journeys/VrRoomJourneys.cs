using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>What the viewer does in the VR home with their eyes: talk to an idol, stand elsewhere, become the cat.</summary>
public sealed class VrRoomJourneys : JourneyTests
{
    [Fact]
    public void A_look_talks_to_an_idol_moves_the_viewer_and_makes_them_the_cat_and_back() => Play(WithAViewer);

    [Fact]
    public void The_room_the_talk_and_the_cat_work_alike_in_one_view() => Play(InOneView);

    private static void WithAViewer(Journey j) => LookAbout(j, VrSteps.Viewer);

    private static void InOneView(Journey j) => LookAbout(j, VrSteps.OneView);

    /// <summary>
    /// The cat rides the robot cleaner now and then, and nobody can become it there: the room is built again until the
    /// cat sits in its place.
    /// </summary>
    private static void SeatTheCat(Journey j)
    {
        HomeCharaView view = HomeCharaView.instance;
        j.GoToCatsRoom();
        for (int tries = 0; tries < 20 && World.FindFirst<VRCatController>().OrNull() is { Enabled: false }; tries++)
        {
            j.WaitUntil("the room may be built again", () => view.isSetupComplete, 30);
            view.ChangeBackGround();
            j.WaitUntil("the room is built again", () => view.isSetupComplete
                && World.FindFirst<VRCatController>().OrNull() != null, 30);
        }
    }

    private static void LookAbout(Journey j, string mode)
    {
        // With a viewer on, each place is seen as a stereo pair; without, in one picture.
        bool viewer = mode == VrSteps.Viewer;
        j.ReachHome();
        SeatTheCat(j);
        j.EnterVr(mode, 20);
        Assert.Equal(viewer, Stereo.Enabled);
        VRModeEntry entry = World.FindFirst<VRModeEntry>()!;
        VRHomeMain rig = VRHomeMain.GetInstance()!;

        // Every idol in the room has her VR controller, and her home component waits while it lasts.
        HomeChara[] idols = RoomIdols();
        Assert.NotEmpty(idols);
        Assert.Equal(idols.Length, entry.vrCharaControllerList!.Count);
        Assert.All(idols, idol => Assert.False(idol.Enabled));

        // The viewer arrives on the room's first place to stand, which hides it.
        WarpLocator locator = World.FindFirst<WarpLocator>()!;
        WarpMarker start = locator.humanDefaultStartMarker!;
        Assert.Same(start, locator.currentMarker);
        Assert.False(start.Entity.ActiveSelf);
        Assert.Equal(1, locator.markerList.Count(marker => !marker.Entity.ActiveSelf));

        // A look at an idol's head brings her to the front, where she talks; one idol talks at a time.
        VRActorController idol = j.TalkToAnIdol(entry);
        Assert.True(entry.IsCharaTalking());
        Assert.Single(entry.GetTalkingCharaActorList());

        // With a viewer, her words float in front of the eyes, where both of them read them; the one view has them
        // along the bottom of the window.
        UIVRFaceFrontCanvas front = World.FindFirst<UIVRFaceFrontCanvas>()!;
        UIVROverlayCanvas overlay = World.FindFirst<UIVROverlayCanvas>()!;
        TextLabel words = viewer ? front.speechText! : overlay.speechText!;
        j.WaitUntil("her words are shown", () => words is { Entity.ActiveInHierarchy: true, Text.Length: > 0 }, 20);
        Assert.Equal(Work.homeData.naviSpeechText, words.Text);
        Assert.True(viewer ? overlay.speechText!.Text == "" : !front.speechText!.Entity.ActiveSelf);
        j.Watch(0.5f);
        j.Screenshot($"vr-talk-{mode}");

        // A look at another place on the floor moves the viewer there at once.
        WarpMarker near = locator.markerList.First(marker => marker.Entity.Name == "WarpNear");
        Vector3 ring = near.Transform.Position;
        j.GazeAt("the viewer stands on the near place", () => ring, () => locator.currentMarker == near);
        Assert.Equal(ring with { Y = 0 }, rig.Transform.Position with { Y = 0 });
        Assert.Same(start, locator.prevMarker);
        Assert.False(near.Entity.ActiveSelf);
        Assert.True(start.Entity.ActiveSelf);
        j.Screenshot($"vr-warped-{mode}");

        // A look at the cat: the viewer sees from inside it, 40 cm above the floor, and the cat is not to be seen.
        // The idols step aside for it, as they would walk in front of it now and then; hidden, they talk no more.
        entry.SetVRCharaActive(false, true);
        Assert.False(entry.IsCharaTalking());
        VRCatController cat = World.FindFirst<VRCatController>()!;
        Vector3 before = rig.Transform.Position;
        j.GazeAt("the viewer becomes the cat", () => cat.colliderObj!.Transform.Position + new Vector3(0, 0.3f, 0),
            () => VRManager.isCat);
        j.WaitUntil("the cat's view is shown", () => Camera.Main!.CullingMask != VRHomeMain.kVRUILayerMask
            && World.FindFirst<UIVROverlayCanvas>()!.foregroundAlpha == 0, 10);
        Assert.True(rig.iAmCat);
        Assert.Equal(cat.Transform.Position.Y + 0.40f, Camera.Main!.Transform.Position.Y, 1);
        Assert.False(cat.Get<CatController>()!.Enabled);
        Assert.All(cat.Transform.Find(VRCatController.kCatModelName)!.GetAllInChildren<Renderer>(), part => Assert.False(part.Enabled));
        j.Screenshot($"vr-cat-{mode}");

        // The cat's menu at its feet leads back.
        j.GazeAt("Plate", () => VrSteps.Named("BtnVRHuman").Transform.LocalScale.X > 0 && World.FindFirst<UIVRFootCanvas>() is { isOpen: true });
        j.GazeAt("BtnVRHuman", () => !VRManager.isCat);
        j.WaitUntil("the room is shown again", () => Camera.Main!.CullingMask != VRHomeMain.kVRUILayerMask
            && World.FindFirst<UIVROverlayCanvas>()!.foregroundAlpha == 0, 10);
        j.Screenshot($"vr-cat-back-{mode}");
        Assert.Equal(before, rig.Transform.Position);
        Assert.Null(rig.Transform.Parent);
        Assert.True(cat.Get<CatController>()!.Enabled);

        // Leaving VR as the cat gives the cat back to the room.
        j.GazeAt("the viewer becomes the cat again", () => cat.colliderObj!.Transform.Position + new Vector3(0, 0.3f, 0),
            () => VRManager.isCat);
        j.WaitUntil("the cat's view is shown again", () => Camera.Main!.CullingMask != VRHomeMain.kVRUILayerMask
            && World.FindFirst<UIVROverlayCanvas>()!.foregroundAlpha == 0, 10);
        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null);
        Assert.True(cat.Get<CatController>()!.Enabled);
        Assert.False(cat.colliderObj!.ActiveSelf);
        Assert.Empty(World.FindAll<VRActorController>());

        // Leaving shows the idols again, each with her home component back.
        Assert.Equal(idols.Length, RoomIdols().Length);
        Assert.All(RoomIdols(), chara => Assert.True(chara.Enabled));
    }

    /// <summary>
    /// One time in ten the cat rides the robot cleaner, where no look makes the viewer the cat: the room is built
    /// again until the cat sits on the floor.
    /// </summary>
    /// <summary>The idols who live in the room; the navigator's spot is the viewer's own.</summary>
    private static HomeChara[] RoomIdols() => [.. World.FindAll<HomeChara>().Where(chara => !HomeActorLink.IsNavi(chara))];
}
