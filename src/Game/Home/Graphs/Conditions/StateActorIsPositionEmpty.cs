namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol has a place that she may walk to now.</summary>
public sealed class StateActorIsPositionEmpty : StateActorCondition
{
    private StateActorIsPositionEmpty()
    {
    }

    public StateActorIsPositionEmpty(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test() =>
        charaData is { } data && manager?.location is { } location ? location.GetListValidPosition(data, false).Count > 0 : null;
}
