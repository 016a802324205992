namespace Solvaren.Game.Net;

/// <summary>What the server says about a maintenance period, and where the game goes after showing it.</summary>
public class MaintenanceInfo
{
    [AnswerKey] public string? title;
    [AnswerKey] public string? body;
    [AnswerKey] public string? url;
    [AnswerKey("return_scene")] public string? returnScene;
    [AnswerKey("history_back")] public bool historyBack;
    [AnswerKey("start_time")] public DateTime startTime;
    [AnswerKey("end_time")] public DateTime endTime;

    public void Clear()
    {
        title = body = url = returnScene = null;
        historyBack = false;
        startTime = endTime = DateTime.MinValue;
    }

    public void Import(CommandResult? result)
    {
        if (result != null)
        {
            Clear();
            AnswerKeys.Import(this, result);
        }
    }
}
