namespace Solvaren.Game.Home;

/// <summary>The places where a room's robot cleaner may start, each with its weight.</summary>
public sealed class RobotCleanerSpawnPosData
{
    [Stored] internal List<SpawnPosData> m_dataList = [];

    public int Count => m_dataList.Count;

    /// <summary>One place by weight; none when there is none, or every weight is 0.</summary>
    public SpawnPosData? GetRandomPosData()
    {
        int total = 0;
        foreach (SpawnPosData data in m_dataList)
        {
            total += data.weight;
        }

        if (total <= 0)
        {
            return null;
        }

        int draw = Rand.Range(1, total + 1);
        foreach (SpawnPosData data in m_dataList)
        {
            if (data.weight >= draw)
            {
                return data;
            }

            draw -= data.weight;
        }

        return null;
    }

    public float GetProb(int weight)
    {
        int total = 0;
        foreach (SpawnPosData data in m_dataList)
        {
            total += data.weight;
        }

        return total == 0 ? 0f : (float)weight / total;
    }

    /// <summary>A start: its world position and its heading in degrees about the vertical.</summary>
    public sealed class SpawnPosData
    {
        [Stored] public int weight = 1;
        [Stored] public Vector3 pos;
        [Stored] public float rotY;
    }
}
