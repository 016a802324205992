using Solvaren.Game.Idol;

namespace Solvaren.Game.Home;

/// <summary>Chooses whether the idol gets up from a seat with the quick stand-up motion or the ordinary one.</summary>
public sealed class StateActorSetQuickRising : BaseStateActor
{
    [Stored] private bool m_isQuick;

    private StateActorSetQuickRising()
    {
    }

    public StateActorSetQuickRising(bool isQuick) => m_isQuick = isQuick;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        ActorMotionControllerEx? controller = idol == null ? null : idol.actorMotion.OrNull();
        if (controller != null)
        {
            controller.isQuickRising = m_isQuick;
        }
    }
}
