namespace Solvaren.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Something was asked for by name and is not there. Play goes on; journeys fail.</summary>
    Missing,

    /// <summary>An exception was caught so that the frame could go on. Journeys fail.</summary>
    Exception,
}

/// <summary>The platform log. Any thread may write to it; the host decides where it goes.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>Reports a failed look-up, as in <c>Missing("animator state", "Open")</c>.</summary>
    public static void Missing(string kind, string name) => Written?.Invoke(LogLevel.Missing, $"No {kind} '{name}'");

    public static void Exception(Exception exception, object? source = null) =>
        Written?.Invoke(LogLevel.Exception, source is null ? exception.ToString() : $"In {source}: {exception}");

    /// <summary>Runs the action, logging its exception in place of passing it on.</summary>
    public static void Guard(Action action, object? source = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}
