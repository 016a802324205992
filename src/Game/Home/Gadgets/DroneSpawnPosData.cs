namespace Solvaren.Game.Home;

/// <summary>How a room's drone may fly, each way with its weight, and the rounds of way points that it may patrol.</summary>
public sealed class DroneSpawnPosData
{
    // A stored table may hold neither list at all.
    [Stored] internal List<SpawnPosData>? m_dataList = [];
    [Stored] internal List<WayPointsData>? m_wayList = [];

    public int Count => m_dataList?.Count ?? 0;

    public int CountWayPointsData => m_wayList?.Count ?? 0;

    public SpawnPosData? GetRandomPosData() => SpawnWeights.Draw(m_dataList ?? [], data => data.weight);

    public Vector3[]? GetWayPointsData(int index) =>
        m_wayList != null && index >= 0 && index < m_wayList.Count ? m_wayList[index].wayPoints : null;

    public float GetProb(int weight) => SpawnWeights.Share(m_dataList ?? [], data => data.weight, weight);

    /// <summary>
    /// One way to fly: along the looped path from a point of it (0 to 1), or round a list of way points from the
    /// point of that index.
    /// </summary>
    public sealed class SpawnPosData
    {
        [Stored] public int weight = 1;
        [Stored] public float pos;
        [Stored] public int wayPointsDataIndex;
        [Stored] public DroneController.MoveType moveType;
    }

    public sealed class WayPointsData
    {
        /// <summary>World positions, heights included.</summary>
        [Stored] public Vector3[] wayPoints = [];
    }
}
