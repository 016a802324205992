using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

/// <summary>How an idol comes into the room: how long she takes to fade in, and whether she may join a duet.</summary>
public sealed class ActorRegisterTests : IdolGraphFixture
{
    [Fact]
    public void A_room_idol_fades_in_over_two_seconds_and_the_navigator_over_one()
    {
        Manager.AddNavi(new Entity("Navi").Add<HomeChara>(), new BehaviourGraph { Name = "Navi" }.State("Rest"), 0);

        Assert.Equal([2f, 2f], Manager.list.Select(data => data.chara.durationTransmissionRelease));
        Assert.Equal(1f, Manager.naviData!.chara.durationTransmissionRelease);
        Assert.All(Manager.list, data => Assert.True(data.isDuetRest));
    }
}
