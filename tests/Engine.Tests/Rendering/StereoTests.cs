using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Rendering;

public sealed class StereoTests : EngineFixture
{
    public override void Dispose()
    {
        RenderPipeline.Device = null;
        base.Dispose();
    }

    [Fact]
    public void EachEyeDrawsIntoItsHalfFromItsSideAndBothShareOnePose()
    {
        var device = new Recorder();
        RenderPipeline.Device = device;
        Camera camera = new Entity("Head").Add<Camera>();
        (camera.StereoSeparation, camera.StereoConvergence) = (0.2f, 5);
        var skinned = new Entity("Skinned").Add<SkinnedMeshRenderer>();
        skinned.Mesh = Mesh.Quad();
        skinned.SharedMaterials = [new Material(Shaders.Unlit)];
        skinned.Transform.Position = new Vector3(0, 0, 5);
        Camera monitor = new Entity("Monitor").Add<Camera>();
        monitor.TargetTexture = new RenderTexture(64, 64);

        Stereo.Enabled = true;
        Step();

        // The monitor draws once, into its texture; the head once for each eye, into the halves of the window, which
        // is cleared whole for both at once.
        (PixelRect Area, bool ToWindow) monitorClear = (monitor.TargetTexture.Area, false);
        var window = new PixelRect(0, 0, 1136, 640);
        Assert.Equal([monitorClear, (window, true)], device.Targets);
        Assert.Equal([new PixelRect(0, 0, 568, 640), new PixelRect(568, 0, 568, 640)], device.DrawAreas[1..]);
        Assert.Equal(["color", "depth", "view", "draw", "view", "draw"], device.Calls[4..^1]);
        Assert.Equal(3, device.Geometry.Count);
        Assert.Same(device.Geometry[1].Geometry, device.Geometry[2].Geometry);
        Assert.Equal(device.Geometry[1].PoseVersion, device.Geometry[2].PoseVersion);

        // The eyes stand a separation apart and meet at the convergence distance.
        Assert.Equal(-0.1f, device.Eyes[1].Position.X, 4);
        Assert.Equal(0.1f, device.Eyes[2].Position.X, 4);
        Assert.All(
            device.Eyes[1..], eye => Assert.Equal(0, Vector4.Transform(new Vector3(0, 0, 5), eye.ViewProjection).X, 4));
        Assert.Equal(StereoEye.Mono, camera.StereoActiveEye);

        // With one eye, the window is cleared and the eye's half again.
        camera.StereoTargetEye = StereoTargetEyes.Left;
        device.Targets.Clear();
        Step();
        Assert.Equal([monitorClear, (window, true), (new PixelRect(0, 0, 568, 640), true)], device.Targets);

        camera.StereoTargetEye = StereoTargetEyes.None;
        device.Targets.Clear();
        Step();
        Assert.Equal(new PixelRect(0, 0, 1136, 640), device.Targets[^1].Area);
    }
    /// <summary>A menu that must stay readable is drawn whatever stands before it; the rest of the world is not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWorldCanvasDrawnOverTheSceneSkipsTheDepthTest(bool overScene)
    {
        var device = new Recorder();
        RenderPipeline.Device = device;
        new Entity("Eyes").Add<Camera>();
        var wall = new Entity("Wall").Add<MeshRenderer>();
        (wall.Mesh, wall.SharedMaterials) = (Mesh.Quad(), [new Material(Shaders.Unlit)]);
        wall.Transform.Position = new Vector3(0, 0, 2);
        var board = Entity.CreateUi("Board");
        var canvas = board.Add<Canvas>();
        (canvas.Mode, canvas.DrawnOverScene) = (CanvasMode.World, overScene);
        board.Transform.Position = new Vector3(0, 0, 4);
        board.Transform.LocalScale = new Vector3(0.001f);
        ((RectTransform)board.Transform).SizeDelta = new Vector2(400, 200);
        Entity.CreateUi("Panel", board.Transform).Add<Image>();

        Step();

        Assert.Equal([true, !overScene], device.DepthTests);
    }
}
