/*
 * Matches each trigger message against the stored trigger's name, then tests the stored conditions
 * against the graph's parameters, and transitions only when all of them hold.
 */
using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>Moves on at one of the duet graph's triggers, when the graph's flags that it asks for are as it asks.</summary>
public sealed class StateExtendTriggerTransition : BaseStateExtend
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private HomeExtendLink.Trigger m_trigger;
    /// <summary>
    /// False leaves the lock flag unchecked rather than asking for a locked graph; the two
    /// conditions below work the same way.
    /// </summary>
    [Stored] private bool m_isLockFalse;
    [Stored] private bool m_isReturnMainTrue;
    [Stored] private bool m_isReturnSideTrue;

    private StateExtendTriggerTransition()
    {
    }

    public StateExtendTriggerTransition(
        string nextState, HomeExtendLink.Trigger trigger, bool isLockFalse = false, bool isReturnMainTrue = false,
        bool isReturnSideTrue = false) =>
        (m_nextState, m_trigger, m_isLockFalse, m_isReturnMainTrue, m_isReturnSideTrue) =
        (nextState, trigger, isLockFalse, isReturnMainTrue, isReturnSideTrue);

    public override void OnStateTrigger(string message)
    {
        // The message must equal the enum member's name exactly, case included.
        if (message != m_trigger.ToString()
            || (m_isLockFalse && !CheckParam(HomeExtendLink.kParamNameIsLock, false))
            || (m_isReturnMainTrue && !CheckParam(HomeExtendLink.kParamNameIsReturnMain, true))
            || (m_isReturnSideTrue && !CheckParam(HomeExtendLink.kParamNameIsReturnSide, true)))
        {
            return;
        }

        Transition(m_nextState);
    }

    /// <summary>
    /// A parameter the graph lacks fails for either value, so a missing lock flag blocks the move
    /// just as a true one does.
    /// </summary>
    private bool CheckParam(string name, bool value) => Parameters.TryGetBool(name, out bool actual) && actual == value;
}
