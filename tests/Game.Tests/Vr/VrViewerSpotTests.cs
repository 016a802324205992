using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;
using Info = Solvaren.Game.Master.HomeLocationMaster.Info;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrViewerSpotTests : DataFixture
{
    private readonly VRHomeMain m_rig;
    private readonly Transform m_head;

    // Room 5 has the navigator's spot at (2, 0, 2) and its camera at (2, 2.35, 6); room 6 is a location without
    // points; room 7 has a camera and no location; room 9 is a variant of location 7 with its own camera and spot.
    public VrViewerSpotTests()
    {
        HomeGroundMaster.Set(HomeGroundMaster.Create([new() { masterId = 9, location = 7, type = 1 }]));
        HomeLocationMaster.Set(HomeLocationMaster.Create(
        [
            new() { groundId = 5, point = [new Info { position = new(2, 0, 2) }] },
            new() { groundId = 6 },
            new() { groundId = 9, point = [new Info { position = new(2, 0, 2) }] },
        ]));
        HomeLocationCameraMaster.Set(HomeLocationCameraMaster.Create(
        [
            new() { masterId = 5, cameraPosition = new(2, 2.35f, 6) },
            new() { masterId = 6, cameraPosition = new(0, 2, 3) },
            new() { masterId = 7, cameraPosition = new(6, 2, 2) },
            new() { masterId = 9, cameraPosition = new(2, 2, 6) },
        ]));

        var body = new Entity("VRHomeMain");
        new Entity("Player", body.Transform);
        m_rig = body.Add<VRHomeMain>();
        var root = new Entity(VRHomeMain.kGazeCameraName);
        m_head = new Entity("Head", root.Transform).Add<VRHead>().Transform;
        m_rig.cameraRoot = root.Transform;
    }

    public override void Dispose()
    {
        HomeGroundMaster.Set(null);
        HomeLocationMaster.Set(null);
        HomeLocationCameraMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// With a viewer on, the rig stands a metre from the navigator's spot towards the floor under the room's camera,
    /// the room's own camera before its location's; without a location or a camera it stays at (9, 0, 9).
    /// </summary>
    [Theory]
    [InlineData(5, 2f, 3f)]
    [InlineData(6, 0f, 1f)]
    [InlineData(9, 2f, 3f)]
    [InlineData(7, 9f, 9f)]
    [InlineData(8, 9f, 9f)]
    public void A_viewer_stands_a_metre_from_the_navigator_towards_the_rooms_camera(int ground, float x, float z)
    {
        Work.homeData.homeBackGroundId = ground;
        m_rig.Transform.Position = new Vector3(9, 0, 9);

        m_rig.AdjustPlayerPos();

        Assert.True(Vector3.Distance(new Vector3(x, 0, z), m_rig.Transform.Position) < 1e-4f, $"{m_rig.Transform.Position}");
    }

    [Fact]
    public void After_a_room_change_the_menu_at_the_feet_faces_where_the_head_looks_and_keeps_its_tilt()
    {
        var foot = new Entity("Foot", m_rig.playerRoot).Add<UIVRFootCanvas>();
        foot.Transform.LocalEuler = new Vector3(10, 200, 0);
        m_head.LocalEuler = new Vector3(0, 70, 0);

        m_rig.OnChangeBack();

        Assert.Equal(10, foot.Transform.LocalEuler.X, 1);
        Assert.Equal(MathEx.DeltaAngle(0, m_head.LocalEuler.Y), MathEx.DeltaAngle(0, foot.Transform.LocalEuler.Y), 1);
        Assert.NotEqual(200, foot.Transform.LocalEuler.Y, 1);
    }
}
