using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>Tests whether the home is in one room, by its location id.</summary>
public sealed class StateActorIsGround : StateActorCondition
{
    [Stored] private int m_groundId;

    private StateActorIsGround()
    {
    }

    public StateActorIsGround(string nextState, int groundId, bool boolValue = false)
        : base(nextState, boolValue) => m_groundId = groundId;

    protected override bool? Test() => Work.homeData.locationId == m_groundId;
}
