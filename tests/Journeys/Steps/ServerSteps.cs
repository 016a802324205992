using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>Commands sent without the screen that would send them.</summary>
public static class ServerSteps
{
    public static EngineObject Owner => CommandManager.instance;

    /// <summary>Waits for the answer, which must not be a refusal.</summary>
    public static CommandResult Ask(this Journey j, Action<CommandRequest.Callback> send)
    {
        CommandResult? answer = null;
        send((result, _) => answer = result);
        j.WaitUntil("the server answers", () => answer != null);
        Assert.Equal("", answer!.GetString("error_msg"));
        return answer;
    }
}
