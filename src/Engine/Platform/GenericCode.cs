using System.Reflection;
using System.Runtime.CompilerServices;

namespace Solvaren.Engine.Platform;

/// <summary>
/// Compiles, off the game's thread, the code of generic types made for value types, which nothing compiled ahead of
/// time holds: run while a scene loads, and waited for before the code is first used, it keeps that compiling out of
/// the scene's frames.
/// </summary>
public static class GenericCode
{
    private const BindingFlags kDeclared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The types already looked at, so that each scene's warm-up passes over what an earlier one did.</summary>
    private static readonly HashSet<Type> s_prepared = [];

    /// <summary>Compiles on the thread pool what <see cref="Prepare"/> compiles.</summary>
    /// <returns>Done when it is all compiled, or when compiling failed, which is logged.</returns>
    public static Task PrepareInBackground(IEnumerable<Type> types)
    {
        Type[] distinct = [.. types.Distinct()];
        return Task.Run(() => Log.Guard(() => Prepare(distinct)));
    }

    /// <summary>
    /// Compiles the methods and constructors that each type and its base types declare, where that type is generic,
    /// with those of the types nested in its own (the closures of its lambdas) and its generic methods, whose own
    /// type arguments are taken to be classes; and the same for the generic types that the fields of our own types
    /// hold, such as a list of a value type, two levels deep.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        lock (s_prepared)
        {
            PrepareOnce(types);
        }
    }

    private static void PrepareOnce(IEnumerable<Type> types)
    {
        Queue<(Type Type, int Depth)> pending = new(types.Select(type => (type, 0)));
        while (pending.TryDequeue(out var next))
        {
            for (Type? each = next.Type; each != null && s_prepared.Add(each); each = each.BaseType)
            {
                if (each.IsConstructedGenericType && !each.ContainsGenericParameters)
                {
                    PrepareDeclared(each);
                    PrepareNested(each);
                }

                if (next.Depth < 2 && IsOurs(each))
                {
                    foreach (FieldInfo field in each.GetFields(kDeclared & ~BindingFlags.Static))
                    {
                        Type held = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
                        if (held.IsConstructedGenericType || IsOurs(held))
                        {
                            pending.Enqueue((held, next.Depth + 1));
                        }
                    }
                }
            }
        }
    }

    private static bool IsOurs(Type type) =>
        type.Assembly.GetName().Name!.StartsWith("Solvaren.", StringComparison.Ordinal);

    /// <summary>The types nested in a generic type's definition, made with its type arguments.</summary>
    private static void PrepareNested(Type type)
    {
        Type[] arguments = type.GenericTypeArguments;
        foreach (Type nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            // A closure of a generic method has that method's type arguments too.
            int own = nested.GetGenericArguments().Length - arguments.Length;
            if (own >= 0 && MadeWithClasses(arguments, own, nested.MakeGenericType) is Type made)
            {
                PrepareDeclared(made);
            }
        }
    }

    private static void PrepareDeclared(Type type)
    {
        Type[] arguments = type.GenericTypeArguments;
        IEnumerable<MethodBase> methods = type.GetMethods(kDeclared).Concat<MethodBase>(type.GetConstructors(kDeclared));
        foreach (MethodBase method in methods)
        {
            if (method.IsAbstract)
            {
                continue;
            }

            if (method is MethodInfo { IsGenericMethodDefinition: true } generic)
            {
                int own = generic.GetGenericArguments().Length;
                if (MadeWithClasses([], own, generic.MakeGenericMethod) is MethodInfo made)
                {
                    Compile(made, [.. arguments, .. made.GetGenericArguments()]);
                }
            }
            else
            {
                Compile(method, arguments);
            }
        }
    }

    /// <summary>Made with these type arguments and then as many classes; null where the constraints forbid it.</summary>
    private static T? MadeWithClasses<T>(Type[] arguments, int classes, Func<Type[], T> make)
        where T : class
    {
        try
        {
            return make([.. arguments, .. Enumerable.Repeat(typeof(object), classes)]);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static void Compile(MethodBase method, Type[] instantiation)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. instantiation.Select(argument => argument.TypeHandle)]);
        }
        catch (Exception error) when (error is PlatformNotSupportedException or ArgumentException)
        {
            // Some of the framework's own methods, such as those the runtime supplies itself, cannot be compiled
            // on request: they are left to their first call.
        }
    }
}
