using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Ends the duet and sends its idols back to their own graphs one after the other: one at once, and the other, drawn
/// at random, two seconds later, so that they do not walk off as one. The graph moves on after the second.
/// </summary>
public sealed class StateExtendFinish : BaseStateExtend
{
    /// <summary>Seconds between the two idols' return to their own graphs.</summary>
    public const float kComebackDelay = 2f;

    [Stored] private StateLink m_nextState = new();

    private HomeActorManager.Data? m_later;
    private float m_laterAt = float.MaxValue;

    private StateExtendFinish()
    {
    }

    public StateExtendFinish(string nextState) => m_nextState = nextState;

    public override void OnStateBegin()
    {
        m_laterAt = float.MaxValue;
        if (duet is not { } model)
        {
            Transition(m_nextState);
            return;
        }

        (HomeActorManager.Data? main, HomeActorManager.Data? side) = (model.dataMain, model.dataSide);
        model.SetDuetEnd();
        bool isSideFirst = Rand.Range(0, 2) == 1;
        SetComebackActor(0, isSideFirst ? side : main);
        SetComebackActor(1, isSideFirst ? main : side);
    }

    public override void OnStateUpdate()
    {
        if (Time.Now < m_laterAt)
        {
            return;
        }

        m_laterAt = float.MaxValue;
        SendBegin(m_later);
        Transition(m_nextState);
    }

    public override void OnStateEnd() => Cancel();

    public override void OnDisable() => Cancel();

    /// <summary>Sends the first (0) idol back at once, and the second (1) after the delay.</summary>
    public void SetComebackActor(int no, HomeActorManager.Data? data)
    {
        if (no == 0)
        {
            SendBegin(data);
            return;
        }

        // The one who waits stands in the others' way until she walks off herself.
        if (data != null)
        {
            HomeActorLocation.SetActorField(data, true, HomeActorLocation.TypeObstacle.Small);
        }

        (m_later, m_laterAt) = (data, Time.Now + kComebackDelay);
    }

    private static void SendBegin(HomeActorManager.Data? data)
    {
        if (data?.chara.OrNull()?.Get<HomeActorLink>().OrNull() is { } link)
        {
            link.SendTrigger(HomeActorLink.Trigger.Begin);
        }
    }

    private void Cancel() => (m_later, m_laterAt) = (null, float.MaxValue);
}
