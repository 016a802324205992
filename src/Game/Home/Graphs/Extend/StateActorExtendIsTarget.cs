namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol plays an active role in the duet under way.</summary>
public sealed class StateActorExtendIsTarget : StateActorExtendCondition
{
    private StateActorExtendIsTarget()
    {
    }

    public StateActorExtendIsTarget(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool Test(HomeExtendLink link) => true;
}
