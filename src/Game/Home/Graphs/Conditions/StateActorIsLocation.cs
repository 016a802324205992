namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol's place is a way out of the room, or one inside it.</summary>
public sealed class StateActorIsLocation : StateActorCondition
{
    [Stored] private Type m_type;

    private StateActorIsLocation()
    {
    }

    public StateActorIsLocation(string nextState, Type type, bool boolValue = false)
        : base(nextState, boolValue) => m_type = type;

    public enum Type
    {
        Normal,
        Exit,
    }

    protected override bool? Test()
    {
        if (charaData is not { } data || manager == null)
        {
            return null;
        }

        return GetPoint(data.positionId) is { } point
            && point.IsOutside() == (m_type == Type.Exit);
    }
}
