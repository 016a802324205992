using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol;

/// <summary>Reports the states that the base layer of an idol's motion animator enters.</summary>
public sealed class ActorMotionStateMachine : StateBehaviour
{
    public Action<AnimatorStateInfo>? onStateEnter;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateEnter?.Invoke(stateInfo);
}
