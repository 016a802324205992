using Solvaren.Engine.Animation;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Physics;
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

public sealed class CatTests : EngineFixture
{
    private readonly CatController m_cat;
    private readonly GraphRunner m_graph;

    public CatTests()
    {
        var root = new Entity("cat");
        new Entity("model", root.Transform).Add<Animator>();
        m_cat = root.Add<CatController>();
        m_graph = m_cat.m_stateMachine = root.Add<GraphRunner>();
        m_graph.Graph = new BehaviourGraph { Name = "Cat" }
            .Bool(CatController.kParamNameIsCaution)
            .State("Wait", new GoTo("Woken", CatController.kTriggerWarning))
            .State("Woken");
        m_cat.m_fields = [Field(root, "cat_field_front", 2f), Field(root, "cat_field_back", -2f)];
        Step();
    }

    [Fact]
    public void A_debug_text_stands_as_the_cat_state_until_its_next_action()
    {
        Assert.Equal("", m_cat.GetStateName());
        m_cat.DispDebug("watching");
        Assert.Equal("watching", m_cat.GetStateName());
        m_cat.Action(CatController.TypeAction.Yawn);
        Assert.NotEqual("watching", m_cat.GetStateName());

        // No action of a kind it knows leaves only the caution's mark, and never a second one.
        m_cat.Action(CatController.TypeAction.None);
        Assert.Equal("", m_cat.GetStateName());
        m_graph.Parameters.SetBool(CatController.kParamNameIsCaution, true);
        m_cat.Action(CatController.TypeAction.None);
        m_cat.Action(CatController.TypeAction.None);
        Assert.Equal("[警戒] ", m_cat.GetStateName());

        List<IHomeGraphTarget> listed = [];
        HomeActorLink.Inspector(listed.Add);
        Assert.Contains(m_cat, listed);
    }

    [Fact]
    public void A_cat_action_of_a_graph_under_the_cat_reaches_the_cat()
    {
        // A graph on an object of the cat's own, as on the cat itself, has the cat do what its state says.
        var part = new Entity("part", m_cat.Transform);
        part.Add<GraphRunner>().Graph = new BehaviourGraph { Name = "Part" }
            .State("Yawn", new StateCatAction(CatController.TypeAction.Yawn));
        Step();
        Assert.StartsWith("あくび", m_cat.GetStateName());
    }

    /// <summary>
    /// What comes into the cat's two zones, one after another (a name, then the zone it moves to, "-" for away):
    /// the cat is wary while anything is in either, but not of the room's own walls or of itself; a sleeping cat wakes as the
    /// first thing comes, and not again while it stays wary.
    /// </summary>
    [Theory]
    [InlineData(true, "idol:front", true, "Woken")]
    [InlineData(false, "idol:front", true, "Wait")]
    [InlineData(true, "idol:front idol:-", false, "Woken")]
    [InlineData(true, "idol:front other:back idol:-", true, "Woken")]
    [InlineData(true, "idol:front other:front idol:-", true, "Woken")]
    [InlineData(true, "idol:front other:front idol:- other:-", false, "Woken")]
    [InlineData(true, "mesh_homeground_wall:front", false, "Wait")]
    [InlineData(true, "homeground:front", true, "Woken")]
    [InlineData(true, "cat/paw:front", false, "Wait")]
    public void The_cat_is_wary_while_anything_is_near_and_a_sleeping_cat_wakes(
        bool isAsleep, string moves, bool isCaution, string state)
    {
        if (isAsleep)
        {
            m_cat.Action(CatController.TypeAction.Sleep);
        }

        Dictionary<string, Transform> things = [];
        foreach (string move in moves.Split(' '))
        {
            (string name, string zone) = (move.Split(':')[0], move.Split(':')[1]);
            if (!things.TryGetValue(name, out Transform? thing))
            {
                // The cat's own parts stand under it.
                var body = new Entity(name.Split('/')[^1], name.StartsWith("cat/") ? m_cat.Transform : null)
                    .Add<SphereCollider>();
                body.Radius = 0.1f;
                things[name] = thing = body.Transform;
            }

            thing.Position = new Vector3(0, 0, zone switch { "front" => 2f, "back" => -2f, _ => 10f });
            Step();
        }

        Assert.Equal(isCaution, m_graph.Parameters.GetBool(CatController.kParamNameIsCaution));
        Assert.Equal(state, m_graph.StateName);
    }

    [Theory]
    [InlineData(true, 2.9f, true)] // a sleeping cat wakes first and meows after 3 s
    [InlineData(true, 3.1f, false)]
    [InlineData(false, 1.9f, true)] // an awake one meows at once, and is left alone for 2 s
    [InlineData(false, 2.1f, false)]
    public void A_meowing_cat_ignores_taps_until_its_meow_is_over(bool isAsleep, float seconds, bool isLock)
    {
        if (isAsleep)
        {
            m_cat.Action(CatController.TypeAction.Sleep);
        }

        m_cat.Action(CatController.TypeAction.Crow);
        Step(MathEx.RoundToInt(seconds * 10f), 0.1f);

        Assert.Equal((isLock, false), (m_cat.isLock, m_cat.isSleep));
    }

    private static CatField Field(Entity root, string name, float z)
    {
        var zone = new Entity(name, root.Transform);
        zone.Transform.LocalPosition = new Vector3(0, 0, z);
        var box = zone.Add<BoxCollider>();
        (box.Size, box.IsTrigger) = (Vector3.One, true);
        return zone.Add<CatField>();
    }
}
