namespace Solvaren.Engine.Animation;

/// <summary>
/// Hears the states of one layer. Every animator works with its own copy. The calls come after the frame's pose has
/// been written; a cross-fade enters its state when it starts and exits the old one when it ends.
/// </summary>
public abstract class StateBehaviour : Asset
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
