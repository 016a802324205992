using Solvaren.Engine.Navigation;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>Puts the idol at rest, seated if she sits; asks for no transition.</summary>
public sealed class StateActorActionIdle : BaseStateActor
{
    [Stored] private bool m_isMotion;
    [Stored] private bool m_isKeepSitting;

    private StateActorActionIdle()
    {
    }

    public StateActorActionIdle(bool isMotion, bool isKeepSitting) =>
        (m_isMotion, m_isKeepSitting) = (isMotion, isKeepSitting);

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (!m_isMotion || idol == null || charaData is not { } data)
        {
            return;
        }

        NavAgent? walker = agent;
        if (walker != null)
        {
            walker.ResetPath();
        }

        bool isSeated = m_isKeepSitting && data.isSitting;
        PlayStandard(isSeated ? StandardMotion.Sit : StandardMotion.Idle);
    }
}
