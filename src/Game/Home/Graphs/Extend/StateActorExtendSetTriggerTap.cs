namespace Solvaren.Game.Home;

/// <summary>Passes a tap on the idol on to the duet graph, as a tap on her role.</summary>
public sealed class StateActorExtendSetTriggerTap : StateActorExtendSetTrigger
{
    protected override HomeExtendLink.Trigger triggerMain => HomeExtendLink.Trigger.TapMain;

    protected override HomeExtendLink.Trigger triggerSide => HomeExtendLink.Trigger.TapSide;
}
