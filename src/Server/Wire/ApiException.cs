namespace Solvaren.Server.Wire;

/// <summary>Ends a command without changing anything, and says what the game is answered.</summary>
internal sealed class ApiException(string message, object body) : Exception(message)
{
    public object Body { get; } = body;

    /// <summary>Something that the game never sends. It shows the message and starts over.</summary>
    public static ApiException BadRequest(string message) => Failure(400, message);

    /// <summary>The game signs in again.</summary>
    public static ApiException Unauthorized(string message) => Failure(401, message);

    public static ApiException Failure(int code, string message) =>
        new(message, new Dictionary<string, object> { ["resultCode"] = code, ["errorMessage"] = message });

    /// <summary>A fair request that the rules forbid. The screen shows the message and stays.</summary>
    /// <param name="error">What was wrong, for a screen that tells the cases apart.</param>
    public static ApiException Refused(string message, int error = 1) =>
        new(message, new Answer(Result: new Refusal(Error: error, ErrorMsg: message)).ToBody());
}
