using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>Turns a seated idol back from the player after a notice, and puts her back on her seat as she was.</summary>
public sealed class StateActorActionNoticeEnd : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();

    /// <summary>Seconds of the turn back.</summary>
    [Stored] private float m_duration;

    private StateActorActionNoticeEnd()
    {
    }

    public StateActorActionNoticeEnd(string nextState, float duration = 0f) =>
        (m_nextState, m_duration) = (nextState, duration);

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        HomeChara? idol = chara;
        if (charaData == null || idol == null || !idol.isSpineSync)
        {
            Transition(m_nextState);
            return;
        }

        SetLock();
        idol.OnTurnRotationSpine(Vector3.Zero, TurnedBack, isFixedDuration: true, m_duration);
    }

    private void TurnedBack()
    {
        HomeChara? idol = chara;
        if (idol != null)
        {
            idol.SetSpineStandSyncEnd();
        }

        Transition(m_nextState);
    }

    public override void OnStateEnd() => ClearLock();

    public override void OnDisable() => ClearLock();
}
