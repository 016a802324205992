using Solvaren.Engine.Graphs;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol plays the free action she chose, a short talk of her own that no balloon shows, and moves on when it
/// ends. The talk may press things in the room, such as the television's remote. An idol bound to a duet takes up her
/// role instead, waking her partner if the partner has yet to take hers.
/// </summary>
public sealed class StateActorActionFree : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private StateLink m_failedState = new();
    [Stored] private StateLink m_duetState = new();

    private StateActorActionFree()
    {
    }

    public StateActorActionFree(string nextState, string failedState, string duetState) =>
        (m_nextState, m_failedState, m_duetState) = (nextState, failedState, duetState);

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        if (charaData is not { } data || chara.OrNull() is not { } idol || manager is not { } home)
        {
            Transition(m_failedState);
            return;
        }

        if (data.isDuet)
        {
            StartDuet(data, home);
            Transition(m_duetState);
            return;
        }

        if (data.nextActionId < 0 || HomeActorActionFreeMaster.instance.Get(data.nextActionId) is not { } action
            || !IsPlace(data, action))
        {
            Transition(m_failedState);
            return;
        }

        Reveal();
        var player = idol.scenarioCtrl;
        player.outputSendTrigger = home.backgroundData.OrNull() is { } room ? room.SendTrigger : null;
        player.outputActorMain = idol;
        player.LoadStartScenario(action.miniScenarioId, action.labelMain, null, null, () => Transition(m_nextState));
    }

    /// <summary>
    /// Her place suits the action: the place she stands at for an action of a kind of place, or the target she is
    /// to use for one of a target.
    /// </summary>
    private bool IsPlace(HomeActorManager.Data data, HomeActorActionFreeMaster.Data action)
    {
        if (data.nextActionTargetId < 0)
        {
            return GetPoint(data.positionId) is { } point
                && HomeActorActionFreeMaster.IsLocationFlag(action.category, point.flag);
        }

        return manager?.location?.GetLocationTargetInfo(data.nextActionTargetId) is { } target
            && target.type == HomeActorActionFreeMaster.GetTypeTarget(action.category);
    }

    /// <summary>Starts her role in the duet; her partner, not yet bound to hers, is woken to take it.</summary>
    private static void StartDuet(HomeActorManager.Data data, HomeActorManager home)
    {
        HomeActorDuet duet = home.actorDuet;
        if (!duet.SetDuetStart(data) || duet.IsActiveDuet() || duet.duetInfo is not { } info)
        {
            return;
        }

        int partnerId = duet.GetTarget(data) == HomeActorDuet.Target.Main ? info.actorSide : info.actorMain;
        if (home.GetActorData(partnerId) is { isDuet: false } partner)
        {
            partner.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.SendTrigger(HomeActorLink.Trigger.Begin);
        }
    }
}
