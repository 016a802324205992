namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol stands at a front place, on the spot itself.</summary>
public sealed class StateActorIsFrontPosition : StateActorCondition
{
    /// <summary>Metres from the spot that still count as on it.</summary>
    private const float kOnSpot = 0.1f;

    private StateActorIsFrontPosition()
    {
    }

    public StateActorIsFrontPosition(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test()
    {
        HomeChara? idol = chara;
        if (charaData is not { } data || manager?.location == null || idol == null)
        {
            return null;
        }

        return GetPoint(data.positionId) is { kind: HomeMovePoint.Kind.Front } point
            && Vector3.Distance(idol.Transform.Position, point.position) <= kOnSpot;
    }
}
