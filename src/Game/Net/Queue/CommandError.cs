namespace Solvaren.Game.Net;

/// <summary>An answer whose result code is not <see cref="HXResultCodes.OK"/>.</summary>
public sealed class CommandError(Dictionary<string, object?>? resultData = null) : HXCommandResult(resultData)
{
    public CommandError(HXCommandResult answer)
        : this(answer.Raw)
    {
    }
}
