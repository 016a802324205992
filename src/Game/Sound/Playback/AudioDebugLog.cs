using System.Diagnostics;

namespace Solvaren.Game.Sound;

/// <summary>The sound library's debug log: written only in a debug build, with the switch on.</summary>
public static class AudioDebugLog
{
#if DEBUG
    private const bool kIsDebugBuild = true;
#else
    private const bool kIsDebugBuild = false;
#endif

    public static bool isActive;

    public static bool IsEnable() => isActive && kIsDebugBuild;

    public static void Log(string message, EngineObject? context = null) =>
        Write(Engine.Platform.Log.Info, message, context);

    public static void LogWarning(string message, EngineObject? context = null) =>
        Write(Engine.Platform.Log.Warning, message, context);

    public static void LogError(string message, EngineObject? context = null) =>
        Write(Engine.Platform.Log.Error, message, context);

    public static void Break()
    {
        if (IsEnable() && Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    private static void Write(Action<string> log, string message, EngineObject? context)
    {
        if (IsEnable())
        {
            log(context == null ? message : $"{message} ({context.Name})");
        }
    }
}
