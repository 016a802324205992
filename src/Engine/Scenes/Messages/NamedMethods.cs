/*
 * Turns a method name and an optional argument into a call on an object. TryCall looks up a
 * handler by target type, name and argument type, then invokes it; Deliver does so for a list of
 * components and logs what throws. The first lookup of a combination goes through reflection in
 * Resolve, where Fit ranks the candidates, and later ones read the shared cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Solvaren.Engine.Scenes;

/// <summary>Finds and calls instance methods by name, for messages, animation events and stored bindings.</summary>
public static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A failed search is stored as null, so later lookups of a name the type lacks skip reflection
    /// too.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type?), Handler?> s_handlers = new();

    /// <summary>
    /// Whether the type has a method of that name that takes such an argument or, failing that, none at all.
    /// </summary>
    public static bool Exists(Type type, string method, Type? argument = null) => Find(type, method, argument) != null;

    /// <summary>Calls the method if the target has it. One that is a routine is started on its component.</summary>
    public static bool TryCall(object target, string method, object? argument = null)
    {
        if (Find(target.GetType(), method, argument?.GetType()) is not Handler handler)
        {
            return false;
        }

        // The parameter that was found decides the call: a method without one drops the argument,
        // and an int meant for an enum parameter is converted first.
        object? result = handler.Parameter switch
        {
            null => handler.Invoker.Invoke(target),
            { IsEnum: true } when argument is int number =>
                handler.Invoker.Invoke(target, Enum.ToObject(handler.Parameter, number)),
            _ => handler.Invoker.Invoke(target, argument),
        };

        if (result is IEnumerator steps && target is Component component)
        {
            component.StartRoutine(steps);
        }

        return true;
    }

    internal static bool Deliver(List<Component> receivers, string method, object? argument)
    {
        bool delivered = false;
        foreach (Component receiver in receivers)
        {
            // Caught per receiver, so one that throws counts as delivered and the rest are still
            // called.
            try
            {
                delivered |= receiver != null && TryCall(receiver, method, argument);
            }
            catch (Exception exception)
            {
                delivered = true;
                Log.Exception(exception, receiver);
            }
        }

        return delivered;
    }

    private static Handler? Find(Type type, string method, Type? argument) =>
        s_handlers.GetOrAdd((type, method, argument), static key => Resolve(key.Item1, key.Item2, key.Item3));

    private static Handler? Resolve(Type type, string name, Type? argument)
    {
        List<(MethodInfo Method, Type? Parameter)> candidates = [];
        // Goes level by level because DeclaredOnly hides inherited methods; this also reaches
        // private ones of base types. Derived methods come first and the sort below is stable, so
        // they win on equal fit.
        for (Type? level = type; level != null; level = level.BaseType)
        {
            candidates.AddRange(level.GetMethods(Declared)
                .Where(method => method.Name == name && !method.IsGenericMethod && method.GetParameters().Length <= 1)
                .Select(method => (method, method.GetParameters().FirstOrDefault()?.ParameterType)));
        }

        // For an int argument, a parameter of type int scores 4, object 3, an enum 2 and no
        // parameter 1; string scores 0 and is dropped.
        return candidates
            .Where(candidate => Fit(candidate.Parameter, argument) > 0)
            .OrderByDescending(candidate => Fit(candidate.Parameter, argument))
            .Select(candidate => new Handler(MethodInvoker.Create(candidate.Method), candidate.Parameter))
            .FirstOrDefault();
    }

    /// <summary>How well a parameter suits an argument; 0 is not at all.</summary>
    private static int Fit(Type? parameter, Type? argument) => parameter switch
    {
        _ when parameter == argument => 4,
        null => 1,
        _ when argument is null => parameter.IsValueType ? 0 : 1,
        _ when parameter.IsAssignableFrom(argument) => 3,
        { IsEnum: true } when argument == typeof(int) => 2,
        _ => 0,
    };

    private sealed record Handler(MethodInvoker Invoker, Type? Parameter);
}
