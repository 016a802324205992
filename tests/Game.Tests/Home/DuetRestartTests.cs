/*
 * Checks when the duet graph begins after its entity was hidden and shown, and what Disconnect
 * takes away. The constructor ties a HomeExtendLink to a two-state graph in which the Begin
 * trigger leads from Wait to Begun, so the state's name tells whether the trigger came. Both tests
 * work on that link, connected to the Manager or not.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

/// <summary>The duet graph begins again after the home was hidden and shown, free of what held it.</summary>
public sealed class DuetRestartTests : IdolGraphFixture
{
    private readonly HomeExtendLink m_link;

    public DuetRestartTests()
    {
        var duet = new Entity("DuetCtrl");
        m_link = duet.Add<HomeExtendLink>();
        m_link.runner = duet.Add<GraphRunner>();
        m_link.runner.Graph = new BehaviourGraph { Name = "Duet" }.Bool(HomeExtendLink.kParamNameIsLock)
            .State("Wait", new GoTo("Begun", nameof(HomeExtendLink.Trigger.Begin))).State("Begun");
        Step();
    }

    [Theory]
    [InlineData(true, 32)]
    [InlineData(false, -1)]
    public void Shown_again_the_duet_graph_begins_on_its_32nd_frame_once_it_was_connected(bool isConnected, int frame)
    {
        if (isConnected)
        {
            m_link.Connect(Manager);
        }

        m_link.runner.Parameters.SetBool(HomeExtendLink.kParamNameIsLock, true);
        m_link.Entity.SetActive(false);
        Step();
        m_link.Entity.SetActive(true);

        // Steps are counted from 1 until Begun is seen. While begun is -1 the loop goes on, and
        // its limit of 40 leaves 8 steps beyond the expected 32.
        int begun = -1;
        for (int count = 1; count <= 40 && begun < 0; count++)
        {
            Step();
            begun = m_link.runner.StateName == "Begun" ? count : -1;
        }

        Assert.Equal(frame, begun);
        Assert.Equal(!isConnected, m_link.IsParam(HomeExtendLink.kParamNameIsLock));
    }

    [Fact]
    public void Disconnected_the_link_goes_and_its_duet_graph_with_it()
    {
        // Read before Disconnect, since the link is expected to be gone afterwards.
        GraphRunner runner = m_link.runner;
        m_link.Disconnect();
        Step();
        Assert.Null(m_link.OrNull());
        Assert.Null(runner.OrNull());
    }
}
