using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class TableCommands
{
    /// <summary>The game has its own default for every constant that is not listed.</summary>
    public static Answer GetConstants(Call call) =>
        new(Result: new { CsDefineList = new { User = new { UserStaminaMax = Career.StaminaLimit } } });

    public static Answer GetRevisions(Call call) => new(Result: new
    {
        MsRevisionList = call.Tables.Masters.Select(table => new { TableName = table.Key, table.Value.Revision }),
    });

    public static Answer GetMasterData(Call call) => new(Result: new
    {
        MsTableList = call.Arguments.Get<string?[]>("table_name").Distinct().ToDictionary(
            name => name ?? "",
            name => call.Tables.Masters.GetValueOrDefault(name ?? "")?.Rows
                ?? throw ApiException.Failure(404, "There is no such master table.")),
    });
}
