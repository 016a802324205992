namespace Solvaren.Engine.Rendering;

/// <summary>Finds the components of an entity that implement a rendering hook, without allocating.</summary>
internal static class Siblings
{
    public static ScratchList<T> Of<T>(Entity entity, bool enabledOnly = true)
        where T : class
    {
        var found = ScratchList<T>.Rent();
        for (int i = 0; i < entity.Components.Count; i++)
        {
            Component component = entity.Components[i];
            if (component is T hook && (component.Enabled || !enabledOnly))
            {
                found.Add(hook);
            }
        }

        return found;
    }
}
