namespace Solvaren.Game.Home;

/// <summary>
/// Makes the other idols walk round the two of the duet, or no longer: a small footprint for one seated on a chair,
/// a larger one for one who stands.
/// </summary>
public sealed class StateExtendSetActorField : BaseStateExtend
{
    [Stored] private bool m_boolValue;

    private StateExtendSetActorField()
    {
    }

    public StateExtendSetActorField(bool boolValue) => m_boolValue = boolValue;

    public override void OnStateBegin()
    {
        if (manager is not { } home)
        {
            return;
        }

        foreach (HomeActorManager.Data? data in (HomeActorManager.Data?[])[home.actorDuet.dataMain, home.actorDuet.dataSide])
        {
            if (data != null)
            {
                bool isChair = home.location?.GetPoint(data.positionId) is { kind: HomeMovePoint.Kind.Chair };
                var type = isChair ? HomeActorLocation.TypeObstacle.Small : HomeActorLocation.TypeObstacle.Big;
                HomeActorLocation.SetActorField(data, m_boolValue, type);
            }
        }
    }
}
