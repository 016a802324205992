namespace Solvaren.Game.Idol;

/// <summary>A capsule on a bone that spring bones stay out of, or inside. A short one is a sphere.</summary>
public sealed class SprindleCollider : Component
{
    [Stored] public Vector3 m_Center;
    [Stored] public float m_Radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Stored] public float m_Height;

    [Stored] public Direction m_Direction;
    [Stored] public Bound m_Bound;

    /// <summary>Bits that a chain's mask must all have for the chain to collide with this.</summary>
    [Stored] public int m_Category;

    [Stored] public bool disable;

    // The shape in the world, copied so that another thread can collide with it.
    private Vector3 m_start;
    private Vector3 m_axis;
    private float m_worldRadius;
    private bool m_isActive;

    public enum Direction
    {
        X,
        Y,
        Z,
    }

    public enum Bound
    {
        Outside,
        Inside,
    }

    /// <summary>Takes the shape's place from its bone. Main thread only.</summary>
    public void ParameterUpdate()
    {
        m_isActive = this != null && Enabled && !disable;
        if (m_isActive)
        {
            Vector3 half = Vector3.Zero.WithElement((int)m_Direction, MathF.Max(0f, m_Height * 0.5f - m_Radius));
            m_start = Transform.TransformPoint(m_Center - half);
            m_axis = Transform.TransformPoint(m_Center + half) - m_start;
            m_worldRadius = m_Radius * MathF.Abs(Transform.LossyScale.X);
        }
    }

    /// <summary>
    /// Moves a particle to the allowed side of the shape, as it was at <see cref="ParameterUpdate"/>.
    /// </summary>
    /// <returns>Whether the particle was moved.</returns>
    public bool Collide(ref Vector3 position, float particleRadius)
    {
        Vector3 offset = position - m_start;
        float lengthSquared = m_axis.LengthSquared();
        offset -= lengthSquared > 0f ? m_axis * MathEx.Clamp01(Vector3.Dot(offset, m_axis) / lengthSquared) : default;
        float distance = offset.Length();
        float radius = m_worldRadius + particleRadius;
        bool isOnWrongSide = m_Bound == Bound.Outside ? distance < radius : distance > radius;
        bool isMoved = m_isActive && distance > 0f && isOnWrongSide;
        if (isMoved)
        {
            position += offset * ((radius - distance) / distance);
        }

        return isMoved;
    }
}
