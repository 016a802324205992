namespace Solvaren.Engine.Navigation;

/// <summary>
/// The walkable floor of a room as convex polygons, built with the content for agents of one radius. Added to the
/// world with <see cref="NavMesh.Add"/>.
/// </summary>
public sealed class NavMeshData : Asset, IStoreHooks
{
    [Stored] private Vector3[] m_points = [];
    [Stored] private int[] m_sizes = [];
    [Stored] private float m_agentRadius;

    public NavMeshData()
    {
    }

    internal NavMeshData(IEnumerable<(Vector2[] Polygon, float Height)> polygons, float agentRadius)
    {
        var list = polygons.ToList();
        m_points =
            [.. list.SelectMany(each => each.Polygon.Select(point => new Vector3(point.X, each.Height, point.Y)))];
        m_sizes = [.. list.Select(each => each.Polygon.Length)];
        m_agentRadius = agentRadius;
    }

    void IStoreHooks.BeforeSave()
    {
    }

    /// <summary>A floor from a damaged file is refused whole: its polygons must take up its corners exactly.</summary>
    void IStoreHooks.AfterLoad()
    {
        bool isWhole = float.IsFinite(m_agentRadius) && m_sizes.All(size => size >= 3)
            && m_sizes.Sum(size => (long)size) == m_points.Length
            && m_points.All(point => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z));
        if (!isWhole)
        {
            throw new StoredDataException("A walkable floor is damaged: its polygons do not take up its corners.");
        }
    }

    /// <summary>Metres by which walls and furniture were pushed out, as carving pushes out obstacles.</summary>
    public float AgentRadius => m_agentRadius;

    public int PolygonCount => m_sizes.Length;

    /// <summary>Each polygon's corners on the floor, and its height.</summary>
    public IEnumerable<(Vector2[] Polygon, float Height)> Polygons
    {
        get
        {
            int start = 0;
            foreach (int size in m_sizes)
            {
                yield return ([.. m_points.Skip(start).Take(size).Select(Convex.Flat)], m_points[start].Y);
                start += size;
            }
        }
    }
}
