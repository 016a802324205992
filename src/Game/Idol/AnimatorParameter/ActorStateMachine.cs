/*
 * Notes how far the layer had played as action_D begins, and starts the idle again from that point
 * as action_D ends.
 */
using Solvaren.Engine.Animation;
using Solvaren.Game.Idol.AnimatorParameter;

namespace Solvaren.Game.Idol;

/// <summary>Lets the idle go on where a one-shot action interrupted it.</summary>
public sealed class ActorStateMachine : StateBehaviour
{
    private float m_normalizedTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.PathId == BaseCharaHome.FHash_Base_Layer_action_D)
        {
            // stateInfo describes action_D itself, so the time to return to is read from the
            // layer's current state.
            m_normalizedTime = animator.GetState(layerIndex).NormalizedTime;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.PathId == BaseCharaHome.FHash_Base_Layer_action_D)
        {
            animator.Play(BaseCharaHome.FHash_Base_Layer_Idle, layerIndex, m_normalizedTime);
        }
    }
}
