using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>Plays a section of the duet's talk on both of its idols, and moves on when the talk ends.</summary>
public sealed class StateExtendActionScenario : BaseStateExtend
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private string m_label = "";

    private StateExtendActionScenario()
    {
    }

    public StateExtendActionScenario(string nextState, string label) => (m_nextState, m_label) = (nextState, label);

    public override void OnStateBegin()
    {
        if (duet is not { duetData: { } action, scenarioDuet: { } player })
        {
            Transition(m_nextState);
            return;
        }

        (player.isLoadResourceMainAll, player.isLoadResourceSideAll) = (true, true);
        player.LoadStartScenario(action.miniScenarioId, m_label, null, null, () => Transition(m_nextState));
    }
}
