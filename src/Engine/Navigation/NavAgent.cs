namespace Solvaren.Engine.Navigation;

/// <summary>
/// Walks its entity over the floors to a destination, round the obstacles and the other agents. It moves in steps
/// of 1/30 s and is drawn in between; whatever else moves its entity places it anew, keeping its destination.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Metres from a floor within which an agent that is put somewhere finds it.</summary>
    private const float MaxPlacing = 1f;

    private readonly NavPath m_path = new();
    private NavPolygon? m_polygon;
    private int m_corner;
    private int m_pathVersion;
    private Vector3 m_lastWritten = new(float.NaN);
    private Quaternion m_lastTurned;

    /// <summary>Metres a second at full speed.</summary>
    [field: Stored]
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres a second, each second, up to speed and down to a halt.</summary>
    [field: Stored]
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees a second of turning toward where it goes.</summary>
    [field: Stored]
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Metres short of the destination where it stops.</summary>
    [field: Stored]
    public float StoppingDistance { get; set; }

    /// <summary>Slows down so as to halt at the stopping distance, in place of halting there from full speed.</summary>
    [field: Stored]
    public bool AutoBraking { get; set; } = true;

    /// <summary>Metres between the floor and the entity's origin.</summary>
    [field: Stored]
    public float BaseOffset { get; set; }

    /// <summary>Metres; the other agents keep at least the sum of the two radii away.</summary>
    [field: Stored]
    public float Radius { get; set; } = 0.25f;

    /// <summary>Holds it where it is, keeping its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>A destination has been set and its path is not made yet; it is made at the next step.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => !PathPending && m_path.CornerList.Count > 0;

    public NavPathStatus PathStatus => m_path.Status;

    /// <summary>The path's corners, from where it was made to where it ends.</summary>
    public IReadOnlyList<Vector3> PathCorners => m_path.Corners;

    /// <summary>Metres along the path that are left; infinite while the path is pending, 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (PathPending)
            {
                return float.PositiveInfinity;
            }

            List<Vector3> corners = m_path.CornerList;
            if (corners.Count == 0 || m_corner >= corners.Count)
            {
                return 0;
            }

            float remaining = Vector2.Distance(Convex.Flat(SimulatedPosition), Convex.Flat(corners[m_corner]));
            for (int i = m_corner + 1; i < corners.Count; i++)
            {
                remaining += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return remaining;
        }
    }

    /// <summary>Metres a second on the floor plane.</summary>
    public Vector3 Velocity => new(FlatVelocity.X, 0, FlatVelocity.Y);

    public bool IsOnNavMesh => m_polygon is { IsLive: true } || (Crowd.Contains(this) && Place());

    /// <summary>On the floor, as of the last step.</summary>
    internal Vector3 SimulatedPosition { get; set; }

    internal Vector3 PreviousPosition { get; set; }

    internal Vector2 FlatVelocity { get; set; }

    internal float Yaw { get; set; }

    internal float PreviousYaw { get; set; }

    internal NavPolygon? Polygon => m_polygon;

    /// <summary>Walks there; false when the agent is on no floor.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        PathPending = true;
        return IsOnNavMesh;
    }

    public void ResetPath()
    {
        PathPending = false;
        m_path.Clear();
        m_corner = 0;
    }

    /// <summary>Puts it on the floor nearest a point, at rest and without a path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Teleport(position);
    }

    protected override void OnEnable()
    {
        Crowd.Add(this);
        Teleport(Transform.Position - (Vector3.UnitY * BaseOffset));
    }

    protected override void OnDisable() => Crowd.Remove(this);

    /// <summary>Notices that something else moved or turned the entity since it was last drawn.</summary>
    internal void Notice()
    {
        if (Vector3.DistanceSquared(Transform.Position, m_lastWritten) > 1e-8f)
        {
            Teleport(Transform.Position - (Vector3.UnitY * BaseOffset));
            PathPending |= m_path.CornerList.Count > 0;
        }

        if (Transform.Rotation != m_lastTurned)
        {
            Yaw = PreviousYaw = YawOf(Transform.Forward);
            m_lastTurned = Transform.Rotation;
        }
    }

    /// <summary>Makes the path again when it is due.</summary>
    internal void Prepare()
    {
        if (m_polygon is { IsLive: false } && NavMesh.Surfaces.Contains(m_polygon.Surface))
        {
            // Carving cut the floor anew here; one whose floor was cut away under it is put beside the cut.
            Settle(Convex.Flat(SimulatedPosition));
        }

        if (m_polygon is not { IsLive: true } && !Place())
        {
            return;
        }

        if (PathPending || (m_path.CornerList.Count > 0 && m_pathVersion != NavMesh.Version))
        {
            PathFinder.Find(SimulatedPosition, Destination, m_path, m_polygon);
            (PathPending, m_corner, m_pathVersion) = (false, Math.Min(1, m_path.CornerList.Count - 1), NavMesh.Version);
        }
    }

    /// <summary>Where it wants to go at this step, before it minds the others: flat metres a second.</summary>
    internal Vector2 Preferred()
    {
        List<Vector3> corners = m_path.CornerList;
        if (IsStopped || corners.Count == 0 || m_polygon == null)
        {
            return Vector2.Zero;
        }

        Vector2 here = Convex.Flat(SimulatedPosition);
        while (m_corner < corners.Count - 1 && Vector2.Distance(here, Convex.Flat(corners[m_corner])) < 0.05f)
        {
            m_corner++;
        }

        float remaining = RemainingDistance - StoppingDistance;
        Vector2 toCorner = Convex.Flat(corners[m_corner]) - here;
        if (remaining <= 1e-3f || toCorner.LengthSquared() < 1e-8f)
        {
            return Vector2.Zero;
        }

        float speed = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * remaining)) : Speed;
        return Vector2.Normalize(toCorner) * MathF.Min(speed, remaining * Crowd.StepsPerSecond);
    }

    /// <summary>Settles a new position on the floor.</summary>
    internal void Settle(Vector2 position)
    {
        var point = new Vector3(position.X, SimulatedPosition.Y, position.Y);
        m_polygon = NavMesh.Nearest(point, m_polygon, out Vector3 onFloor);
        SimulatedPosition = onFloor;
    }

    /// <summary>Draws it between its last two steps, <paramref name="blend"/> of the way.</summary>
    internal void Show(float blend)
    {
        Vector3 position = Vector3.Lerp(PreviousPosition, SimulatedPosition, blend) + (Vector3.UnitY * BaseOffset);
        float turn = ((Yaw - PreviousYaw + 540) % 360) - 180;
        Transform.SetPositionAndRotation(position, Rotations.Euler(new Vector3(0, PreviousYaw + (turn * blend), 0)));
        (m_lastWritten, m_lastTurned) = (Transform.Position, Transform.Rotation);
    }

    /// <summary>Degrees about the vertical of a direction, 0 for forward and 90 for right.</summary>
    internal static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) / MathEx.DegToRad;

    private void Teleport(Vector3 position)
    {
        SimulatedPosition = position;
        m_polygon = null;
        Place();
        PreviousPosition = SimulatedPosition;
        FlatVelocity = Vector2.Zero;
        Yaw = PreviousYaw = YawOf(Transform.Forward);
        (m_lastWritten, m_lastTurned) = (Transform.Position, Transform.Rotation);
    }

    private bool Place()
    {
        m_polygon = NavMesh.Nearest(SimulatedPosition, null, out Vector3 onFloor);
        if (Vector3.Distance(onFloor, SimulatedPosition) > MaxPlacing)
        {
            m_polygon = null;
        }

        if (m_polygon != null)
        {
            SimulatedPosition = onFloor;
        }

        return m_polygon != null;
    }
}
