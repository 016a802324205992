using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>How long the player stays in a mode that the game names, such as VR: added up for each mode.</summary>
internal static class TimeLogCommands
{
    private const int LabelLength = 64;

    public static Answer Start(Call call)
    {
        call.Player.OpenTimeLog = new OpenTimeLog(ReadLabel(call), call.Now);
        return new();
    }

    /// <summary>
    /// Ends the mode that was begun last. The game names the end by the mode that it has come to be in, which is not
    /// always the one that it began, so the time is the begun mode's. An end with nothing begun counts nothing.
    /// </summary>
    public static Answer End(Call call)
    {
        ReadLabel(call);
        if (call.Player.OpenTimeLog is { } open && call.Now >= open.Started)
        {
            Dictionary<string, double> seconds = call.Player.TimeInModes;
            seconds[open.Label] = seconds.GetValueOrDefault(open.Label) + (call.Now - open.Started).TotalSeconds;
        }

        call.Player.OpenTimeLog = null;
        return new();
    }

    private static string ReadLabel(Call call) => call.Arguments.Text("log_label", 1, LabelLength);
}
