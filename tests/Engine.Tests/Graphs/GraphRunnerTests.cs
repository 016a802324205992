/*
 * Builds small behaviour graphs in code, gives them to a GraphRunner and steps frames or sends
 * triggers, to check which state is current, in what order nodes are called and what the
 * parameters hold. Ear nodes append to the static list s_heard, the evidence for call order, and
 * can ask for a transition at begin or later through Callback. Run returns a runner that has had
 * its first frame, Stored passes a graph through the serializer, and Find picks an Ear by its
 * label.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Tests.Storage;

namespace Solvaren.Engine.Tests.Graphs;

public sealed class GraphRunnerTests : EngineFixture
{
    /// <summary>
    /// Static because an Ear may be a copy read back by the serializer, which holds no reference to
    /// the test. The tests of one xUnit class run one after another, so they can share it.
    /// </summary>
    private static readonly List<string> s_heard = [];

    /// <summary>
    /// xUnit constructs the class anew for each test, so no test sees what an earlier one heard.
    /// </summary>
    public GraphRunnerTests() => s_heard.Clear();

    [Fact]
    public void NodesBeginInOrderAndTheFirstTransitionAskedForWinsOnceAllHaveBegun()
    {
        var graph = new BehaviourGraph { Name = "Order" };
        // While A begins, a2 asks for B and then a3 asks for C. The transition waits until a3 has
        // begun too, and the earlier request, B, is the one kept.
        graph.State("A", new Ear("a1"), new Ear("a2", onBegin: "B"), new Ear("a3", onBegin: "C"));
        graph.State("B", new Ear("b1"));
        graph.State("C", new Ear("c1"));

        GraphRunner runner = Run(Stored(graph));

        Assert.Equal("B", runner.StateName);
        Assert.Equal(["a1 begin", "a2 begin", "a3 begin", "a1 end", "a2 end", "a3 end", "b1 begin"], s_heard);
    }

    [Fact]
    public void ALateCallbackFromAStateThatHasEndedIsDropped()
    {
        var graph = new BehaviourGraph { Name = "Late" };
        graph.State("Talk", new Ear("talk"), new GoTo("Walk", trigger: "Tap"));
        graph.State("Walk", new Ear("walk"));
        graph.State("Sit", new Ear("sit"));
        GraphRunner runner = Run(graph);
        // Taken while Talk is current, so that the test still holds the node once its state has
        // ended.
        Ear talk = Find(runner, "talk");

        runner.SendTrigger("Tap");
        talk.Callback("Sit");

        Assert.Equal("Walk", runner.StateName);
        // The same request from a node of the current state is obeyed, which shows that the
        // refusal above depended on who asked and not on Sit.
        Find(runner, "walk").Callback("Sit");
        Assert.Equal("Sit", runner.StateName);
    }

    [Fact]
    public void StatesThatPassStraightOnRunAsALoopAndAnEndlessOneWaitsForTheNextFrame()
    {
        var graph = new BehaviourGraph { Name = "Loop" }.Int("Laps");
        // Each lap goes from Lottery to Idle and back, and CountUp adds one whenever Lottery
        // begins, so Laps counts the rounds.
        graph.State("Lottery", new CountUp("Laps"), new Ear("lottery"), new GoTo("Idle"));
        graph.State("Idle", new Ear("idle", onBegin: "Lottery"));

        GraphRunner runner = new Entity("Graph").Add<GraphRunner>();
        runner.Graph = graph;

        runner.SendTrigger("Begin");
        // No Step has run yet, so the laps counted here all happened within the calls above. The
        // runner breaks off at 32 with a warning, and the Step below takes the loop up again.
        int laps = runner.Parameters.GetInt("Laps");
        Assert.Equal(32, laps);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning);
        Step();
        Assert.True(runner.Parameters.GetInt("Laps") > laps);
    }

    [Fact]
    public void TriggersReachTheCurrentStateAtOnceAndTheGraphOutlivesBeingDisabled()
    {
        var graph = new BehaviourGraph { Name = "Door" }.Bool("IsOpen").Int("Count", 5);
        graph.State("Shut", new Ear("shut"), new GoTo("Open", trigger: "Push"));
        graph.State("Open", new Ear("open"), new SetBool("IsOpen", true), new CountUp("Count", 2));
        GraphRunner runner = Run(graph);

        runner.SendTrigger("Pull");
        Assert.Equal("Shut", runner.StateName);
        runner.SendTrigger("Push");
        // CountUp adds 2 to the initial 5 as Open begins. A second begin would make it 9, so the 7
        // checked again further down shows that Open was not restarted.
        Assert.Equal(("Open", true, 7), Describe(runner));
        // Only a trigger that caused a transition is counted: Pull was heard by the Ear but moved
        // nothing, so it has no entry.
        Assert.Equal(new Dictionary<string, int> { ["Push"] = 1 }, runner.TriggersTaken);
        Assert.Equal(["shut begin", "shut trigger Pull", "shut trigger Push", "shut end", "open begin"], s_heard);

        s_heard.Clear();
        runner.Enabled = false;
        runner.SendTrigger("Push");
        runner.Enabled = true;
        Step();
        Assert.Equal(("Open", true, 7), Describe(runner));
        // Disabling reaches the nodes of both states, not just the current one. The Push sent
        // meanwhile leaves no entry, so no Ear heard it.
        Assert.Equal(["shut disable", "open disable"], s_heard);
    }

    [Fact]
    public void BranchesTestTheirParameterAtBeginAndAWatchingOneGoesOnTesting()
    {
        var graph = new BehaviourGraph { Name = "Branches" }.Bool("IsLock").Int("Count", 3).Int("Limit", 3);
        // With Count and Limit both 3 and IsLock false, no branch holds at first. Once Count is 4,
        // only the watching branch still tests, and 4 > 3 leads to Above.
        graph.State(
            "Test",
            Branch.If("IsLock", true, "Locked"),
            Branch.If("Count", Comparison.Less, FlexibleInt.From("Limit"), "Below"),
            Branch.If("Count", Comparison.Greater, 3, "Above", watching: true));
        graph.State("Locked");
        graph.State("Below");
        // SetInt has to stand before the branch: it brings Count from 4 back to 3, so NotEqual 3
        // fails and the graph stays. In the other order the branch would see 4 and return to Test.
        graph.State(
            "Above",
            new SetInt("Count", FlexibleInt.From("Limit")),
            Branch.If("Count", Comparison.NotEqual, 3, "Test"));
        GraphRunner runner = Run(graph);

        Step();
        Assert.Equal("Test", runner.StateName);
        runner.Parameters.SetInt("Count", 4);
        Step();
        Assert.Equal(("Above", 3), (runner.StateName, runner.Parameters.GetInt("Count")));
    }

    [Fact]
    public void ParametersAreListedAskedAfterAndReportedWhenMissing()
    {
        var graph = new BehaviourGraph { Name = "Parameters" }.Bool("IsNavi", true).Int("TalkMasterId", 12);
        graph.State("Only");
        GraphParameters parameters = Run(graph).Parameters;

        Assert.Equal(["IsNavi", "TalkMasterId"], parameters.Names);
        Assert.True(parameters.Exists("IsNavi", GraphParameterKind.Bool));
        Assert.False(parameters.Exists("IsNavi", GraphParameterKind.Int));
        // Asking for a parameter as the wrong kind only returns false; the empty log below shows
        // that it is not reported.
        Assert.False(parameters.TryGetBool("TalkMasterId", out _));
        Assert.Equal(("true", "12"), (parameters.GetText("IsNavi"), parameters.GetText("TalkMasterId")));
        Assert.Empty(Logged);

        // Setting an undeclared parameter does not create it, but leaves a Missing entry that
        // names it.
        parameters.SetBool("IsLock", true);
        Assert.False(parameters.Exists("IsLock"));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Missing && entry.Message.Contains("IsLock"));
    }

    [Fact]
    public void TheCheckFindsLinksAndParametersThatResolveToNothing()
    {
        // IsLock is declared as an Int on purpose, so that SetBool clashes with its kind while the
        // integer branch in the second state is valid.
        var graph = new BehaviourGraph { Name = "Broken" }.Int("IsLock");
        graph.State("A", new GoTo("Nowhere"), new SetBool("IsLock", true), new CountUp("Missing"), new Ear("ear"));
        graph.State("A", Branch.If("IsLock", Comparison.Equal, FlexibleInt.From("IsLock"), "A"));

        string[] problems = [.. Stored(graph).Problems()];

        Assert.Equal(4, problems.Length);
        Assert.Contains(problems, problem => problem.Contains("'Nowhere', which is no state"));
        Assert.Contains(problems, problem => problem.Contains("SetBool names the parameter 'IsLock'"));
        Assert.Contains(problems, problem => problem.Contains("'Missing'"));
        Assert.Contains(problems, problem => problem.Contains("two states named 'A'"));
        // An Ear without onBegin has a link with no state name, which counts as unset and not as
        // broken.
        Assert.Empty(new BehaviourGraph { Name = "Fine" }.State("A", new Ear("optional link left empty")).Problems());
    }

    [Fact]
    public void AStoredGraphAlteredOrCutAnywhereIsRefusedOrRunsWithoutAFault()
    {
        var graph = new BehaviourGraph { Name = "Day" }.Bool("IsLock").Int("Count", 3).Int("Limit", 6);
        // Undamaged, the three triggers lead to Walk, Idle and Walk again, with Count going 3, 4,
        // 5. That is not above the Limit of 6, so Rest is not reached.
        graph.State("Idle", new Ear("idle"), Branch.If("IsLock", true, "Walk"), new GoTo("Walk", trigger: "Tap"));
        graph.State(
            "Walk",
            new CountUp("Count"),
            Branch.If("Count", Comparison.Greater, FlexibleInt.From("Limit"), "Rest", watching: true),
            new GoTo("Idle", trigger: "Back"));
        graph.State("Rest", new SetInt("Count", 0), new SetBool("IsLock", false), new GoTo("Idle"));
        Damaged.Read<BehaviourGraph>(
            Serializer.Write(graph),
            read =>
            {
                // Counting walks the whole sequence, so every check runs even if the problems are
                // produced lazily.
                _ = read.Problems().Count();
                GraphRunner runner = new Entity("Graph").Add<GraphRunner>();
                runner.Graph = read;
                foreach (string trigger in (string[])["Tap", "Back", "Tap"])
                {
                    Step();
                    runner.SendTrigger(trigger);
                }

                runner.Entity.DestroyNow();
                Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
                // Emptied after each graph, so that the assertion above speaks only of the graph
                // just run.
                Logged.Clear();
            },
            iter: 2000);
    }

    private static BehaviourGraph Stored(BehaviourGraph graph) =>
        (BehaviourGraph)Serializer.Read(Serializer.Write(graph));

    private static (string, bool, int) Describe(GraphRunner runner) =>
        (runner.StateName, runner.Parameters.GetBool("IsOpen"), runner.Parameters.GetInt("Count"));

    private static GraphRunner Run(BehaviourGraph graph)
    {
        GraphRunner runner = new Entity("Graph").Add<GraphRunner>();
        runner.Graph = graph;
        // One frame lets the first state begin, so callers can send triggers or read the state
        // straight away.
        Step();
        return runner;
    }

    /// <summary>
    /// Single throws when no Ear or more than one has the label, so labels must be unique among the
    /// runner's nodes.
    /// </summary>
    private static Ear Find(GraphRunner runner, string name) =>
        runner.Nodes.OfType<Ear>().Single(node => node.Label == name);

    /// <summary>Tells what it hears, and moves the graph on when asked to.</summary>
    private sealed class Ear : GraphNode
    {
        [Stored] private string m_label = "";
        [Stored] private StateLink? m_onBegin;

        private Ear()
        {
        }

        public Ear(string label, string onBegin = "") => (m_label, m_onBegin) = (label, onBegin);

        public string Label => m_label;

        public override void OnStateBegin()
        {
            s_heard.Add($"{m_label} begin");
            // Passes over both a null link and one with an empty state name, so an Ear without a
            // target only listens.
            if (m_onBegin is { State: not "" } link)
            {
                Transition(link);
            }
        }

        public override void OnStateEnd() => s_heard.Add($"{m_label} end");

        public override void OnStateTrigger(string message) => s_heard.Add($"{m_label} trigger {message}");

        public override void OnDisable() => s_heard.Add($"{m_label} disable");

        /// <summary>As a talk or a turn that ends later would.</summary>
        public void Callback(string state) =>
            Transition(new StateLink(state) { Index = Runner.Graph!.IndexOf(state) });
    }
}
