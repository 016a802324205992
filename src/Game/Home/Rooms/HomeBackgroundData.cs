using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>What the home needs to know of a room: its floor, where the camera stands and the places for idols.</summary>
public sealed partial class HomeBackgroundData : Component
{
    /// <summary>The built floor less furniture, which the idols walk.</summary>
    [Stored] internal NavMeshData m_navMesh = null!;
    [Stored] internal Transform m_cameraPoint = null!;

    /// <summary>The graphs of the room's own objects, such as its television, which hear the room's triggers.</summary>
    [Stored] internal GraphRunner[] m_arbors = [];

    // The floor as the navigation knows it while the room stands; one at a time.
    private NavMeshInstance? m_instanceNavMesh;

    private HomeMovePoint[]? m_points;
    private HomeMoveTarget[]? m_targets;

    /// <summary>The triggers that the room's objects understand, sent by their names.</summary>
    public enum Trigger
    {
        room_in,
        room_out,
        tv_off,
        tv_on1,
        tv_on2,
        tv_on3,
        tv_on4,
        tv_on5,
        tv_on6,
        tv_on7,
        tv_on8,
        tv_on9,
    }

    public NavMeshData navMesh => m_navMesh;

    public Transform cameraPoint => m_cameraPoint;

    public IReadOnlyList<HomeMovePoint> points => pointArray;

    /// <summary>What idols use in the room, the cat's cushion among them; a room without a cat's has no cat.</summary>
    public IReadOnlyList<HomeMoveTarget> targets => targetArray;

    // Looked through by the array itself, whose walk allocates nothing, as the idols' every choice of place does.
    private HomeMovePoint[] pointArray => m_points ??= [.. GetAllInChildren<HomeMovePoint>()];

    private HomeMoveTarget[] targetArray => m_targets ??= [.. GetAllInChildren<HomeMoveTarget>()];

    /// <summary>Lets the idols walk the room's floor, in place of the floor it gave before.</summary>
    public void SetNavMeshData()
    {
        RemoveNavMeshData();
        m_instanceNavMesh = m_navMesh != null ? NavMesh.Add(m_navMesh) : null;
    }

    /// <summary>The floor is walked no longer, as when the room goes.</summary>
    internal void RemoveNavMeshData()
    {
        if (m_instanceNavMesh != null)
        {
            NavMesh.Remove(m_instanceNavMesh);
            m_instanceNavMesh = null;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoveNavMeshData();
    }

    /// <summary>Sends a trigger to each of the room's graphs, in order; one that waits for none ignores it.</summary>
    public void SendTrigger(string trigger)
    {
        foreach (GraphRunner arbor in m_arbors)
        {
            if (arbor != null)
            {
                arbor.SendTrigger(trigger);
            }
        }
    }

    public HomeMovePoint? GetPoint(int id)
    {
        foreach (HomeMovePoint point in pointArray)
        {
            if (point.id == id)
            {
                return point;
            }
        }

        return null;
    }

    public HomeMoveTarget? GetTarget(int id)
    {
        foreach (HomeMoveTarget target in targetArray)
        {
            if (target.id == id)
            {
                return target;
            }
        }

        return null;
    }
}
