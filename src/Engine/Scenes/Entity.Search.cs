namespace Solvaren.Engine.Scenes;

// Searches take a component class or an interface. Those over children include the entity itself, whether or not it
// is active, and go depth first.
public sealed partial class Entity
{
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type) => m_components.Find(type.IsInstanceOfType).OrNull();

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T[] GetAll<T>()
        where T : class
    {
        using ScratchList<T> found = ScratchList<T>.Rent();
        GetAll(found);
        return [.. found];
    }

    /// <summary>Appends to a list, for callers that must not allocate.</summary>
    public void GetAll<T>(List<T> results)
        where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            Entity child = Transform.GetChild(i).Entity;
            if (includeInactive || child.m_activeSelf)
            {
                found = child.GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using ScratchList<T> found = ScratchList<T>.Rent();
        GetAllInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends to a list, for callers that must not allocate.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetAll(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Entity child = Transform.GetChild(i).Entity;
            if (includeInactive || child.m_activeSelf)
            {
                child.GetAllInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>Looks at this entity, then at each ancestor, active or not.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent.OrNull()?.Entity.GetInParent<T>();

    /// <summary>Calls the named method on each component of an active entity that has it.</summary>
    /// <returns>Whether any had it.</returns>
    public bool Send(string method, object? argument = null)
    {
        if (!ActiveInHierarchy)
        {
            return false;
        }

        using ScratchList<Component> receivers = ScratchList<Component>.Rent();
        GetAll(receivers);
        return NamedMethods.Deliver(receivers, method, argument);
    }

    public bool SendUpwards(string method, object? argument = null) =>
        Send(method, argument) | (Transform.Parent != null && Transform.Parent.Entity.SendUpwards(method, argument));

    /// <summary>As <see cref="Send"/>, also to every active descendant.</summary>
    public bool Broadcast(string method, object? argument = null)
    {
        if (!ActiveInHierarchy)
        {
            return false;
        }

        using ScratchList<Component> receivers = ScratchList<Component>.Rent();
        GetAllInChildren(receivers);
        return NamedMethods.Deliver(receivers, method, argument);
    }
}
