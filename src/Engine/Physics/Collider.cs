namespace Solvaren.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal);

/// <summary>
/// Hears when a collider on its entity starts or stops overlapping another, one of them a trigger, and at each physics
/// step in between.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>At each step after the enter, while the two still overlap.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other);
}

/// <summary>Hears when a collider on its entity starts or stops overlapping another, neither a trigger.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);

    void OnCollisionExit(Collider other);
}

/// <summary>
/// A solid that follows its transform and can be hit by rays. Only a <see cref="Rigidbody"/> around it moves on its own.
/// </summary>
public abstract class Collider : Component
{
    private List<Collider>? m_contacts;

    /// <summary>In local space.</summary>
    [field: Stored]
    public Vector3 Center { get; set; }

    [field: Stored]
    public bool IsTrigger { get; set; }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The body on this entity or above it that moves the collider, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetInParent<Rigidbody>();

    private protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    private protected Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);

    public abstract bool Contains(Vector3 point);

    /// <summary>A ray that starts inside the collider does not hit it.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        Vector3 direction = Vector3.Normalize(ray.Direction);
        if (Intersect(ray.Origin, direction, out float distance, out Vector3 normal) && distance <= maxDistance)
        {
            hit = new RayHit(this, distance, ray.Origin + direction * distance, normal);
            return true;
        }

        hit = default;
        return false;
    }

    /// <summary>Tells the listeners on this entity about overlaps, which are judged by the bounds.</summary>
    internal void UpdateContacts(List<Collider> all)
    {
        if (m_contacts == null)
        {
            return;
        }

        for (int i = m_contacts.Count - 1; i >= 0; i--)
        {
            Collider other = m_contacts[i];
            if (!Touches(other))
            {
                m_contacts.RemoveAt(i);
                Report(other, Contact.Exit);
            }
        }

        // Those already touching stay before any newcomer enters.
        int staying = m_contacts.Count;
        for (int i = 0; i < staying && i < m_contacts.Count; i++)
        {
            Report(m_contacts[i], Contact.Stay);
        }

        for (int i = 0; i < all.Count; i++)
        {
            Collider other = all[i];
            if (Touches(other) && !m_contacts.Contains(other))
            {
                m_contacts.Add(other);
                Report(other, Contact.Enter);
            }
        }
    }

    private protected abstract bool Intersect(
        Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    protected override void OnStart()
    {
        if (Get<ITriggerListener>() != null || Get<ICollisionListener>() != null)
        {
            m_contacts = [];
        }
    }

    protected override void OnEnable() => Physics3D.Colliders.Add(this);

    protected override void OnDisable() => Physics3D.Colliders.Remove(this);

    private bool Touches(Collider other) =>
        other != null && other.IsActiveAndEnabled && other.Entity != Entity && Bounds.Intersects(other.Bounds);

    private void Report(Collider other, Contact contact)
    {
        bool isTrigger = IsTrigger || other.IsTrigger;

        // A contact that stays is told every frame: the listeners are gathered without allocating, and a listener
        // may add or remove components meanwhile.
        using ScratchList<Component> listeners = ScratchList<Component>.Rent();
        Entity.GetAll(listeners);
        foreach (Component component in listeners)
        {
            switch (component, contact)
            {
                case (ITriggerListener listener, Contact.Enter) when isTrigger:
                    listener.OnTriggerEnter(other);
                    break;
                case (ITriggerListener listener, Contact.Stay) when isTrigger:
                    listener.OnTriggerStay(other);
                    break;
                case (ITriggerListener listener, Contact.Exit) when isTrigger:
                    listener.OnTriggerExit(other);
                    break;
                case (ICollisionListener listener, Contact.Enter) when !isTrigger:
                    listener.OnCollisionEnter(other);
                    break;
                case (ICollisionListener listener, Contact.Exit) when !isTrigger:
                    listener.OnCollisionExit(other);
                    break;
            }
        }
    }

    private enum Contact
    {
        Enter,
        Stay,
        Exit,
    }
}
