namespace Solvaren.Game.Home;

/// <summary>
/// Tests whether the idol stands at a front place of her kind, on the spot itself when the room has it: the navigator
/// at her own, any other idol at one of the two beside it.
/// </summary>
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

        return data.isFront
            && (GetPoint(data.positionId) is not { } point || Vector3.Distance(idol.Transform.Position, point.position) <= kOnSpot);
    }
}
