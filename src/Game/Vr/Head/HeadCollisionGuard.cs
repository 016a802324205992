using Solvaren.Engine.Physics;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// Rides on the head's trigger volume: darkens the view as the head comes into a thing, fully at the near distance,
/// and pushes loose bodies that it meets out of the way, in the direction that the body under it faces. Only solid
/// things count: a zone that one walks through, such as the space about the cat that makes it wary, darkens nothing.
/// </summary>
public sealed class HeadCollisionGuard : Component, ITriggerListener
{
    [Stored] internal Image? m_foregroundImage;

    /// <summary>Metres at which the view is fully dark.</summary>
    [Stored] internal float m_minClosestDistance = 0.3f;

    /// <summary>Metres at which the view begins to darken.</summary>
    [Stored] internal float m_maxClosestDistance = 0.5f;
    [Stored] internal float m_thrust = 250f;

    private Vector3 m_closestPoint;

    /// <summary>The nearest point of the last thing the head came into, in the world.</summary>
    public Vector3 closestPoint => m_closestPoint;

    /// <summary>How dark the view is for a thing at this distance from the head: 1 at the near distance or closer.</summary>
    internal static float DarknessAt(float distance, float minClosestDistance, float maxClosestDistance)
    {
        float t = maxClosestDistance > minClosestDistance
            ? Math.Clamp((distance - minClosestDistance) / (maxClosestDistance - minClosestDistance), 0, 1)
            : 0;
        return 1 - t;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger)
        {
            return;
        }

        m_foregroundImage.OrNull()?.Entity.SetActive(true);
        if (other.AttachedRigidbody.OrNull() is { } body)
        {
            Vector3 forward = Transform.Parent.OrNull()?.Forward ?? Transform.Forward;
            body.AddImpulse(forward * m_thrust);
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.IsTrigger || m_foregroundImage.OrNull() is not { } image)
        {
            return;
        }

        m_closestPoint = other.Bounds.ClosestPoint(Transform.Position);
        float distance = Vector3.Distance(m_closestPoint, Transform.Position);
        image.Color = Color.Black.WithAlpha(DarknessAt(distance, m_minClosestDistance, m_maxClosestDistance));
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.IsTrigger)
        {
            m_foregroundImage.OrNull()?.Color = Color.Black.WithAlpha(0);
        }
    }
}
