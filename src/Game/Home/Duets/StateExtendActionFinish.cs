using Solvaren.Engine.Graphs;
using Target = Solvaren.Game.Home.HomeActorDuet.Target;

namespace Solvaren.Game.Home;

/// <summary>Ends what the duet's idols are doing, and moves on once each of them has finished.</summary>
public sealed class StateExtendActionFinish : BaseStateExtend
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private Target m_target;

    private int m_counter;

    private StateExtendActionFinish()
    {
    }

    public StateExtendActionFinish(string nextState, Target target = Target.None) =>
        (m_nextState, m_target) = (nextState, target);

    public override void OnStateBegin()
    {
        m_counter = m_target is Target.None or Target.Main ? 2 : 1;
        if (m_target is Target.None or Target.Main)
        {
            ActionEnd(Target.Main, SetNext);
        }

        if (m_target is Target.None or Target.Side)
        {
            ActionEnd(Target.Side, SetNext);
            return;
        }

        SetNext();
    }

    public override void OnStateEnd()
    {
        foreach (Target role in Roles(m_target))
        {
            CancelActionEnd(role);
        }
    }

    /// <summary>Ends the role's running action, sitting or standing as her spot has her, and then calls back.</summary>
    public void ActionEnd(Target target, Action callback)
    {
        if (GetRole(target) is not var (idol, data))
        {
            callback();
            return;
        }

        // Without a place of her own she stays seated or standing as she is.
        if (manager!.location?.GetPoint(data.positionId) is { } place)
        {
            data.isSitting = place.kind == HomeMovePoint.Kind.Chair;
        }

        if (idol.actorMotion.OrNull() is not { } motion)
        {
            callback();
            return;
        }

        motion.ActionEnd(isStandUp: false, isForced: true, callback);
    }

    public void SetNext()
    {
        if (m_counter-- <= 1)
        {
            Transition(m_nextState);
        }
    }

    public void CancelActionEnd(Target target)
    {
        if (GetRole(target) is var (idol, _) && idol.actorMotion.OrNull() is { } motion)
        {
            motion.CancelActionEnd();
        }
    }
}
