using Solvaren.Content.Home.Controllers;
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Content.Tests.Home;

public sealed class ActorCtrlGraphTests
{
    private static readonly BehaviourGraph s_graph = ActorCtrlGraph.Make();

    [Theory]
    [InlineData("Notice", "GoBack")]
    [InlineData("StandUpToCome", "GoBack")]
    [InlineData("Come", "GoBack")]
    [InlineData("FaceCamera", "GoBack")]
    [InlineData("Talk", "GoBack")]
    [InlineData("NoticeAgain", "TurnBack")]
    [InlineData("TalkAgain", "TurnBack")]
    public void An_idol_on_her_way_to_the_player_or_talking_to_her_goes_back_when_sent_back_by_force(
        string state, string next)
    {
        GoTo[] forced = [.. s_graph.States.Single(s => s.Name == state).Nodes.OfType<GoTo>()
            .Where(go => go.Trigger == nameof(HomeActorLink.Trigger.ForcedBack))];

        Assert.Equal(next, Assert.Single(forced).NextState);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Stay")]
    [InlineData("Hold")]
    public void An_idol_resting_on_a_spot_that_a_duet_needs_steps_aside_to_a_near_place_when_pushed_off_it(string state)
    {
        GoTo[] pushed = [.. s_graph.States.Single(s => s.Name == state).Nodes.OfType<GoTo>()
            .Where(go => go.Trigger == nameof(HomeActorLink.Trigger.Begin))];

        Assert.Equal("StepAside", Assert.Single(pushed).NextState);
        Assert.Single(s_graph.States.Single(s => s.Name == "StepAside").Nodes.OfType<StateActorSetMoveLocation>());
    }

    [Theory]
    [InlineData("Startup", "Startup", "NaviStartup")]
    [InlineData("NaviGreet", "Tap", "NaviTapped")]
    [InlineData("NaviGreet", "Call", "NaviRest")]
    [InlineData("NaviRest", "Tap", "NaviTapped")]
    [InlineData("NaviRest", "Begin", "NaviBegin")]
    [InlineData("NaviRest", "ModeNormal", "NaviHome")]
    [InlineData("NaviRest", "ForcedBack", "NaviHome")]
    [InlineData("NaviTalk", "Tap", "NaviTapped")]
    [InlineData("NaviTalk", "Call", "NaviRest")]
    [InlineData("NaviDressed", "Call", "NaviRest")]
    public void The_navigators_branch_takes_her_triggers_to_her_own_states(string state, string trigger, string next)
    {
        GraphNode first = s_graph.States.Single(s => s.Name == state).Nodes.First(node => node switch
        {
            StateActorTriggerTransition => StoredValue.Of(node, "m_trigger")!.ToString() == trigger,
            GoTo go => go.Trigger == trigger,
            _ => false,
        });

        Assert.Equal(next, first is GoTo go ? go.NextState : ((StateLink)StoredValue.Of(first, "m_nextState")!).State);
    }

    /// <summary>
    /// Built again after the title, or chosen anew, within five hours of a greeting, she does not greet again: her
    /// unasked greeting would take the menus away from a player who is already at home. Before the tutorial has ended,
    /// or with a page of the home's help due, she keeps her greeting: its guide has the player's attention.
    /// </summary>
    [Fact]
    public void The_navigator_greets_at_her_start_up_only_when_a_greeting_is_due_and_not_during_the_tutorial()
    {
        GraphNode[] all = [.. s_graph.States.Single(s => s.Name == "NaviStartup").Nodes];

        // Off her spot, as an idol of the room made the navigator is, she first goes there.
        var away = Assert.IsType<StateActorIsFrontPosition>(all[0]);
        Assert.Equal("NaviCome", ((StateLink)StoredValue.Of(away, "m_nextState")!).State);
        GraphNode[] nodes = all[1..];
        var skip = Assert.IsType<StateActorIsSkipAwakeTalk>(nodes[0]);
        Assert.Equal(true, StoredValue.Of(skip, "m_boolValue"));
        Assert.Equal("NaviQuiet", ((StateLink)StoredValue.Of(skip, "m_nextState")!).State);
        Branch due = Assert.IsType<Branch>(nodes[1]);
        Assert.Equal(HomeActorLink.kParamNameIsStartUp, ((ParameterName)StoredValue.Of(due, "m_parameter")!).Parameter);
        Assert.Equal("1", StoredValue.Of(due, "m_value")!.ToString());
        Assert.Equal("NaviAppear", ((StateLink)StoredValue.Of(due, "m_nextState")!).State);
        Assert.Equal("NaviQuiet", Assert.IsType<GoTo>(nodes[2]).NextState);
        Assert.Contains(s_graph.Parameters, parameter => parameter.Name == HomeActorLink.kParamNameIsStartUp);
    }

    /// <summary>
    /// Her model stays hidden until its first motion; built anew in a room already shown, she would speak while she
    /// still fades in. Her greeting waits until she is there.
    /// </summary>
    [Fact]
    public void The_navigators_greeting_waits_until_she_has_faded_into_sight()
    {
        GraphNode[] nodes = [.. s_graph.States.Single(s => s.Name == "NaviAppear").Nodes];

        Assert.IsType<StateActorActionIdle>(nodes[0]);
        var fade = Assert.IsType<StateActorSetTransparency>(nodes[1]);
        Assert.Equal(false, StoredValue.Of(fade, "m_isHide"));
        var wait = Assert.IsType<TimeTransitionPlus>(nodes[2]);
        Assert.Equal("NaviGreet", ((StateLink)StoredValue.Of(wait, "m_nextState")!).State);
        Assert.True((float)StoredValue.Of(wait, "m_secoundsMin")! >= (float)StoredValue.Of(fade, "m_duration")!);
        Assert.DoesNotContain(nodes, node => node is StateActorActionTalk);
    }
}
