using Solvaren.Engine.Animation;

namespace Solvaren.Game.Ui;

/// <summary>Forwards the entering, running and leaving of an animator state to the handlers on one object.</summary>
public class StateChangeSender : StateBehaviour
{
    private Entity? m_receiver;

    /// <summary>The animator's own object unless it is set.</summary>
    public Entity? receiver { get => m_receiver; set => m_receiver = value; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer)
    {
        foreach (var handler in Handlers<IStateEnterHandler>(animator))
        {
            handler.OnStateEnter(animator, info, layer);
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer)
    {
        foreach (var handler in Handlers<IStateUpdateHandler>(animator))
        {
            handler.OnStateUpdate(animator, info, layer);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer)
    {
        foreach (var handler in Handlers<IStateExitHandler>(animator))
        {
            handler.OnStateExit(animator, info, layer);
        }
    }

    /// <summary>An array, whose walk allocates nothing: a state is run every frame.</summary>
    private T[] Handlers<T>(Animator animator)
        where T : class
    {
        if (m_receiver == null)
        {
            m_receiver = animator.Entity;
        }

        return m_receiver.GetAll<T>();
    }
}

public interface IStateEnterHandler
{
    void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);
}

public interface IStateUpdateHandler
{
    void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);
}

public interface IStateExitHandler
{
    void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);
}
