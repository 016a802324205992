using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrCameraMoveTests : EngineFixture
{
    [Theory]
    [InlineData(0f, 0f, 1.25f)]
    [InlineData(321f, 0f, 1.98125f)]
    [InlineData(30f, 0f, 0.6875f)]
    [InlineData(39.9f, 0f, 0.50187f)]
    [InlineData(40f, 0f, float.NaN)]
    [InlineData(62.5f, 42.5f, float.NaN)]
    [InlineData(85f, 85f, float.NaN)]
    [InlineData(89f, 85f, float.NaN)]
    [InlineData(320f, 360f, float.NaN)] // level again: the edge of the band, one whole turn on
    [InlineData(295f, 315f, float.NaN)]
    [InlineData(270f, 270f, float.NaN)]
    public void Inside_the_band_a_nod_sets_the_distance_and_outside_it_the_view_tilts_on_from_the_edges(
        float pitch, float shown, float radius)
    {
        Assert.Equal(shown, VRHomeMain.ShownPitch(pitch), 3);
        if (!float.IsNaN(radius))
        {
            Assert.Equal(radius, VRHomeMain.OrbitalRadiusAt(pitch), 3);
        }
    }

    /// <summary>The human menu's header shows, its ticker's words without their outline; a rig without one is left alone.</summary>
    [Fact]
    public void The_human_menus_header_shows_with_its_ticker_unoutlined()
    {
        var body = new Entity("VRHomeMain");
        var rig = body.Add<VRHomeMain>();
        rig.HeaderBaseSetup();

        var template = new Entity(VRHomeMain.kMenuName);
        template.SetActive(false);
        var header = new Entity("Header", template.Transform);
        header.Add<HeaderBase>();
        var marquee = new Entity("Marquee", header.Transform).Add<UIMarquee>();
        marquee.m_MarqueeText = new Entity("Text", marquee.Transform).Add<TextLabel>();
        var outline = marquee.m_MarqueeText.Entity.Add<Outline>();
        header.SetActive(false);
        rig.m_uiVRMenuPrefab = template;
        rig.CreateParts();
        rig.HeaderBaseSetup();

        var made = World.FindAll<HeaderBase>(includeInactive: true).Single(copy => copy.Entity != header);
        Assert.True(made.Entity.ActiveSelf);
        Assert.False(made.GetInChildren<Outline>(includeInactive: true)!.Enabled);
        Assert.True(outline.Enabled);
    }

    /// <summary>
    /// The gaze camera is made from its template with its head not following and its pointer shown, and is put away
    /// until the home takes it as its camera.
    /// </summary>
    [Fact]
    public void The_gaze_camera_is_made_with_its_pointer_shown_and_is_put_away()
    {
        var template = new Entity(VRHomeMain.kGazeCameraName);
        template.SetActive(false);
        var head = new Entity("Head", template.Transform).Add<VRHead>(made => made.trackRotation = true);
        var pointer = new Entity("GazePointer", head.Transform);
        pointer.Add<GazePointer>();
        pointer.SetActive(false);
        var rig = new Entity("VRHomeMain").Add<VRHomeMain>(made => made.m_gazeCameraPrefab = template);

        rig.CreateParts();

        Entity camera = rig.gazeCameraObj!;
        Assert.NotSame(template, camera);
        Assert.False(camera.ActiveSelf);
        Assert.False(camera.GetInChildren<VRHead>(includeInactive: true)!.trackRotation);
        Assert.True(camera.GetInChildren<GazePointer>(includeInactive: true)!.Entity.ActiveSelf);
    }

    [Fact]
    public void A_move_past_the_three_has_no_name() => Assert.Equal("", VRHomeMain.GetCameraMoveTypeName(3));

    /// <summary>
    /// Round the centre, the viewer first looks 20 degrees right, level; then turns to 50 degrees and nods to the
    /// pitch: inside the band and down past it the rig goes round with the head, and the camera root turns back by as
    /// much; up past it both keep the yaw that they had.
    /// </summary>
    [Theory]
    [InlineData(10f, 50f)] // in the band
    [InlineData(60f, 50f)] // down past the band
    [InlineData(-60f, 20f)] // up past the band
    public void In_orbit_the_rig_goes_round_with_the_head_except_looking_up_past_the_band(float pitch, float rigYaw)
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(VRManager.VRModeType.Gyro);
        var body = new Entity("VRHomeMain");
        new Entity("Player", body.Transform);
        var rig = body.Add<VRHomeMain>();
        var root = new Entity(VRHomeMain.kGazeCameraName);
        new Entity("Head", root.Transform).Add<VRHead>();
        rig.cameraRoot = root.Transform;
        rig.SetCameraMoveType((int)VRHomeMain.CameraMove.InOrbit);
        Step(3);

        Turn(20, 0);
        Assert.Equal(20, rig.Transform.LocalEuler.Y, 1);
        Turn(30, pitch);
        Assert.Equal(rigYaw, rig.Transform.LocalEuler.Y, 1);
        Assert.Equal(0, MathEx.DeltaAngle(0, rig.Transform.LocalEuler.Y + root.Transform.LocalEuler.Y), 1);
        Vector3 ahead = rig.Transform.Position + (rig.Transform.Forward * rig.orbitalRadius);
        Assert.True(Vector3.Distance(ahead, rig.playerRoot!.Position) < 0.001f);
        VRManager.ExitVR();
    }

    /// <summary>
    /// VR was left while the view went round the idol, which stops the head's own tracking: the next visit's rig sets
    /// up its ordinary move on its first frame, and the head turns the view again.
    /// </summary>
    [Fact]
    public void After_leaving_VR_in_orbit_the_next_visit_turns_the_view_with_the_head()
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(VRManager.VRModeType.Gyro);
        VRHomeMain first = Rig(out _);
        first.SetCameraMoveType((int)VRHomeMain.CameraMove.InOrbit);
        Step(3);
        Assert.True(VRManager.isDisabledAutoXRCameraTracking);
        first.DestroyParts();
        Step();

        VRHomeMain second = Rig(out VRHead head);
        second.HeadTrackSetup(VRManager.VRModeType.Gyro);
        Step();
        Turn(30, 0);
        Assert.False(VRManager.isDisabledAutoXRCameraTracking);
        Assert.Equal(30, head.Transform.LocalEuler.Y, 1);
        VRManager.ExitVR();
    }

    /// <summary>
    /// The ordinary move has the rig turn the head in every mode wherever no pair is drawn; a move round a centre stops
    /// that, and leaves the eyes as they were, except in the one-view mode, where no eye draws.
    /// </summary>
    [Theory]
    [InlineData(VRManager.VRModeType.None, StereoTargetEyes.Left)]
    [InlineData(VRManager.VRModeType.Cardboard, StereoTargetEyes.Left)]
    [InlineData(VRManager.VRModeType.Gyro, StereoTargetEyes.None)]
    public void The_ordinary_move_turns_the_head_in_every_mode_and_a_move_round_a_centre_stops_it(
        VRManager.VRModeType type, StereoTargetEyes eyesRoundACentre)
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(type);
        VRHomeMain rig = Rig(out VRHead head);
        Camera eye = new Entity("Eye", head.Transform).Add<Camera>();
        Step();
        Assert.True(rig.isGyroHeadTracking);
        Assert.Equal(StereoTargetEyes.Both, eye.StereoTargetEye);
        Turn(30, 0);
        head.Transform.LocalEuler = new Vector3(0, 70, 0);
        Step();
        Assert.Equal(VRManager.HeadPose.rotation.ToEuler().Y, head.Transform.LocalEuler.Y, 1);

        eye.StereoTargetEye = StereoTargetEyes.Left;
        rig.SetCameraMoveType((int)VRHomeMain.CameraMove.StealRot);
        Step();
        Assert.False(rig.isGyroHeadTracking);
        Assert.Equal(eyesRoundACentre, eye.StereoTargetEye);
        VRManager.ExitVR();
    }

    [Fact]
    public void A_head_put_under_the_camera_root_later_is_found_on_the_next_frame()
    {
        var body = new Entity("VRHomeMain");
        var rig = body.Add<VRHomeMain>();
        var root = new Entity(VRHomeMain.kGazeCameraName);
        rig.cameraRoot = root.Transform;
        Assert.Null(rig.headTrans);

        var head = new Entity("Head", root.Transform).Add<VRHead>();
        Step();
        Assert.Same(head.Transform, rig.headTrans);
    }

    private static VRHomeMain Rig(out VRHead head)
    {
        var body = new Entity("VRHomeMain");
        new Entity("Player", body.Transform);
        var rig = body.Add<VRHomeMain>();
        var root = new Entity(VRHomeMain.kGazeCameraName);
        head = new Entity("Head", root.Transform).Add<VRHead>();
        rig.cameraRoot = root.Transform;
        return rig;
    }

    /// <summary>Turns the head by the mouse, its right button held: right and down are positive.</summary>
    private static void Turn(float yaw, float pitch)
    {
        InputFeed.MouseSecondary(true);
        InputFeed.MouseMotion(new Vector2(yaw, -pitch) / DesktopHead.kDegreesPerPixel);
        Step(2);
        InputFeed.MouseSecondary(false);
        Step();
    }
}
