namespace Solvaren.Game.Home;

/// <summary>Sends the duet graph the trigger of the idol's role, when she has one in the duet under way.</summary>
public abstract class StateActorExtendSetTrigger : BaseStateActor
{
    protected abstract HomeExtendLink.Trigger triggerMain { get; }

    protected abstract HomeExtendLink.Trigger triggerSide { get; }

    public override void OnStateBegin()
    {
        if (manager?.actorDuet is not { } duet || homeActorLink.OrNull() is not { } link)
        {
            return;
        }

        switch (duet.GetTarget(charaData))
        {
            case HomeActorDuet.Target.Main:
                link.SendTriggerUnion(triggerMain);
                break;
            case HomeActorDuet.Target.Side:
                link.SendTriggerUnion(triggerSide);
                break;
        }
    }
}
