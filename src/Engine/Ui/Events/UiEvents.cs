/*
 * The static delegates each pair a handler interface with the method to call on it, and callers
 * pass one to Send or Bubble, which infer the handler type from it. Send serves a single entity,
 * while Bubble first climbs the parents through FindHandler and then sends to the entity found.
 * Handles and IsListening decide what counts as a handler in both, and Deliver makes each call.
 */
namespace Solvaren.Engine.Ui;

/// <summary>Delivers events to the enabled components that implement a handler interface.</summary>
public static class UiEvents
{
    public static readonly Action<IPointerEnterHandler, PointerData> PointerEnter =
        (to, data) => to.OnPointerEnter(data);
    public static readonly Action<IPointerExitHandler, PointerData> PointerExit = (to, data) => to.OnPointerExit(data);
    public static readonly Action<IPointerDownHandler, PointerData> PointerDown = (to, data) => to.OnPointerDown(data);
    public static readonly Action<IPointerUpHandler, PointerData> PointerUp = (to, data) => to.OnPointerUp(data);
    public static readonly Action<IPointerClickHandler, PointerData> PointerClick =
        (to, data) => to.OnPointerClick(data);
    public static readonly Action<IPotentialDragHandler, PointerData> PotentialDrag =
        (to, data) => to.OnPotentialDrag(data);
    public static readonly Action<IBeginDragHandler, PointerData> BeginDrag = (to, data) => to.OnBeginDrag(data);
    public static readonly Action<IDragHandler, PointerData> Drag = (to, data) => to.OnDrag(data);
    public static readonly Action<IEndDragHandler, PointerData> EndDrag = (to, data) => to.OnEndDrag(data);
    public static readonly Action<IDropHandler, PointerData> Drop = (to, data) => to.OnDrop(data);
    public static readonly Action<IScrollHandler, PointerData> Scroll = (to, data) => to.OnScroll(data);
    public static readonly Action<ISelectHandler, EventData> Select = (to, data) => to.OnSelect(data);
    public static readonly Action<IDeselectHandler, EventData> Deselect = (to, data) => to.OnDeselect(data);
    public static readonly Action<IUpdateSelectedHandler, EventData> UpdateSelected =
        (to, data) => to.OnUpdateSelected(data);

    /// <summary>Calls every handler on one entity, and tells whether there was any.</summary>
    public static bool Send<THandler, TData>(Entity? target, TData data, Action<THandler, TData> call)
        where THandler : class, IEventHandler
        where TData : EventData
    {
        // Asking first spares the copy below for entities without an enabled handler, and makes
        // the result false for them and for a null target.
        if (target == null || !Handles<THandler>(target))
        {
            return false;
        }

        // A copy, because handlers add and destroy components.
        foreach (var handler in target.GetAll<THandler>())
        {
            // Checked again for each handler, because one called earlier in this loop may have
            // disabled or destroyed this one.
            if (IsListening(handler))
            {
                Deliver(handler, data, call);
            }
        }

        return true;
    }

    /// <summary>Sends to the nearest entity with a handler, from the target upwards, and returns that entity.</summary>
    public static Entity? Bubble<THandler, TData>(Entity? target, TData data, Action<THandler, TData> call)
        where THandler : class, IEventHandler
        where TData : EventData
    {
        // The receiver is settled before any handler runs, so the result does not depend on what
        // handlers do to the hierarchy. Ancestors above it get nothing: if a label has no handler
        // but its parent and grandparent do, only the parent is called. Without a receiver, Send
        // does nothing and the result is null.
        var receiver = FindHandler<THandler>(target);
        Send(receiver, data, call);
        return receiver;
    }

    /// <summary>The nearest entity with a handler, from the target upwards.</summary>
    public static Entity? FindHandler<THandler>(Entity? target)
        where THandler : class, IEventHandler
    {
        for (var node = target == null ? null : target.Transform; node != null; node = node.Parent)
        {
            if (Handles<THandler>(node.Entity))
            {
                return node.Entity;
            }
        }

        return null;
    }

    public static bool Handles<THandler>(Entity entity)
        where THandler : class, IEventHandler
    {
        foreach (var component in entity.ComponentSpan)
        {
            // A disabled component does not count, so an entity whose only handler is disabled
            // lets the event pass on to its parent.
            if (component is THandler && IsListening(component))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Takes an object because handlers arrive typed as interfaces; one that is not a Component
    /// never listens.
    /// </summary>
    private static bool IsListening(object handler) => handler is Component { IsActiveAndEnabled: true };

    private static void Deliver<THandler, TData>(THandler handler, TData data, Action<THandler, TData> call)
    {
        try
        {
            call(handler, data);
        }
        catch (Exception exception)
        {
            // Logged rather than passed on, so that one failing handler does not keep the event
            // from the rest or break off the caller's work.
            Log.Exception(exception);
        }
    }
}
