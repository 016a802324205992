using Solvaren.Engine.Graphs;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>
/// Gets the idol into the pose her place asks for: she turns to its facing and, at a chair, sits down.
/// </summary>
public sealed class StateActorActionStandby : BaseStateActor
{
    /// <summary>Seconds that sitting down takes.</summary>
    private const float kSitSeconds = 1.5f;

    [Stored] private StateLink m_nextState = new();

    private float m_end = float.MaxValue;

    private StateActorActionStandby()
    {
    }

    public StateActorActionStandby(string nextState) => m_nextState = nextState;

    public override void OnStateBegin()
    {
        m_end = float.MaxValue;
        HomeChara? idol = chara;
        if (idol == null || charaData is not { } data || GetPoint(data.positionId) is not { } point)
        {
            Transition(m_nextState);
            return;
        }

        bool isAnimated = idol.OnTurnRotation(point.angles, () => Sit(point), isFixedDuration: true);
        if (isAnimated)
        {
            PlayStandard(StandardMotion.Turn);
        }
    }

    public override void OnStateUpdate()
    {
        if (Time.Now >= m_end)
        {
            Transition(m_nextState);
        }
    }

    private void Sit(HomeMovePoint point)
    {
        if (!IsBegun || charaData is not { } data)
        {
            return;
        }

        m_end = Time.Now;
        if (point.kind == HomeMovePoint.Kind.Chair && !data.isSitting)
        {
            data.isSitting = true;
            PlayStandard(StandardMotion.Sit);
            m_end += kSitSeconds;
        }
    }
}
