using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol;

/// <summary>
/// The idol's animator as its motions use it: an override of the motions' controller, whose placeholder clips the
/// loaded motions replace, and the state machine behaviour whose state entries drive the parts.
/// </summary>
internal sealed class MotionAnimatorLink(Component owner)
{
    private AnimatorOverride? m_animctrl;
    private ActorMotionStateMachine? m_stateMachine;

    public Animator? animator { get; set; }

    /// <summary>The animator's behaviour is another than the one that is listened to.</summary>
    public bool isBehaviourChanged =>
        animator != null && animator.GetBehaviour<ActorMotionStateMachine>() != m_stateMachine;

    /// <summary>Gives the animator a new override of the controller, in place of the one it had.</summary>
    public void Override(AnimatorController? controller)
    {
        if (animator != null && controller != null)
        {
            m_animctrl.OrNull()?.Destroy();
            animator.Controller = m_animctrl = AnimatorOverride.Over(controller);
        }
    }

    /// <summary>Listens to the animator's current behaviour, and tells the idol's parts that the animator is new.</summary>
    public void Listen(Action<AnimatorStateInfo> onStateEnter)
    {
        m_stateMachine.OrNull()?.onStateEnter = null;
        if (animator == null)
        {
            return;
        }

        m_stateMachine = animator.GetBehaviour<ActorMotionStateMachine>();
        m_stateMachine.OrNull()?.onStateEnter = onStateEnter;
        foreach (IAnimatorRebuildHandler handler in owner.GetAllInChildren<IAnimatorRebuildHandler>())
        {
            handler.OnAnimatorRebuild(animator);
        }
    }

    public AnimationClip? FindClip(string fileName) =>
        m_animctrl.OrNull()?.Clips.FirstOrDefault(clip => clip.Name == fileName);

    /// <summary>Lays a clip over a placeholder. The animator takes it at once, without a restart.</summary>
    public void SetClip(string placeholder, AnimationClip clip) => m_animctrl.OrNull()?[placeholder] = clip;

    /// <summary>Takes the override off the animator and destroys it.</summary>
    public void Release()
    {
        animator.OrNull()?.Controller = null;
        m_animctrl.OrNull()?.Destroy();
    }
}
