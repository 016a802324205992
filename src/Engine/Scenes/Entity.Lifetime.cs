namespace Solvaren.Engine.Scenes;

// Entering and leaving scenes, activation and destruction. Flags change for the whole tree first and hooks run
// afterwards, each looking at the state of that moment, so that a hook may change any of it again.
public sealed partial class Entity
{
    public void SetActive(bool active)
    {
        if (m_activeSelf != active)
        {
            m_activeSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Puts a new root under a parent or into the active scene.</summary>
    internal void Enter(Transform? parent, Transform? worldPlacement)
    {
        if (parent == null)
        {
            MoveTo(Templates.IsAuthoring ? null : World.ActiveScene);
        }
        else
        {
            Transform.Link(parent, worldPlacement);
            MoveTo(parent.Entity.Scene);
        }

        RefreshActivity();
        parent.OrNull()?.Entity.Notify(Hook.ChildrenChanged);
    }

    internal void MoveTo(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        if (Scene is null)
        {
            World.Register(this);
        }

        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Entity.MoveTo(scene);
        }
    }

    internal void RefreshActivity()
    {
        using ScratchList<Component> affected = ScratchList<Component>.Rent();
        UpdateActivity(affected);
        Component.SynchroniseAll(affected);
    }

    internal void UpdateActivity(List<Component> affected)
    {
        Transform? parent = Transform.Parent;
        bool active = m_activeSelf && !IsDying && !IsTemplate && (parent == null || parent.Entity.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        affected.AddRange(m_components);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Entity.UpdateActivity(affected);
        }
    }

    /// <summary>Runs a hook on the components of an active entity.</summary>
    internal void Notify(Hook hook)
    {
        for (int i = 0; i < m_components.Count && ActiveInHierarchy; i++)
        {
            m_components[i].Notify(hook);
        }
    }

    private protected override void TearDown()
    {
        RefreshActivity();
        using ScratchList<Component> doomed = ScratchList<Component>.Rent();
        GetAllInChildren(doomed, includeInactive: true);
        foreach (Component component in doomed)
        {
            component.Entity.IsDying = true;
        }

        foreach (Component component in doomed)
        {
            component.RunDestroyHook();
        }

        Transform? parent = Transform.Parent;
        Transform.Link(null, null);
        foreach (Component component in doomed)
        {
            component.IsDestroyed = true;
            component.Entity.IsDestroyed = true;
        }

        if (!IsTemplate)
        {
            World.NoteDestroyed();
        }

        parent.OrNull()?.Entity.Notify(Hook.ChildrenChanged);
    }
}
