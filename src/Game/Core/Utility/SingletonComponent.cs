namespace Solvaren.Game.Core;

/// <summary>The base of a component of which one exists at a time; a second one destroys itself.</summary>
public abstract class SingletonComponent<T> : Component
    where T : Component
{
    private static T? s_instance;

    /// <summary>
    /// The component, found by search if its creation step has not run yet. It is null while there is none: callers
    /// that can run then test it, or <see cref="Exists"/>, first.
    /// </summary>
    public static T instance
    {
        get
        {
            if (s_instance == null)
            {
                s_instance = World.FindFirst<T>();
            }

            return s_instance!;
        }
    }

    /// <summary>Whether an instance is known; never searches.</summary>
    public static bool Exists() => s_instance != null;

    protected override void OnCreate()
    {
        if (s_instance == null)
        {
            s_instance = this as T;
        }
        else if (!ReferenceEquals(s_instance, this))
        {
            Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }
}
