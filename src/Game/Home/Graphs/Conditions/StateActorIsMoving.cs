namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol is on her way to a place.</summary>
public sealed class StateActorIsMoving : StateActorCondition
{
    private StateActorIsMoving()
    {
    }

    public StateActorIsMoving(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test() => charaData?.isMoving;
}
