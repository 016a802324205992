namespace Solvaren.Game.Home;

/// <summary>The places where a room's robot cleaner may start, each with its weight.</summary>
public sealed class RobotCleanerSpawnPosData
{
    /// <summary>The places; a stored table may hold none at all.</summary>
    [Stored] internal List<SpawnPosData>? m_dataList = [];

    public int Count => m_dataList?.Count ?? 0;

    /// <summary>One place by weight; none when there is none, or every weight is 0.</summary>
    public SpawnPosData? GetRandomPosData() => SpawnWeights.Draw(m_dataList ?? [], data => data.weight);

    public float GetProb(int weight) => SpawnWeights.Share(m_dataList ?? [], data => data.weight, weight);

    /// <summary>A start: its world position and its heading in degrees about the vertical.</summary>
    public sealed class SpawnPosData
    {
        [Stored] public int weight = 1;
        [Stored] public Vector3 pos;
        [Stored] public float rotY;
    }
}
