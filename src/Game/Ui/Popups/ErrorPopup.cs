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

    public void SetMessage(string? message, string? errcode)
    {
        m_textErrorCode.SetText(errcode);
        m_textMessage.SetText(string.IsNullOrEmpty(message) ? Lang.Get(Lang.Error.NetRespError) : message);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ButtonEx.ClearBlockList();
    }
}
