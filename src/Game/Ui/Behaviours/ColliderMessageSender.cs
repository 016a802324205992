/*
 * Passes collision and trigger contacts from this object's collider to a receiver elsewhere. Each
 * engine callback picks the handler interface for its kind of contact and calls Forward, which
 * looks up the receiver's handlers and calls them in turn with both colliders.
 */
using Solvaren.Engine.Physics;

namespace Solvaren.Game.Ui;

/// <summary>Forwards the contacts of its collider to the handlers on another object.</summary>
public class ColliderMessageSender : Component, ICollisionListener, ITriggerListener
{
    [Stored] internal Entity? m_receiver;
    [Stored] internal Collider? m_collider;

    public Entity? receiver { get => m_receiver; set => m_receiver = value; }

    public void OnCollisionEnter(Collider other) =>
        Forward<IRecvCollisionEnterHandler>((handler, own) => handler.OnRecvCollisionEnter(own, other));

    public void OnCollisionExit(Collider other) =>
        Forward<IRecvCollisionExitHandler>((handler, own) => handler.OnRecvCollisionExit(own, other));

    public void OnTriggerEnter(Collider other) =>
        Forward<IRecvTriggerEnterHandler>((handler, own) => handler.OnRecvTriggerEnter(own, other));

    public void OnTriggerExit(Collider other) =>
        Forward<IRecvTriggerExitHandler>((handler, own) => handler.OnRecvTriggerExit(own, other));

    /// <summary>
    /// The handler type T selects which components are called; a receiver with none of that type
    /// gets nothing.
    /// </summary>
    private void Forward<T>(Action<T, Collider> call)
        where T : class
    {
        // Without a receiver the contact is dropped, not stored for one set later.
        if (m_receiver == null)
        {
            return;
        }

        foreach (var handler in m_receiver.GetAll<T>())
        {
            // The sender is the assigned collider if there is one; otherwise this object must have
            // its own.
            call(handler, m_collider != null ? m_collider : Entity.Require<Collider>());
        }
    }
}

/// <summary>
/// Each kind of contact has its own interface, so a receiver implements just those it needs.
/// </summary>
public interface IRecvCollisionEnterHandler
{
    void OnRecvCollisionEnter(Collider sender, Collider other);
}

public interface IRecvCollisionExitHandler
{
    void OnRecvCollisionExit(Collider sender, Collider other);
}

public interface IRecvTriggerEnterHandler
{
    void OnRecvTriggerEnter(Collider sender, Collider other);
}

public interface IRecvTriggerExitHandler
{
    void OnRecvTriggerExit(Collider sender, Collider other);
}
