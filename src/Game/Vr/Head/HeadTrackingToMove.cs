namespace Solvaren.Game.Vr;

/// <summary>
/// Moves a thing towards a destination as the head tilts through a range of angles, and switches two sets of
/// components at the range's ends: those for inside while the tilt is in it, those for outside otherwise. While the tilt
/// is in the range the view holds its pitch, and past it the view tilts on from there.
/// </summary>
public sealed class HeadTrackingToMove : Component
{
    /// <summary>The head never pitches further than this, up or down, in degrees.</summary>
    private const float kPitchLimit = 85f;

    [Stored] internal Transform? m_headTrans;
    [Stored] internal Transform? m_traceTrans;
    [Stored] internal Transform? m_destination;
    [Stored] internal Constraint m_constraint;
    [Stored] internal Vector3 m_translationRatio = Vector3.One;

    /// <summary>Degrees of the range on the side of looking down; 0 switches the component off.</summary>
    [Stored] internal float m_minAngleLimit = 30f;

    /// <summary>Degrees of the range on the side of looking up.</summary>
    [Stored] internal float m_maxAngleLimit;
    [Stored] internal Component[]? m_inRangeComponent;
    [Stored] internal Component[]? m_outRangeComponent;

    private bool m_isAngleInLimitRange;
    private Vector3 m_startPosition;

    /// <summary>Setting a new value switches the two sets of components; the same value changes nothing.</summary>
    public bool isAngleInLimitRange
    {
        get => m_isAngleInLimitRange;
        set
        {
            if (value != m_isAngleInLimitRange)
            {
                SetEnabled(m_inRangeComponent, value);
                SetEnabled(m_outRangeComponent, !value);
            }

            m_isAngleInLimitRange = value;
        }
    }

    /// <summary>
    /// How far along the range the head's direction is, whether it is inside, and the pitch that the view keeps.
    /// </summary>
    /// <param name="angle">Degrees between straight ahead and the direction.</param>
    /// <param name="sign">Towards down, from -1 (straight up) to 1 (straight down); 0 straight ahead.</param>
    internal static (float T, bool Inside, float Pitch) Measure(
        float angle, float sign, float minAngleLimit, float maxAngleLimit)
    {
        float value = (angle * sign) + maxAngleLimit;
        float span = maxAngleLimit + minAngleLimit;
        if (span == 0)
        {
            span = angle;
        }

        if (value < 0)
        {
            return (0, false, value + maxAngleLimit);
        }

        if (value > span)
        {
            return (1, false, value - minAngleLimit);
        }

        return (span == 0 ? 0 : Math.Clamp(value / span, 0, 1), true, maxAngleLimit);
    }

    /// <summary>The angle of a direction from straight ahead, in degrees, and how much of it is downwards.</summary>
    internal static (float Angle, float Sign) Tilt(Vector3 direction)
    {
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, Vector3.Normalize(direction)), -1, 1))
            * 180 / MathF.PI;
        float across = MathF.Sqrt((direction.X * direction.X) + (direction.Y * direction.Y));
        return (angle, across == 0 ? 0 : -direction.Y / across);
    }

    protected override void OnCreate() => m_startPosition = m_traceTrans.OrNull()?.LocalPosition ?? Vector3.Zero;

    protected override void OnLateUpdate()
    {
        if (m_headTrans.OrNull() is not { } head || m_traceTrans.OrNull() is not { } moved
            || m_destination.OrNull() is not { } destination || m_minAngleLimit == 0)
        {
            return;
        }

        var locks = new HeadTracking.Constraint(m_constraint.rotationX, m_constraint.rotationY, m_constraint.rotationZ);
        Vector3 angles = HeadTracking.Follow(head, moved, locks, m_translationRatio);
        Vector3 direction = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(angles));
        (float angle, float sign) = Tilt(direction);
        (float t, bool inside, float pitch) = Measure(angle, sign, m_minAngleLimit, m_maxAngleLimit);
        isAngleInLimitRange = inside;
        moved.LocalPosition = Vector3.Lerp(m_startPosition, destination.Position, t);

        Vector3 own = HeadTracking.NormalEuler(head.LocalRotation);
        head.Rotation = Rotations.Euler(Math.Clamp(pitch, -kPitchLimit, kPitchLimit), own.Y, own.Z);
    }

    private static void SetEnabled(Component[]? components, bool enabled)
    {
        foreach (Component component in components ?? [])
        {
            component.OrNull()?.Enabled = enabled;
        }
    }

    /// <summary>Which axes keep the moved thing's own angle.</summary>
    public record struct Constraint(bool rotationX, bool rotationY, bool rotationZ);
}
