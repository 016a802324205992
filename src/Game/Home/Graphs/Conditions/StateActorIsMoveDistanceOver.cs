namespace Solvaren.Game.Home;

/// <summary>Tests whether the place that the idol is to walk to lies further than some metres off.</summary>
public sealed class StateActorIsMoveDistanceOver : StateActorCondition
{
    [Stored] private float m_distance;

    private StateActorIsMoveDistanceOver()
    {
    }

    public StateActorIsMoveDistanceOver(string nextState, float distance, bool boolValue = false)
        : base(nextState, boolValue) => m_distance = distance;

    protected override bool? Test()
    {
        HomeChara? idol = chara;
        if (charaData is not { } data || idol == null || GetPoint(data.nextPositionId) is not { } point)
        {
            return null;
        }

        return Vector3.DistanceSquared(idol.Transform.Position, point.position) > m_distance * m_distance;
    }
}
