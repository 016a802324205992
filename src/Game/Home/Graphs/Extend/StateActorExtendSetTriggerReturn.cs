namespace Solvaren.Game.Home;

/// <summary>Tells the duet graph that the idol is back on her spot for her role.</summary>
public sealed class StateActorExtendSetTriggerReturn : StateActorExtendSetTrigger
{
    protected override HomeExtendLink.Trigger triggerMain => HomeExtendLink.Trigger.ReturnMain;

    protected override HomeExtendLink.Trigger triggerSide => HomeExtendLink.Trigger.ReturnSide;
}
