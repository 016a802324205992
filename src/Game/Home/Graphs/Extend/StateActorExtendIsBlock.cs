namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol plays in the duet under way and its graph holds "IsBlock".</summary>
public sealed class StateActorExtendIsBlock : StateActorExtendCondition
{
    private StateActorExtendIsBlock()
    {
    }

    public StateActorExtendIsBlock(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool Test(HomeExtendLink link) => link.IsParam(HomeExtendLink.kParamNameIsBlock);
}
