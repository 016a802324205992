using System.Text.Json;

namespace Solvaren.Server.Wire;

// The answers that carry the constants and the master tables.

internal sealed record ConstantsAnswer(Constants CsDefineList);

/// <summary>The game has its own default for every constant that is not listed.</summary>
internal sealed record Constants(UserConstants User);

internal sealed record UserConstants(int UserStaminaMax);

internal sealed record RevisionsAnswer(IEnumerable<TableRevision> MsRevisionList);

internal sealed record TableRevision(string TableName, int Revision);

/// <param name="MsTableList">The rows of each table asked for, by its name.</param>
internal sealed record TablesAnswer(Dictionary<string, JsonElement> MsTableList);
