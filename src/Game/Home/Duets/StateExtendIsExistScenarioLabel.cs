using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>Moves on when the duet's talk script has a section of a label, or lacks it, as expected.</summary>
public sealed class StateExtendIsExistScenarioLabel : BaseStateExtend
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private string m_label = "";
    [Stored] private bool m_boolValue;

    private StateExtendIsExistScenarioLabel()
    {
    }

    public StateExtendIsExistScenarioLabel(string nextState, string label, bool boolValue = false) =>
        (m_nextState, m_label, m_boolValue) = (nextState, label, boolValue);

    public override void OnStateBegin()
    {
        if (duet?.scenarioDuet.OrNull() is { } player && player.IsExistLabel(m_label) == m_boolValue)
        {
            Transition(m_nextState);
        }
    }
}
