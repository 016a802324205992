using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>
/// How long the player stays in VR, added up for each of its modes. The game names a mode by "[VR]" and the mode's
/// name; no other label is kept, so that what a player's state holds of it stays as small as the list of modes.
/// </summary>
internal static class TimeLogCommands
{
    private static readonly HashSet<string> s_labels =
        ["[VR]None", "[VR]Cardboard", "[VR]Gyro", "[VR]Null"];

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

    private static string ReadLabel(Call call)
    {
        string label = call.Arguments.Text("log_label", 1, LabelLength);
        return s_labels.Contains(label) ? label : throw ApiException.BadRequest($"\"{label}\" is not a mode of VR.");
    }
}
