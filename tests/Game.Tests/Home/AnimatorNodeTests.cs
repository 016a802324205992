/*
 * Checks the animator nodes by running each in a one-node graph on the same entity as the animator
 * it drives. AddAnimator, where a test wants one, comes before Run, so that the node finds it on
 * its first update. The outcome is read from the runner's state or from layer 0 of the animator.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

/// <summary>The graph nodes that drive an animator: one that stands, waves on a trigger, and can be made to bow.</summary>
public sealed class AnimatorNodeTests : EngineFixture
{
    private readonly Entity m_owner;

    public AnimatorNodeTests() => m_owner = new Entity("Owner");

    /// <summary>
    /// The step at the end lets the animator enter Stand, the first state added, before a node asks
    /// about it.
    /// </summary>
    private Animator AddAnimator()
    {
        var controller = new AnimatorController { Name = "Greeter" }.AddTrigger("Go");
        controller.BaseLayer.AddState("Stand", new ClipBuilder("stand").Length(1f).Build());
        controller.BaseLayer.AddState("Wave", new ClipBuilder("wave").Length(1f).Build());
        controller.BaseLayer.AddState("Bow", new ClipBuilder("bow").Length(1f).Build());
        controller.BaseLayer.OnTrigger("Go", "Wave");
        Animator animator = m_owner.Add<Animator>();
        animator.Controller = controller;
        Step();
        return animator;
    }

    private GraphRunner Run(GraphNode node)
    {
        GraphRunner runner = m_owner.Add<GraphRunner>();
        runner.Graph = new BehaviourGraph { Name = "Drive" }.State("Act", node).State("Next");
        Step();
        return runner;
    }

    // The answer for a state that plays, one that does not, and without an animator, against the one expected.
    [Theory]
    [InlineData(true, "Stand", true, "Next")]
    [InlineData(true, "Stand", false, "Act")]
    [InlineData(true, "Wave", false, "Next")]
    [InlineData(false, "Stand", false, "Next")]
    [InlineData(false, "Stand", true, "Act")]
    public void Asked_whether_a_state_plays_it_moves_on_on_the_answer_expected(
        bool hasAnimator, string state, bool expected, string after)
    {
        if (hasAnimator)
        {
            AddAnimator();
        }

        // The graph moves on when the answer equals the expected one. Without an animator the
        // answer counts as false, so expecting false leads to Next and expecting true stays in
        // Act.
        Assert.Equal(after, Run(new AnimatorIsPlay("Next", state, expected)).StateName);
    }

    [Fact]
    public void A_state_played_or_a_trigger_set_changes_what_the_animator_plays_and_the_graph_stays()
    {
        Animator animator = AddAnimator();
        GraphRunner runner = Run(new AnimatorPlay("Bow"));
        Step();
        Assert.True(animator.GetState(0).IsName("Bow"));
        Assert.Equal("Act", runner.StateName);

        // A new graph on the same runner starts from its own first state, and Go then takes the
        // animator from Bow to Wave.
        runner.Graph = new BehaviourGraph { Name = "Wave" }.State("Act", new AnimatorSetTrigger("Go"));
        Step(2);
        Assert.True(animator.GetState(0).IsName("Wave"));
    }
}
