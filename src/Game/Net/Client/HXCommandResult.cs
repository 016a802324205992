/*
 * Wraps the parsed dictionary of one answer, or null, and looks values up afresh at each call.
 * HXCommand builds one from the server's text, or from a failed exchange under the same keys, so
 * callers read both alike. Lookups go through one strict type test, except the result code, which
 * is converted.
 */
using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Net;

/// <summary>A whole answer: its result code, messages, "result" and "gameState".</summary>
public class HXCommandResult(Dictionary<string, object?>? resultData = null)
{
    public const string RKEY_RESULT_CODE = "resultCode";
    public const string RKEY_ERROR_CODE = "errorCode";
    public const string RKEY_ERROR_MESSAGE = "errorMessage";
    public const string RKEY_DEBUG_MESSAGE = "debugMessage";
    public const string RKEY_PROCESS_TIME = "processTime";
    public const string RKEY_RESULT = "result";
    public const string RKEY_GAME_STATE = "gameState";

    /// <summary>Null when the answer was no JSON object.</summary>
    public Dictionary<string, object?>? Raw { get; } = resultData;

    public HXResultCodes ResultCode
    {
        get
        {
            // A missing or unconvertible code, or a null Raw, reads as 0 before the check against
            // the enum.
            var code = (HXResultCodes)new CommandResult(Raw).GetInt(RKEY_RESULT_CODE);
            return Enum.IsDefined(code) ? code : HXResultCodes.OTHER;
        }
    }

    /// <summary>
    /// An empty or non-string code falls back to the number of ResultCode, so a code unknown to the
    /// enum shows as that of OTHER.
    /// </summary>
    public string ErrorCode => GetData(RKEY_ERROR_CODE, "") is { Length: > 0 } code ? code : $"Code:{(int)ResultCode}";

    public string ErrorMessage => GetData(RKEY_ERROR_MESSAGE, "");

    public string DebugMessage => GetData(RKEY_DEBUG_MESSAGE, "");

    public double ProcessTime => GetData(RKEY_PROCESS_TIME, 0.0);

    public Dictionary<string, object?>? GetResult() => GetData<Dictionary<string, object?>?>(RKEY_RESULT, null);

    public Dictionary<string, object?>? GetGameState() => GetData<Dictionary<string, object?>?>(RKEY_GAME_STATE, null);

    public T GetResultData<T>(string name, T defaultValue) =>
        TryGetResultData<T>(name, out var value) ? value : defaultValue;

    /// <summary>
    /// Looks inside "result", whereas GetData looks at the top level.
    /// </summary>
    public bool TryGetResultData<T>(string name, [MaybeNullWhen(false)] out T value) =>
        TryRead(GetResult(), name, out value);

    protected T GetData<T>(string name, T defaultValue) =>
        TryRead<T>(Raw, name, out var value) ? value : defaultValue;

    private static bool TryRead<T>(Dictionary<string, object?>? data, string name, [MaybeNullWhen(false)] out T value)
    {
        // Matches the runtime type without conversion: a boxed int 3 asked for as double fails, as
        // does null.
        if (data?.GetValueOrDefault(name) is T found)
        {
            value = found;
            return true;
        }

        value = default;
        return false;
    }
}
