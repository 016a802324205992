using Solvaren.Engine.Input;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrCatViewTests : EngineFixture
{
    /// <summary>
    /// The viewer looks 30 degrees right and becomes the cat, whose model faces 90: the rig rides the model at a cat's
    /// height, the view starts along the cat's facing whatever the head did, and leaving puts the viewer back as they
    /// stood, at their own height.
    /// </summary>
    [Fact]
    public void The_cat_is_seen_through_along_its_own_facing_and_left_where_one_stood()
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(VRManager.VRModeType.Gyro);
        var body = new Entity("VRHomeMain");
        new Entity("Player", body.Transform);
        var rig = body.Add<VRHomeMain>();
        var root = new Entity(VRHomeMain.kGazeCameraName);
        var tracker = new Entity("Head", root.Transform).Add<VRHead>();
        tracker.trackRotation = true;
        Transform head = tracker.Transform;
        rig.cameraRoot = root.Transform;
        rig.Transform.Position = new Vector3(1, 0, 1);
        var catBody = new Entity("Cat");
        catBody.Transform.Position = new Vector3(3, 0, 4);
        Transform model = new Entity(VRCatController.kCatModelName, catBody.Transform).Transform;
        model.LocalEuler = new Vector3(0, 90, 0);
        var cat = catBody.Add<VRCatController>();
        Step(2);
        InputFeed.MouseSecondary(true);
        InputFeed.MouseMotion(new Vector2(30, 0) / DesktopHead.kDegreesPerPixel);
        Step(2);
        InputFeed.MouseSecondary(false);
        Step();

        cat.SetCatViewMode();
        Step();
        Assert.True(rig.iAmCat);
        Assert.Same(model, rig.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 4), rig.Transform.Position) < 1e-4f);
        Assert.Equal(0.55f - 0.15f, root.Transform.LocalPosition.Y, 4);
        Assert.Equal(0, MathEx.DeltaAngle(90, head.Euler.Y), 1);

        cat.SetHumanViewMode();
        Assert.False(rig.iAmCat);
        Assert.Null(rig.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 1), rig.Transform.Position) < 1e-4f);
        Assert.Equal(1.64f - 0.15f, root.Transform.LocalPosition.Y, 4);
        VRManager.ExitVR();
    }
}
