using System.Runtime.InteropServices;

namespace Solvaren.Engine.Scenes;

/// <summary>A named node of a scene or a template, which does nothing but hold components.</summary>
public sealed partial class Entity : EngineObject
{
    [Stored] private string m_name = "";
    [Stored] private bool m_activeSelf = true;

    // The transform is always first.
    [Stored] private List<Component> m_components = [];

    /// <summary>Creates an entity at its parent's origin, or as a root of the active scene.</summary>
    public Entity(string name, Transform? parent = null)
        : this(name, parent, new Transform())
    {
    }

    private Entity()
    {
    }

    private Entity(string name, Transform? parent, Transform transform)
    {
        m_name = name;
        m_components.Add(transform);
        Transform = transform;
        transform.Entity = this;
        Enter(parent, null);
    }

    public override string Name
    {
        get => m_name;
        set => m_name = value;
    }

    /// <summary>0 to 31; cameras, lights and ray casts choose by masks of these.</summary>
    [field: Stored]
    public int Layer { get; set; }

    [field: Stored]
    public string Tag { get; set; } = "";

    public Transform Transform { get; private set; } = null!;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Path}' has no rectangle.");

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    public bool IsInScene => Scene is not null;

    public bool ActiveSelf => m_activeSelf;

    /// <summary>Whether it is in a scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from its root down, joined by "/".</summary>
    public string Path => Transform.Parent == null ? m_name : $"{Transform.Parent.Entity.Path}/{m_name}";

    public IReadOnlyList<Component> Components => m_components;

    /// <summary><see cref="Components"/> for loops that run every frame and must not allocate.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(m_components);

    /// <summary>Creates an entity with a <see cref="Scenes.RectTransform"/>, on its parent's layer.</summary>
    public static Entity CreateUi(string name, Transform? parent = null) =>
        new(name, parent, new RectTransform()) { Layer = parent == null ? Layers.Ui : parent.Entity.Layer };

    /// <summary>On an active entity the creation and enable steps run before this returns.</summary>
    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    /// <summary>Adds a component that <paramref name="configure"/> fills before any of its hooks run.</summary>
    public T Add<T>(Action<T> configure)
        where T : Component
    {
        var component = (T)Attach(typeof(T));
        configure(component);
        component.Synchronise();
        return component;
    }

    public Component Add(Type type)
    {
        Component component = Attach(type);
        component.Synchronise();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    /// <summary>Moves a root out of its scene, so that it outlives it.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent == null && !IsTemplate)
        {
            MoveTo(World.KeptScene);
        }
    }

    private Component Attach(Type type)
    {
        if (type == typeof(RectTransform))
        {
            return UpgradeToRectangle();
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Entity = this;
        m_components.Add(component);
        return component;
    }

    private RectTransform UpgradeToRectangle()
    {
        if (Transform is not RectTransform rectangle)
        {
            rectangle = new RectTransform { Entity = this };
            Transform plain = Transform;
            m_components[0] = Transform = rectangle;
            rectangle.TakePlaceOf(plain);
        }

        return rectangle;
    }

    /// <summary>Restores the upward links, which are not stored.</summary>
    internal void Relink()
    {
        m_components.RemoveAll(static component => component == null);
        if (m_components is not [Transform transform, ..])
        {
            throw new StoredDataException($"The entity '{m_name}' has no transform.");
        }

        Transform = transform;
        foreach (Component component in m_components)
        {
            component.Entity = this;
        }
    }

    internal void Remove(Component component) => m_components.Remove(component);
}
