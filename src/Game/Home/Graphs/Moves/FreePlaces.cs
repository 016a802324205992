using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Home;

/// <summary>
/// Where a moving idol may go when her place is taken or her duet is over: whether another idol stands at a place,
/// a free place of the room in place of a duet's spot, or the nearest free place where nobody stands.
/// </summary>
internal static class FreePlaces
{
    /// <summary>Metres that must be clear round her place before she is put there.</summary>
    public const float kClearance = 0.6f;

    /// <summary>She is on her way to a duet's spot, and the duet has ended meanwhile.</summary>
    public static bool IsDuetOver(HomeActorManager.Data data) =>
        HomeActorDuet.IsDuetPositionId(data.nextPositionId) && !data.isDuet;

    /// <summary>Another idol than <paramref name="data"/>'s stands within reach of the place.</summary>
    public static bool IsTaken(HomeActorManager home, HomeActorManager.Data data, Vector3 place)
    {
        foreach (HomeActorManager.Data other in home.list)
        {
            if (other != data && other.chara.OrNull() is { } idol
                && Vector3.Distance(idol.Transform.Position with { Y = 0f }, place with { Y = 0f }) < kClearance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A duet's spot is hers alone: whoever rests on it is sent off it.</summary>
    public static void ClearDuetSpot(HomeActorManager home, HomeActorManager.Data data)
    {
        if (data.isDuet && data.nextPositionId == data.keepPositionId)
        {
            home.IsMovePosDirect(data.nextPositionId, data, isObstacleRemove: true);
        }
    }

    /// <summary>Takes a free place of the room as her goal in place of the duet's spot; false when none is free.</summary>
    public static bool GoElsewhere(
        HomeActorManager home,
        HomeActorManager.Data data,
        [NotNullWhen(true)] out HomeMovePoint? point)
    {
        point = null;
        if (home.location is not { } location || location.GetLotteryMovePos(data, false) is not (>= 0 and int free))
        {
            return false;
        }

        location.AddNgPosition(free, data.actorId);
        data.nextPositionId = free;
        point = location.GetPoint(free);
        return point != null;
    }

    /// <summary>The nearest free place of the room where nobody stands, as her new goal; false when there is none.</summary>
    public static bool GoElsewhereClear(
        HomeActorManager home,
        HomeActorManager.Data data,
        [NotNullWhen(true)] out HomeMovePoint? point)
    {
        point = null;
        if (home.location is not { } location)
        {
            return false;
        }

        location.Update();
        foreach (int id in location.GetListValidPosition(data, isSortDistance: true))
        {
            if (id != data.positionId && location.GetPoint(id) is { } candidate && !candidate.IsOutside()
                && !IsTaken(home, data, candidate.position))
            {
                location.AddNgPosition(id, data.actorId);
                data.nextPositionId = id;
                point = candidate;
                return true;
            }
        }

        return false;
    }
}
