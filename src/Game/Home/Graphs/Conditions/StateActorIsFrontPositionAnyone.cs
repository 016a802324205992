/*
 * Hands the idol's own record to the manager's front-place lookup and counts any find as yes;
 * without record or manager the answer is null and the graph stays.
 */
namespace Solvaren.Game.Home;

/// <summary>Tests whether another idol stands at a front place.</summary>
public sealed class StateActorIsFrontPositionAnyone : StateActorCondition
{
    private StateActorIsFrontPositionAnyone()
    {
    }

    public StateActorIsFrontPositionAnyone(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test() =>
        charaData is { } data && manager is { } home ? home.GetActorOnFront(data) != null : null;
}
