namespace Solvaren.Game.Home;

/// <summary>
/// Puts the idol straight onto one of the room's places, facing its way, a way there under way or not; a place the
/// room lacks leaves her be.
/// </summary>
public sealed class StateActorSetLocation : BaseStateActor
{
    [Stored] private int m_positionId;

    private StateActorSetLocation()
    {
    }

    public StateActorSetLocation(int positionId) => m_positionId = positionId;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (GetPoint(m_positionId) is not { } point || idol == null)
        {
            return;
        }

        idol.SetPosition(point.position, point.angles);
        if (charaData is { } data)
        {
            manager?.location?.AddNgPosition(m_positionId, data.actorId);
            data.positionId = m_positionId;
            (data.nextPositionId, data.prevPositionId, data.isMoving) = (-1, -1, false);
        }
    }
}
