using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>What the home needs to know of a room: its floor, where the camera stands and the places for idols.</summary>
public sealed class HomeBackgroundData : Component
{
    /// <summary>The built floor less furniture, which the idols walk.</summary>
    [Stored] internal NavMeshData m_navMesh = null!;
    [Stored] internal Transform m_cameraPoint = null!;

    /// <summary>Where the room's cat sits; a room without one has no cat.</summary>
    [Stored] internal Transform? m_catPoint;

    private HomeMovePoint[]? m_points;

    public NavMeshData navMesh => m_navMesh;

    public Transform cameraPoint => m_cameraPoint;

    public Transform? catPoint => m_catPoint.OrNull();

    public IReadOnlyList<HomeMovePoint> points => m_points ??= [.. GetAllInChildren<HomeMovePoint>()];

    public HomeMovePoint? GetPoint(int id)
    {
        foreach (HomeMovePoint point in points)
        {
            if (point.id == id)
            {
                return point;
            }
        }

        return null;
    }
}
