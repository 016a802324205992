using System.Reflection;

namespace Solvaren.Game.Cutscenes;

/// <summary>The classes of the code loaded now, as the tools list the kinds of item they can make.</summary>
public static class LoadedTypes
{
    /// <summary>Every loaded class that derives from <paramref name="parent"/>, module by module; not it.</summary>
    public static Type[] DerivedFrom(Type parent) =>
        [.. AppDomain.CurrentDomain.GetAssemblies().SelectMany(Loadable).Where(type => type.IsSubclassOf(parent))];

    /// <summary>A module's classes; of one that loads in part, those that loaded.</summary>
    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
