using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>The player's idols dealt out over the home's rooms, and the room the cat lives in.</summary>
internal sealed class HomeDeployment
{
    /// <summary>The idols dealt out to each of the home's rooms, by its location.</summary>
    private readonly Dictionary<int, List<int>> m_dicGroundActors = [];

    // The player's idols when they were dealt out, in the order of their ids. The home outlives its scene here, so an
    // idol who joins later, as those after the tutorial do, is dealt in then rather than at the next start.
    private int[] m_dealtActorIds = [];

    /// <summary>
    /// Deals the player's idols out over the home's rooms that the player has, each room once whatever its times of
    /// day: in a random order, each goes to a room that still has space, drawn by her rate for the room at this time of
    /// day; and draws the room the cat lives in. Done again only when a room has been added or the player's idols have
    /// changed, so that the idols keep their rooms as the player goes from room to room and as the day goes on. The
    /// navigator is dealt out as any other; the view leaves her out of the room.
    /// </summary>
    public void SetDeployActorsToGround(HomeActorLocation location)
    {
        List<int> locations = AvailableLocations();
        int[] actorIds = [.. Work.actorDataList.Select(actor => actor.actorId).Order()];
        if (m_dicGroundActors.Count == locations.Count && actorIds.SequenceEqual(m_dealtActorIds))
        {
            return;
        }

        m_dealtActorIds = [.. actorIds];
        m_dicGroundActors.Clear();
        locations.ForEach(ground => m_dicGroundActors[ground] = []);
        int[] capacity = [.. locations.Select(HomeActorLocation.GetLocationMax)];
        for (int index = actorIds.Length - 1; index > 0; index--)
        {
            int other = Rand.Range(0, index + 1);
            (actorIds[index], actorIds[other]) = (actorIds[other], actorIds[index]);
        }

        HomeTimeZone timeZone = Work.homeData.GetTimeZone();
        HomeBackIdolMaster? rates = HomeBackIdolMaster.Exists() ? HomeBackIdolMaster.instance.OrNull() : null;
        List<int> candidates = [];
        foreach (int actorId in actorIds)
        {
            candidates.Clear();
            for (int index = 0; index < locations.Count; index++)
            {
                if (m_dicGroundActors[locations[index]].Count < capacity[index])
                {
                    int rate = rates == null ? 1 : rates.GetAppearRate(locations[index], actorId, timeZone);
                    candidates.AddRange(Enumerable.Repeat(locations[index], Math.Max(rate, 0)));
                }
            }

            if (candidates.Count > 0)
            {
                m_dicGroundActors[candidates[Rand.Range(0, candidates.Count)]].Add(actorId);
            }
        }

        location.SetCat(
            locations.Count == 0 ? -1 : locations[Rand.Range(0, locations.Count)]);
    }

    /// <summary>The idols dealt out to a room, in the order they were dealt; none for a room that has none.</summary>
    public List<int> GetListActorId(int groundId) =>
        m_dicGroundActors.TryGetValue(groundId, out List<int>? actorIds) ? [.. actorIds] : [];

    /// <summary>The home's rooms that the player has, in the table's order, each once.</summary>
    private static List<int> AvailableLocations()
    {
        List<int> locations = [];
        if (HomeGroundMaster.instance.OrNull() is { } master)
        {
            for (int index = 0; index < master.Count; index++)
            {
                HomeGroundMaster.Data row = master.GetAt(index)!;
                if (row.home && (row.achievementId == 0 || Work.gameAchievement.IsObtain(row.achievementId))
                    && !locations.Contains(row.location))
                {
                    locations.Add(row.location);
                }
            }
        }

        return locations;
    }
}
