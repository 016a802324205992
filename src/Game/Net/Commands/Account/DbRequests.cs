using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// The server's constants and master tables. Reached as <c>ApiCommand.db</c>, by its group's name on the wire.
/// </summary>
public sealed class DbRequests
{
    public ApiCommand CheckCsDefineList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "db.CheckCsDefineList", callback);

    public ApiCommand CheckRevisionList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "db.CheckRevisionList", callback);

    public ApiCommand GetMasterData(EngineObject? owner, string[] table_name, Callback? callback) =>
        ApiCommand.Create(owner, "db.GetMasterData", callback).With("table_name", table_name);

    public ApiCommand GetMasterData(EngineObject? owner, string table_name, Callback? callback) =>
        GetMasterData(owner, [table_name], callback);
}
