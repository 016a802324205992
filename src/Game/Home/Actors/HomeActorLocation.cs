namespace Solvaren.Game.Home;

/// <summary>The room's places for idols, and which of them an idol has taken or is on her way to.</summary>
public sealed class HomeActorLocation
{
    private readonly HomeBackgroundData m_data;
    private readonly Dictionary<int, int> m_takenBy = [];

    public HomeActorLocation(HomeBackgroundData data) => m_data = data;

    public HomeMovePoint? GetPoint(int id) => id < 0 ? null : m_data.GetPoint(id);

    public bool IsBlock(int id) => m_takenBy.ContainsKey(id);

    /// <summary>Takes a place for an idol, giving up whichever she held before.</summary>
    public void Take(int actorId, int id)
    {
        Release(actorId);
        if (id >= 0)
        {
            m_takenBy[id] = actorId;
        }
    }

    public void Release(int actorId)
    {
        foreach ((int id, int holder) in m_takenBy)
        {
            if (holder == actorId)
            {
                m_takenBy.Remove(id);
            }
        }
    }

    /// <summary>A free place of the back of the room (not a front spot nor outside), or -1 when all are taken.</summary>
    public int DrawFree(int exceptId)
    {
        List<int> free = [];
        foreach (HomeMovePoint point in m_data.points)
        {
            bool isBack = point.kind is HomeMovePoint.Kind.Normal or HomeMovePoint.Kind.Chair;
            if (isBack && point.id != exceptId && !IsBlock(point.id))
            {
                free.Add(point.id);
            }
        }

        return free.Count == 0 ? -1 : free[Rand.Range(0, free.Count)];
    }
}
