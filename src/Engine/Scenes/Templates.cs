namespace Solvaren.Engine.Scenes;

/// <summary>A template is an entity that is in no scene: no hook runs on it, and searches do not find it.</summary>
public static class Templates
{
    private static readonly AsyncLocal<bool> s_authoring = new();

    /// <summary>Whether the calling code is making templates, which it may do on any thread.</summary>
    public static bool IsAuthoring => s_authoring.Value;

    /// <summary>Runs code whose new entities and clones are all templates.</summary>
    public static T Author<T>(Func<T> make)
    {
        bool previous = s_authoring.Value;
        s_authoring.Value = true;
        try
        {
            return make();
        }
        finally
        {
            s_authoring.Value = previous;
        }
    }
}
