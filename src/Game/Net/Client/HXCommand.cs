namespace Solvaren.Game.Net;

/// <summary>
/// One attempt to send a command: builds its address and envelope, and turns any outcome into an answer.
/// </summary>
public sealed class HXCommand(string name)
{
    public const string REQ_MSG_COMMAND_NAME = "command_name";
    public const string REQ_MSG_SESSION_ID = "ssid";
    public const string REQ_MSG_PARAMETERS = "params";

    // The last command whose answer arrived, whatever its result code.
    private static string s_refererName = "";

    private HXRequestState? m_requestAsync;

    public string Name { get; } = name;

    /// <summary>Starts the exchange, unless this command is already sending.</summary>
    public void ExecuteAsync(
        string? openId,
        string? advertisingId,
        Dictionary<string, object?>? parameters,
        Action<HXCommandResult> callBack,
        Component host)
    {
        if (m_requestAsync != null)
        {
            Log.Error("HXCommand already running.");
            return;
        }

        m_requestAsync = HXClient.RequestAsyncEngine(
            CreateEndpoint(openId, advertisingId),
            CreateRequestMessage(parameters),
            (status, text, error) => callBack(Conclude(status, text, error)),
            host);
    }

    /// <summary>The answer that the transport's report of an exchange amounts to.</summary>
    internal HXCommandResult Conclude(int status, string? text, Exception? error) =>
        text == null ? CreateErrorResult(status, error) : Accept(text);

    /// <summary>Stops the exchange; it will not call back.</summary>
    public void Abort()
    {
        m_requestAsync?.Dispose();
        m_requestAsync = null;
    }

    internal string CreateEndpoint(string? openId, string? advertisingId) =>
        $"{HXClientConfig.Url}?_cmd={Name}&_referer_cmd={s_refererName}" +
        $"&_open_id={Uri.EscapeDataString(openId ?? "")}&_ad_id={Uri.EscapeDataString(advertisingId ?? "")}";

    internal string CreateRequestMessage(Dictionary<string, object?>? parameters)
    {
        var message = new Dictionary<string, object?> { [REQ_MSG_COMMAND_NAME] = Name };
        if (HXClientConfig.SessionID.Length > 0)
        {
            message[REQ_MSG_SESSION_ID] = HXClientConfig.SessionID;
        }

        message[REQ_MSG_PARAMETERS] = parameters ?? [];
        return Json.Write(message);
    }

    private HXCommandResult Accept(string text)
    {
        HXCommandResult result = CreateResult(AnswerValue.ParseObject(text));
        if (result.GetResultData(REQ_MSG_SESSION_ID, "") is { Length: > 0 } session)
        {
            HXClientConfig.SessionID = session;
        }

        s_refererName = Name;
        return result;
    }

    /// <param name="responseData">Null for an answer that is no JSON object.</param>
    private static HXCommandResult CreateResult(Dictionary<string, object?>? responseData) => new(responseData);

    private HXCommandResult CreateErrorResult(int status, Exception? error) => new(new Dictionary<string, object?>
    {
        ["commandName"] = Name,
        [HXCommandResult.RKEY_RESULT_CODE] = status,
        [HXCommandResult.RKEY_GAME_STATE] = new Dictionary<string, object?>(),
        [HXCommandResult.RKEY_RESULT] = new Dictionary<string, object?>(),
        [HXCommandResult.RKEY_ERROR_MESSAGE] = "",
        [HXCommandResult.RKEY_DEBUG_MESSAGE] = error?.ToString() ?? "",
    });
}
