using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

/// <summary>How the home camera travels when it is drawn to a point of the room.</summary>
public sealed class CameraFocusTests : EngineFixture
{
    [Fact]
    public void A_focus_slides_the_camera_eased_out_while_its_turn_eases_in_and_out()
    {
        var view = new Entity("View");
        view.SetActive(false);
        HomeCharaView home = view.Add<HomeCharaView>();
        home.m_camera = new Entity("Camera").Add<Camera>();
        Transform camera = home.m_camera.Transform;
        (camera.Position, camera.Euler) = (new Vector3(0, 1, -5), new Vector3(10, 0, 0));
        home.focus.rig.Init(camera.Position, camera.Euler, Vector3.UnitX, 40);
        Vector3 target = new(-2, 1, 0);
        Transform pose = home.focus.GetTransformCamera(target);
        (Vector3 start, Vector3 end, float endYaw) = (camera.Position, pose.Position, pose.Euler.Y);

        home.SetCameraForcusPosition(target, 0.5f);
        Step(15, 1f / 60f);

        // A quarter of a second into half a second: out-quad has come three quarters of the way, in-out-quad half.
        Assert.Equal(0.75f, (camera.Position - start).Length() / (end - start).Length(), 2);
        Assert.Equal(0.5f, MathEx.DeltaAngle(0f, camera.Euler.Y) / MathEx.DeltaAngle(0f, endYaw), 2);
    }
}
