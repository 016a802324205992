/*
 * Creates message dialogs from one prefab, with the type deciding which buttons show. Every way of
 * closing ends in OnDestroy, which runs m_closeCallback alone; the OK path therefore swaps
 * m_checkCallback into that field before closing, while the other paths leave it as it was.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>A message with an OK button, yes and no buttons, or none. Its callback runs when it is gone.</summary>
public class MessagePopup : VanishingPopup
{
    private const string kTemplatePath = "UI/Prefabs/MessagePopup";

    [Stored] internal BackEventNotice? m_backEventNotice;
    [Stored] internal TextLabel m_textTitle = null!;
    [Stored] internal TextLabel m_textMessage = null!;
    [Stored] internal Entity m_buttonYes = null!;
    [Stored] internal Entity m_buttonNo = null!;
    [Stored] internal Entity m_buttonOK = null!;

    private bool m_closeFreeSpace;
    private Type m_type;
    private Action? m_checkCallback;
    private Action? m_closeCallback;

    public enum Type
    {
        Check,
        YesNo,
        NoButton,
    }

    /// <summary>
    /// A prefab that cannot be loaded stops the call here with its path in the exception.
    /// </summary>
    private static Entity template =>
        PrefabCache.Load(kTemplatePath) is { } found ? found : throw new FileNotFoundException(kTemplatePath);

    public static MessagePopup Create(
        Entity template, Type type, string? message, Action? ok, Action? close, string? title, bool closeFreeSpace)
    {
        var popup = template.Instantiate().Require<MessagePopup>();
        popup.m_type = type;
        popup.m_closeFreeSpace = closeFreeSpace;
        popup.m_checkCallback = ok;
        popup.m_closeCallback = close;
        // Must follow the assignments above, because SetMessage reads the type and
        // m_closeFreeSpace.
        popup.SetMessage(message, title);
        return popup;
    }

    public static MessagePopup Check(
        string? message, Action? ok = null, string? title = null, bool wide = false, bool closeFreeSpace = false)
    {
        title ??= Lang.Get(Lang.System.DefaultCheckPopupTitle);
        return Create(template, Type.Check, message, ok, null, title, closeFreeSpace);
    }

    public static MessagePopup YesNo(
        string? message, Action? yes, Action? no = null, string? title = null, bool closeFreeSpace = false)
    {
        title ??= Lang.Get(Lang.System.DefaultYesNoPopupTitle);
        return Create(template, Type.YesNo, message, yes, no, title, closeFreeSpace);
    }

    /// <summary>
    /// The same callback is passed for both outcomes, so it runs however the dialog goes. Unlike
    /// the other two, a null title gets no default.
    /// </summary>
    public static MessagePopup NoButton(
        string? message, Action? ok = null, string? title = null, bool wide = false, bool closeFreeSpace = false) =>
        Create(template, Type.NoButton, message, ok, ok, title, closeFreeSpace);

    public void SetMessage(string? message, string? title)
    {
        m_buttonYes.SetActive(m_type == Type.YesNo);
        m_buttonNo.SetActive(m_type == Type.YesNo);
        m_buttonOK.SetActive(m_type == Type.Check);
        m_textTitle.SetText(title);
        m_textMessage.SetText(message);
        // The flag is only ever switched on here; otherwise the notice keeps the setting it
        // already has.
        if (m_closeFreeSpace && m_backEventNotice != null)
        {
            m_backEventNotice.IsEnableTouchFreeSpace = true;
        }
    }

    public void Okey()
    {
        // For a question made with yes and no, this replaces no with yes, so only yes runs on
        // destruction.
        m_closeCallback = m_checkCallback;
        Close();
    }

    /// <summary>
    /// Declines a question but acknowledges a notice, whose caller may be waiting for the only answer there is.
    /// </summary>
    public void OnBackKey()
    {
        if (m_type == Type.Check)
        {
            Okey();
        }
        else
        {
            // A question runs its no callback this way, and a dialog without buttons its single
            // one.
            Close();
        }
    }

    public void OnTouchOutside()
    {
        if (m_closeFreeSpace)
        {
            OnBackKey();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ButtonEx.ClearBlockList();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Both fields are emptied before the call, so the callback runs at most once and finds no
        // leftover state on the popup.
        var callback = m_closeCallback;
        m_closeCallback = null;
        m_checkCallback = null;
        callback?.Invoke();
    }
}
