namespace Solvaren.Game.Core;

/// <summary>Keeps the templates of the popups and indicators that any scene may need.</summary>
public static class PrefabCache
{
    /// <summary>A clone with this tag survives scene changes.</summary>
    public const string kTagKeepAcrossScenes = "KeepAcrossScenes";

    private static readonly Dictionary<string, Entity> s_cache = [];
    private static Func<string, Entity?>? s_loader;

    public static void SetLoader(Func<string, Entity?>? loader) => s_loader = loader;

    public static Entity? Load(string path, bool builtin = false)
    {
        if (s_cache.TryGetValue(path, out Entity? template) && template != null)
        {
            return template;
        }

        template = s_loader == null || builtin ? BuiltIn.Load<Entity>(path) : s_loader(path);
        if (template != null)
        {
            s_cache[path] = template;
        }

        return template;
    }

    /// <summary>Clones the template, which must exist and carry the component.</summary>
    public static T Instantiate<T>(string path, bool builtin = false)
        where T : Component
    {
        Entity template = Load(path, builtin) ?? throw new ArgumentException($"There is no template \"{path}\".");
        Entity clone = template.Clone();
        if (clone.Tag == kTagKeepAcrossScenes)
        {
            clone.KeepAcrossScenes();
        }

        return clone.Require<T>();
    }

    public static void ClearCache() => s_cache.Clear();
}
