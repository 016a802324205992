using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

public static class ErrorCheck
{
    /// <summary>Tells the player when a server answer is missing or reports an error.</summary>
    /// <returns>The dialog that was opened, for the screen's lock to wait on; null for a good answer.</returns>
    public static MessagePopup? Check(CommandResult? result, CommandError? error, Action? callback = null)
    {
        var message = Describe(result);
        if (message == null)
        {
            return null;
        }

        // What the player is told goes to the log too, where a report of it can be traced.
        Log.Warning($"[ErrorPopup] {message}");
        return MessagePopup.Check(message, callback, Lang.Fixed("エラー"), closeFreeSpace: true);
    }

    /// <summary>What the player is told of an answer; null for a good one.</summary>
    internal static string? Describe(CommandResult? result)
    {
        if (result == null)
        {
            return Lang.Get(Lang.Error.NetRespError);
        }

        if (!result.TryGetInt("error", out var code) || code == 0)
        {
            return null;
        }

        return result.TryGetString("error_msg", out var message) && !string.IsNullOrEmpty(message)
            ? message
            : $"{Lang.Get(Lang.Error.NetRespError)}\n{code}";
    }
}
