using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// The records of the room's idols, the navigator not among them, and the look-ups that find one of them or put them
/// in order.
/// </summary>
internal sealed class HomeActorRoster
{
    /// <summary>The room's idols, in the order they came in.</summary>
    public List<HomeActorManager.Data> records { get; } = [];

    // The three look-ups below run for every idol every frame: plain loops, so that they allocate no closure.
    public HomeActorManager.Data? GetActorData(int actorId)
    {
        foreach (HomeActorManager.Data data in records)
        {
            if (data.actorId == actorId)
            {
                return data;
            }
        }

        return null;
    }

    public HomeActorManager.Data? GetActorData(HomeCharaSimple? chara)
    {
        foreach (HomeActorManager.Data data in records)
        {
            if (chara != null && data.chara == chara)
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>The first idol, other than <paramref name="skip"/>, who stands at one of the front places.</summary>
    public HomeActorManager.Data? GetActorOnFront(HomeActorManager.Data? skip, HomeActorLocation? location)
    {
        foreach (HomeActorManager.Data data in records)
        {
            if (data != skip && location?.GetPoint(data.positionId) is { kind: HomeMovePoint.Kind.Front })
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>
    /// The idols' ids, <paramref name="navi"/>'s among them, farthest from the camera first, by squared distance in
    /// hundredths of a square metre, the higher id first at equal distance; null while an idol has no model. Ids are
    /// below 100.
    /// </summary>
    public int[]? GetListActorIdSortedInDistance(HomeActorManager.Data? navi)
    {
        List<HomeActorManager.Data> idols = navi is { } shown ? [.. records, shown] : records;
        if (idols.Exists(data => data.chara.OrNull() == null) || Work.homeData.cameraTrans.OrNull() is not { } camera)
        {
            return null;
        }

        int[] keys = [.. idols.Select(data =>
            data.actorId + ((int)(Vector3.DistanceSquared(camera.Position, data.chara.Transform.Position) * 100f) * 100))];
        Array.Sort(keys);
        Array.Reverse(keys);
        return [.. keys.Select(key => key % 100)];
    }
}
