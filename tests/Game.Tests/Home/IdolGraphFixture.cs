using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// A small room with a front place (0) and two ordinary ones (3 and 4, facing right), and two idols who rest: the
/// idol under test at place 3, on her way from 4 to 0, and another.
/// </summary>
public abstract class IdolGraphFixture : EngineFixture
{
    protected IdolGraphFixture()
    {
        ActorMoveMaster.Set(ActorMoveMaster.Create([]));
        var room = new Entity("Room");
        foreach ((int id, HomeMovePoint.Kind kind) in new[]
            { (0, HomeMovePoint.Kind.Front), (3, HomeMovePoint.Kind.Normal), (4, HomeMovePoint.Kind.Normal) })
        {
            var point = new Entity($"Point{id}").Add<HomeMovePoint>();
            (point.m_id, point.m_kind) = (id, kind);
            point.Transform.SetParent(room.Transform);
            point.Transform.Position = new Vector3(id * 2, 0, 1);
            point.Transform.Euler = new Vector3(0, 90, 0);
        }

        Manager.SetGround(room.Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        BehaviourGraph rest = new BehaviourGraph { Name = "Rest" }.State("Rest");
        Manager.AddActor(new Entity("Idol").Add<HomeChara>(), rest);
        Manager.AddActor(new Entity("Other").Add<HomeChara>(), rest);
        (Idol, Other) = (Manager.list[0], Manager.list[1]);
        (Idol.actorId, Other.actorId) = (1, 2);
        (Idol.positionId, Idol.nextPositionId, Idol.prevPositionId) = (3, 0, 4);
        Idol.chara.Transform.Position = new Vector3(6, 0, 1);
        // The room put the other on a place drawn by chance; she stands aside, off every place, unless a test moves her.
        Other.positionId = -1;
        Other.chara.Transform.Position = new Vector3(-4, 0, 1);
        Manager.location!.Update();
    }

    private readonly int m_naviActorId = Work.homeData.naviActorId;

    protected HomeActorManager Manager { get; } = new();

    protected HomeActorManager.Data Idol { get; }

    protected HomeActorManager.Data Other { get; }

    /// <summary>The home's data outlives the test; what the nodes write there is put back.</summary>
    public override void Dispose()
    {
        Work.homeData.naviActorId = m_naviActorId;
        Work.homeData.prevSceneName = null;
        Work.homeData.NaviSpeechReset();
        ActorMoveMaster.Set(null);
        base.Dispose();
    }

    protected static GraphRunner RunnerOf(HomeActorManager.Data data) => data.chara.Get<GraphRunner>()!;

    /// <summary>Gives the idol a graph, and begins its first state.</summary>
    protected static GraphRunner Run(HomeActorManager.Data data, BehaviourGraph graph)
    {
        GraphRunner runner = RunnerOf(data);
        runner.Graph = graph;
        Step();
        return runner;
    }

    /// <summary>Gives the idol under test a graph of one state with the node, and begins it.</summary>
    protected void Enter(GraphNode node)
    {
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Setter" }.State("Act", node));
        Assert.Equal(1, runner.CurrentNodes[0].BeginCount);
    }
}
