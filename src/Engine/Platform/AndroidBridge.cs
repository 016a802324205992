namespace Solvaren.Engine.Platform;

/// <summary>An object on the Android side.</summary>
public interface IAndroidObject
{
    /// <exception cref="AndroidCallException">The method is missing or failed.</exception>
    object? Call(string method, params object[] arguments);
}

public sealed class AndroidCallException(string message) : Exception(message);

/// <summary>The way to a phone's own classes. The desktop host has none, so callers take their plain path.</summary>
public static class AndroidBridge
{
    /// <summary>Makes an object of a class, by its full name. Set by a host that has an Android side.</summary>
    public static Func<string, IAndroidObject>? Factory { get; set; }

    public static bool IsAvailable => Factory != null;

    public static IAndroidObject? Create(string className) => Factory?.Invoke(className);
}
