using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Home;

/// <summary>
/// Where an idol walks instead when her goal will not do: another free place of the room, nearest first and nobody
/// standing at it, or any place she may walk to in place of a duet's spot that is no longer hers.
/// </summary>
internal static class MoveGoalFallback
{
    /// <summary>Metres within which another idol stands in the way of a place.</summary>
    private const float kClearance = 0.6f;

    /// <summary>A free place of the room where nobody stands, as her new goal; false when there is none.</summary>
    public static bool GoElsewhereClear(HomeActorManager? manager, HomeActorManager.Data data, [NotNullWhen(true)] out HomeMovePoint? point)
    {
        point = null;
        if (manager?.location is not { } location)
        {
            return false;
        }

        location.Update();
        foreach (int id in location.GetListValidPosition(data, isSortDistance: true))
        {
            if (id != data.positionId && location.GetPoint(id) is { } candidate && !candidate.IsOutside()
                && !IsTaken(manager!, data, candidate.position))
            {
                location.AddNgPosition(id, data.actorId);
                data.nextPositionId = id;
                point = candidate;
                return true;
            }
        }

        return false;
    }

    /// <summary>A duet's spot is hers alone: whoever rests on it is sent off it.</summary>
    public static void ClearDuetSpot(HomeActorManager manager, HomeActorManager.Data data)
    {
        if (data.isDuet && data.nextPositionId == data.keepPositionId)
        {
            manager.IsMovePosDirect(data.nextPositionId, data, isObstacleRemove: true);
        }
    }

    public static bool IsDuetOver(HomeActorManager.Data data) =>
        HomeActorDuet.IsDuetPositionId(data.nextPositionId) && !data.isDuet;

    /// <summary>Takes a free place of the room as her goal in place of the duet's spot; false when none is free.</summary>
    public static bool GoElsewhere(HomeActorManager? manager, HomeActorManager.Data data, [NotNullWhen(true)] out HomeMovePoint? point)
    {
        point = null;
        if (manager?.location is not { } location || location.GetLotteryMovePos(data, false) is not (>= 0 and int free))
        {
            return false;
        }

        location.AddNgPosition(free, data.actorId);
        data.nextPositionId = free;
        point = location.GetPoint(free);
        return point != null;
    }

    /// <summary>Another idol stands within reach of the place.</summary>
    public static bool IsTaken(
        HomeActorManager manager, HomeActorManager.Data? self, Vector3 place, float clearance = kClearance)
    {
        foreach (HomeActorManager.Data other in manager.list)
        {
            if (other != self && other.chara.OrNull() is { } idol
                && Vector3.Distance(idol.Transform.Position with { Y = 0f }, place with { Y = 0f }) < clearance)
            {
                return true;
            }
        }

        return false;
    }
}
