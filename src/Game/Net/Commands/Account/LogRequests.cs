using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// How long the player stays in a mode. Reached as <c>ApiCommand.log</c>, by its group's name on the wire.
/// </summary>
public sealed class LogRequests
{
    public ApiCommand StartTimeLog(EngineObject? owner, string log_label, Callback? callback) =>
        ApiCommand.Create(owner, "log.StartTimeLog", callback).With("log_label", log_label);

    public ApiCommand EndTimeLog(EngineObject? owner, string log_label, Callback? callback) =>
        ApiCommand.Create(owner, "log.EndTimeLog", callback).With("log_label", log_label);

    public ApiCommand LabelTimeLog(EngineObject? owner, string log_label, Callback? callback) =>
        ApiCommand.Create(owner, "log.LabelTimeLog", callback).With("log_label", log_label);
}
