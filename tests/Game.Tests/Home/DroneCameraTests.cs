/*
 * Switches the character display off and on through HomeCharaView and checks that the emotional
 * symbols of a room idol and of the navigator follow. The two enter the manager by different
 * calls, AddActor and AddNavi, so both are checked. The constructor puts an empty ActorMoveMaster
 * table in place and Dispose clears it.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Master;

namespace Solvaren.Game.Tests.Home;

/// <summary>What the home shows over its idols while the drone's camera looks at the room.</summary>
public sealed class DroneCameraTests : EngineFixture
{
    public DroneCameraTests() => ActorMoveMaster.Set(ActorMoveMaster.Create([]));

    public override void Dispose()
    {
        ActorMoveMaster.Set(null);
        base.Dispose();
    }

    [Fact]
    public void The_drone_camera_takes_every_idols_moods_away_the_navigators_too_and_gives_them_back()
    {
        var home = new Entity("Home");
        home.SetActive(false);
        HomeCharaView view = home.Add<HomeCharaView>();
        var room = new Entity("Room");
        var point = new Entity("Point3").Add<HomeMovePoint>();
        (point.m_id, point.m_kind) = (3, HomeMovePoint.Kind.Normal);
        point.Transform.SetParent(room.Transform);
        view.manager.SetGround(room.Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        BehaviourGraph rest = new BehaviourGraph { Name = "Rest" }.State("Rest");
        HomeChara idol = new Entity("Idol").Add<HomeChara>();
        HomeChara navi = new Entity("Navi").Add<HomeChara>();
        view.manager.AddActor(idol, rest);
        view.manager.AddNavi(navi, rest, 0);
        (idol.isEmotionalSymbol, navi.isEmotionalSymbol) = (true, true);

        // Both symbols were switched on just above, so the false values can only come from this
        // call, and the true ones after it from the second.
        view.OnDisplayCharaUI(false);
        Assert.Equal((false, false), (idol.isEmotionalSymbol, navi.isEmotionalSymbol));

        view.OnDisplayCharaUI(true);
        Assert.Equal((true, true), (idol.isEmotionalSymbol, navi.isEmotionalSymbol));
    }
}
