using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Trigger = Solvaren.Game.Home.HomeActorLink.Trigger;

namespace Solvaren.Game.Home;

/// <summary>
/// Moves on when the idol's graph hears a trigger, if the idol is where the node asks (standing at a front place or
/// not) and the graph's "IsLock" and "IsNavi" read as it asks; a walk under way ends first. A trigger that fails a
/// condition is ignored, and the node waits for the next.
/// </summary>
public sealed class StateActorTriggerTransition : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private Trigger m_trigger;
    [Stored] private bool m_isLockFalse;
    [Stored] private bool m_isNaviTrue;
    [Stored] private bool m_isNaviFalse;
    [Stored] private bool m_isFrontTrue;
    [Stored] private bool m_isFrontFalse;

    private StateActorTriggerTransition()
    {
    }

    public StateActorTriggerTransition(
        string nextState, Trigger trigger, bool isLockFalse = false, bool isFrontTrue = false, bool isFrontFalse = false,
        bool isNaviTrue = false, bool isNaviFalse = false)
    {
        (m_nextState, m_trigger, m_isLockFalse) = (nextState, trigger, isLockFalse);
        (m_isFrontTrue, m_isFrontFalse, m_isNaviTrue, m_isNaviFalse) = (isFrontTrue, isFrontFalse, isNaviTrue, isNaviFalse);
    }

    public override void OnStateTrigger(string message)
    {
        HomeChara? idol = chara;
        if (message != m_trigger.ToString() || charaData is not { } data || idol == null)
        {
            return;
        }

        if ((m_isLockFalse && !CheckParam("IsLock", false)) || (m_isNaviTrue && !CheckParam("IsNavi", true))
            || (m_isNaviFalse && !CheckParam("IsNavi", false)))
        {
            return;
        }

        // One on her way from a front spot stands there no longer: tapped as she walks back, she notices.
        if ((m_isFrontFalse && data.isFront) || (m_isFrontTrue && !data.isFront))
        {
            return;
        }

        // On her way, she stops where she is, whether her agent or a straight walk carried her.
        NavAgent? walker = agent;
        if (data.isMoving || (walker != null && walker.HasPath))
        {
            idol.FinishMoveAction();
            walker.OrNull()?.ResetPath();
        }

        Transition(m_nextState);
    }

    public bool IsFor(Trigger trigger) => m_trigger == trigger;

    /// <summary>The graph has a bool parameter of the name, and it holds the value.</summary>
    public bool CheckParam(string name, bool value) => Parameters.TryGetBool(name, out bool actual) && actual == value;
}
