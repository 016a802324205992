/*
 * Serves the user constants and the master tables as they stand at the time of the call, with
 * revisions and rows asked for separately.
 */
using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class TableCommands
{
    public static Answer GetConstants(Call call) =>
        new(Result: new ConstantsAnswer(new Constants(new UserConstants(Career.StaminaLimit))));

    public static Answer GetRevisions(Call call) => new(Result: new RevisionsAnswer(
        call.Tables.Masters(call.Now).Select(table => new TableRevision(table.Key, table.Value.Revision))));

    public static Answer GetMasterData(Call call)
    {
        var masters = call.Tables.Masters(call.Now);
        // Distinct keeps a repeated name from giving ToDictionary a duplicate key, which throws.
        // One unknown name fails the whole request.
        return new(Result: new TablesAnswer(
            call.Arguments.Get<string?[]>("table_name").Distinct().ToDictionary(
                name => name ?? "",
                name => masters.GetValueOrDefault(name ?? "")?.Rows
                    ?? throw ApiException.Failure(404, "There is no such master table."))));
    }
}
