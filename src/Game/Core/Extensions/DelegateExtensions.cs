using System.Reflection;

namespace Solvaren.Game.Core;

/// <summary>Binds a property by its name.</summary>
public static class DelegateExtensions
{
    public static Func<T> CreatePropGetDelegate<T>(this object obj, string property) =>
        Bind<Func<T>>(obj, property, obj.GetType().GetProperty(property)?.GetMethod);

    public static Action<T> CreatePropSetDelegate<T>(this object obj, string property) =>
        Bind<Action<T>>(obj, property, obj.GetType().GetProperty(property)?.SetMethod);

    private static TDelegate Bind<TDelegate>(object obj, string property, MethodInfo? accessor)
        where TDelegate : Delegate =>
        accessor?.CreateDelegate<TDelegate>(obj) ?? throw new MissingMemberException(obj.GetType().Name, property);
}
