using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

public sealed partial class HomeActorDuet
{
    /// <summary>The duets of the room's location that the hour allows and that the given idols can pair up for.</summary>
    public static List<HomeActorActionDuetMaster.Data> GetDuetList(IReadOnlyCollection<int> actors, int locationId, int hour)
    {
        List<HomeActorActionDuetMaster.Data> duets = [];
        foreach (HomeActorActionDuetMaster.Data row in HomeActorActionDuetMaster.instance.OrNull()?.GetAll() ?? [])
        {
            if (row.category >= 1 && row.rate >= 1 && row.groundId == locationId && IsInHours(row, hour)
                && row.IsPossible(actors) && ActorMotionDuetMaster.instance.OrNull()?.Get(row.duetMasterId) != null)
            {
                duets.Add(row);
            }
        }

        return duets;
    }

    /// <summary>A window whose start is past its end runs across midnight; one that starts where it ends, all day.</summary>
    public static bool IsInHours(HomeActorActionDuetMaster.Data row, int hour) =>
        row.hourStart == row.hourEnd
        || (row.hourStart < row.hourEnd
            ? row.hourStart <= hour && hour <= row.hourEnd
            : hour >= row.hourStart || hour <= row.hourEnd);

    /// <summary>
    /// Makes the duets that the idols deployed to the room may draw, each with its pair and its two spots. A duet
    /// for the first time only is chosen at once, and is then the only one.
    /// </summary>
    /// <returns>Whether any duet is possible.</returns>
    public bool SetChoicePartner(IReadOnlyCollection<int> actors)
    {
        Reset();
        List<HomeActorActionDuetMaster.Data> duets = actors.Count < 2 ? []
            : GetDuetList(actors, Work.homeData.locationId, Work.currentTime.Hour);
        if (duets.Count == 0)
        {
            return false;
        }

        int n = 1;
        foreach (HomeActorActionDuetMaster.Data duet in duets)
        {
            int[] mains = duet.GetPossibleActorList(0, actors);
            foreach (int main in mains)
            {
                int side = duet.GetPossibleActor2(actors.Where(actor => actor != main));
                if (side < 1 || main < 1)
                {
                    continue;
                }

                if (!CreateDuetPosition(n, duet, out int targetId, out int positionId, out int posMain, out int posSide))
                {
                    break;
                }

                m_list.Add(new Info
                {
                    id = kBaseDuetId + 1 + n,
                    actorMain = main,
                    actorSide = side,
                    targetId = targetId,
                    positionId = positionId,
                    posMain = posMain,
                    posSide = posSide,
                    data = duet,
                    rate = Math.Max(1, duet.rate / mains.Length),
                });
                n++;
            }
        }

        ChooseFirstTimeOnly();
        return true;
    }

    private void ChooseFirstTimeOnly()
    {
        List<Info> firsts = m_list.FindAll(info => info.data.firstTimeOnly);
        if (firsts.Count == 0)
        {
            return;
        }

        List<int> pool = [.. firsts.SelectMany(info => Enumerable.Repeat(info.id, info.rate))];
        m_list.Clear();
        if (pool.Count == 0)
        {
            return;
        }

        Info chosen = firsts.Find(info => info.id == pool[Rand.Range(0, pool.Count)])!;
        chosen.rate = 0;
        duetInfo = chosen;
        m_list.Add(chosen);
    }

    /// <summary>
    /// Finds a free target of the duet's kind, such as a meeting point, and one of its places, and puts each role's
    /// spot beside that place, as the duet's motion record places and turns it, among the room's places.
    /// </summary>
    public bool CreateDuetPosition(
        int n, HomeActorActionDuetMaster.Data data, out int targetId, out int positionId, out int posMain,
        out int posSide)
    {
        (targetId, positionId, posMain, posSide) = (-1, -1, -1, -1);
        HomeLocationMaster.TypeTarget type = HomeActorActionFreeMaster.GetTypeTarget(data.category);
        if (m_location == null || !m_location.GetLocationTargetPositionAll(type, out int target, out int place, [])
            || m_location.GetPoint(place) is not { } point
            || ActorMotionDuetMaster.instance.OrNull()?.Get(data.duetMasterId) is not { } motion)
        {
            return false;
        }

        (targetId, positionId) = (target, place);
        posMain = PlaceSpot(point, motion.actor1, GetTargetDuetPositionId(n, true));
        posSide = PlaceSpot(point, motion.actor2, GetTargetDuetPositionId(n, false));
        return true;
    }

    private int PlaceSpot(HomeMovePoint point, ActorMotionDuetMaster.Info offset, int key)
    {
        Quaternion turn = Rotations.Euler(point.angles);
        Vector3 right = Vector3.Transform(Vectors.Right, turn);
        Vector3 forward = Vector3.Transform(Vectors.Forward, turn);
        Vector3 position = point.position + right * offset.x + forward * offset.z;
        float yaw = ((point.angles.Y + offset.angleY) % 360f + 360f) % 360f;
        m_location!.SetLocationInfo(ref key, position, new Vector3(0f, yaw, 0f), point);
        return key;
    }
}
