using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Reports a failure, with a line for its code.</summary>
public class ErrorPopup : QueuedPopup<ErrorPopup>
{
    public static ErrorPopup Create(string? errcode, string? message, Action? check)
    {
        var popup = PrefabCache.Instantiate<ErrorPopup>("UI/Prefabs/ErrorPopup")!;
        popup.m_checkCallback = check;
        popup.SetMessage(message, errcode);
        return popup;
    }

    public static ErrorPopup Create(string? message, Action? check = null) => Create("", message, check);

    /// <summary>Shows the message, and writes it to the log, where a report of it can be traced.</summary>
    public void SetMessage(string? message, string? errcode)
    {
        string shown = string.IsNullOrEmpty(message) ? Lang.Get(Lang.Error.NetRespError) : message;
        Log.Warning(string.IsNullOrEmpty(errcode) ? $"[ErrorPopup] {shown}" : $"[ErrorPopup] {errcode}: {shown}");
        m_textErrorCode.SetText(errcode);
        m_textMessage.SetText(shown);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ButtonEx.ClearBlockList();
    }
}
