using Solvaren.Engine.Navigation;
using Solvaren.Game.Idol;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;
using TypeObstacle = Solvaren.Game.Home.HomeActorLocation.TypeObstacle;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts the idol at rest, seated if she sits, and the others walk round her meanwhile; she may turn the way her place
/// faces and put on her normal face. Asks for no transition.
/// </summary>
public sealed class StateActorActionIdle : BaseStateActor
{
    [Stored] private bool m_isMotion;
    [Stored] private bool m_isFacial;
    [Stored] private bool m_isKeepSitting;
    [Stored] private bool m_isForcedArrow;

    private StateActorActionIdle()
    {
    }

    public StateActorActionIdle(bool isMotion, bool isKeepSitting, bool isFacial = false, bool isForcedArrow = false) =>
        (m_isMotion, m_isKeepSitting, m_isFacial, m_isForcedArrow) = (isMotion, isKeepSitting, isFacial, isForcedArrow);

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        Reveal();
        HomeChara? idol = chara;
        if (m_isMotion && idol != null && charaData is { } data)
        {
            NavAgent? walker = agent;
            if (walker != null)
            {
                walker.ResetPath();
            }

            bool isSeated = m_isKeepSitting && data.isSitting;
            PlayStandard(isSeated ? StandardMotion.Sit : StandardMotion.Idle);
            HomeActorLocation.SetActorField(data, true, isSeated ? TypeObstacle.Small : TypeObstacle.Big);
            if (m_isForcedArrow && GetPoint(data.positionId) is { } point)
            {
                idol.OnTurnRotation(point.angles, null);
            }
        }

        if (m_isFacial && idol != null)
        {
            idol.SetFace(ActorFacialControllerEx.FaceType.Normal);
        }
    }
}
