/*
 * On entry it fixes an end time, which the updates compare with the clock before they move the
 * graph on; only a missing idol or record skips that wait.
 */
using Solvaren.Engine.Graphs;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>Gets the idol ready to walk: when seated, she stands up first.</summary>
public sealed class StateActorMoveStandby : BaseStateActor
{
    /// <summary>Seconds that standing up takes.</summary>
    private const float kStandUpSeconds = 1.2f;

    [Stored] private StateLink m_nextState = new();

    private float m_end;

    private StateActorMoveStandby()
    {
    }

    public StateActorMoveStandby(string nextState) => m_nextState = nextState;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (idol == null || charaData is not { } data)
        {
            Transition(m_nextState);
            return;
        }

        idol.SetSpineStandSyncEnd();
        // An idol already on her feet passes at the next update; one seated at time 10 passes from
        // 11.2.
        m_end = Time.Now;
        if (data.isSitting)
        {
            // Cleared as the motion starts, so her record reads as standing while she is still
            // getting up.
            data.isSitting = false;
            PlayStandard(StandardMotion.SitEnd);
            m_end += kStandUpSeconds;
        }
    }

    public override void OnStateUpdate()
    {
        if (Time.Now >= m_end)
        {
            Transition(m_nextState);
        }
    }
}
