namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol plays in the duet under way and its graph holds "IsLock".</summary>
public sealed class StateActorExtendIsLock : StateActorExtendCondition
{
    private StateActorExtendIsLock()
    {
    }

    public StateActorExtendIsLock(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool Test(HomeExtendLink link) => link.IsParam(HomeExtendLink.kParamNameIsLock);
}
