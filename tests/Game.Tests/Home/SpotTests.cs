/*
 * Checks how HomeActorManager.IsMovePosDirect decides whether an idol may walk to a spot. The
 * constructor lays out three spots and registers two idols with the same graph. The walker asks
 * for a spot, while the tests change the rester's ids or its place in the room to block the way.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

public sealed class SpotTests : EngineFixture
{
    private readonly HomeActorManager m_manager = new();
    private readonly HomeActorManager.Data m_walker;
    private readonly HomeActorManager.Data m_rester;

    public SpotTests()
    {
        var room = new Entity("Room");
        for (int id = 3; id <= 5; id++)
        {
            var point = new Entity($"Point{id}").Add<HomeMovePoint>();
            (point.m_id, point.m_kind) = (id, HomeMovePoint.Kind.Normal);
            point.Transform.SetParent(room.Transform);
            // Spots 3, 4 and 5 land at X 6, 8 and 10.
            point.Transform.Position = new Vector3(id * 2, 0, 0);
        }

        m_manager.SetGround(room.Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        // Begin is the one way from Rest to Gone, so the state's name tells whether an idol was
        // sent off.
        BehaviourGraph graph = new BehaviourGraph { Name = "Rest" }
            .State("Rest", new GoTo("Gone", nameof(HomeActorLink.Trigger.Begin)))
            .State("Gone");
        m_manager.AddActor(new Entity("Walker").Add<HomeChara>(), graph);
        m_manager.AddActor(new Entity("Rester").Add<HomeChara>(), graph);
        (m_walker, m_rester) = (m_manager.list[0], m_manager.list[1]);
        (m_walker.actorId, m_rester.actorId) = (1, 2);
        (m_walker.positionId, m_walker.nextPositionId, m_rester.positionId, m_rester.nextPositionId) = (3, -1, 4, -1);
        m_rester.chara.Transform.Position = new Vector3(8, 0, 0);
    }

    [Theory]
    [InlineData(4, -1, -1, false)]
    [InlineData(5, 5, -1, false)]
    [InlineData(5, -1, 5, false)]
    [InlineData(5, -1, -1, true)]
    public void A_spot_is_free_to_walk_to_only_when_no_other_idol_is_at_it_goes_to_it_or_keeps_it(
        int spot, int next, int keep, bool isFree)
    {
        (m_rester.nextPositionId, m_rester.keepPositionId) = (next, keep);

        Assert.Equal(isFree, m_manager.IsMovePosDirect(spot, m_walker, false));
    }

    [Fact]
    public void An_idol_who_stands_within_reach_of_a_spot_is_in_the_way_and_is_sent_off_only_when_asked()
    {
        // This is 0.3 short of spot 5 at X 10, while positionId stays 4 and the next spot -1, so
        // the distance is what blocks the way.
        m_rester.chara.Transform.Position = new Vector3(9.7f, 0, 0);
        GraphRunner runner = m_rester.chara.Get<GraphRunner>()!;
        Step();

        Assert.False(m_manager.IsMovePosDirect(5, m_walker, false));
        Assert.Equal("Rest", runner.StateName);
        // Sending the rester off does not free the spot within the same call.
        Assert.False(m_manager.IsMovePosDirect(5, m_walker, true));
        Assert.Equal("Gone", runner.StateName);
        // -1 names no spot. The rester's next spot was set to -1 too, and that match must not
        // count as taken.
        Assert.True(m_manager.IsMovePosDirect(-1, m_walker, true));
    }
}
