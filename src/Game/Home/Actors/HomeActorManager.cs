using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>The idols who live in the room: their records, their places, and their graphs.</summary>
public sealed class HomeActorManager
{
    /// <summary>Metres a second of an idol's walk.</summary>
    private const float kWalkSpeed = 1.1f;

    private readonly List<Data> m_list = [];

    public HomeActorLocation? location { get; private set; }

    public IReadOnlyList<Data> list => m_list;

    /// <summary>Places and ids for a new room; idols already in it are removed by the view.</summary>
    public void SetGround(HomeBackgroundData ground) => location = new HomeActorLocation(ground);

    public Data? GetActorData(int actorId) => m_list.Find(data => data.actorId == actorId);

    /// <summary>Puts a built idol on a free place of the room and starts her graph.</summary>
    public void AddActor(HomeChara chara, BehaviourGraph graph)
    {
        if (location == null)
        {
            return;
        }

        var data = new Data { actorId = chara.actorData.actorId, chara = chara };
        data.positionId = location.DrawFree(-1);
        location.Take(data.actorId, data.positionId);
        if (location.GetPoint(data.positionId) is { } point)
        {
            chara.Transform.Position = point.position;
            chara.Transform.Euler = point.angles;
        }

        var agent = chara.Entity.Add<NavAgent>();
        (agent.Speed, agent.Acceleration, agent.AngularSpeed, agent.Radius) = (kWalkSpeed, 3f, 300f, 0.25f);
        var link = chara.Entity.Add<HomeActorLink>();
        (link.data, link.manager, link.agent) = (data, this, agent);
        link.runner = chara.Entity.Add<GraphRunner>();
        link.runner.Graph = graph;
        m_list.Add(data);
    }

    public void RemoveAll()
    {
        foreach (Data data in m_list)
        {
            location?.Release(data.actorId);
            data.chara.OrNull()?.Entity.Destroy();
        }

        m_list.Clear();
    }

    /// <summary>One idol in the room, as the graph's nodes see her.</summary>
    public sealed class Data
    {
        public int actorId;
        public HomeChara chara = null!;

        /// <summary>The place she is at, and the one she is going to; -1 for none.</summary>
        public int positionId = -1;
        public int nextPositionId = -1;
        public bool isSitting;
        public bool isTalk;
    }
}
