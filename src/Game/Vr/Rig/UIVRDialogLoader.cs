using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// A yes or no question inside the VR view, made from its template when first asked. The question made stays and is
/// shown again as it was, with its first message and answers, until it is answered or the loader goes.
/// </summary>
public sealed class UIVRDialogLoader : PrefabLoader
{
    private Action? m_yesCallBack;
    private Action? m_noCallBack;
    private string m_message = "";

    public void SetActive(bool active, string message, Action? yes, Action? no)
    {
        (m_message, m_yesCallBack, m_noCallBack) = (message, yes, no);
        if (m_instance == null && m_prefab != null && active)
        {
            MessagePopup popup = MessagePopup.Create(
                m_prefab, MessagePopup.Type.YesNo, m_message, m_yesCallBack, m_noCallBack, null, closeFreeSpace: true);
            popup.Entity.Transform.SetParent(GetLocator(), keepWorld: false);
            Hold(popup.Entity).closeHandler += Close;
        }

        m_instance.OrNull()?.SetActive(active);
    }

    public new void SetActive(bool active) => SetActive(active, m_message, m_yesCallBack, m_noCallBack);

    public void SetMessage(string message) => m_message = message;

    /// <summary>The set locator, else the object of the locator's name anywhere in the scene, else the scene root.</summary>
    public new Transform? GetLocator()
    {
        if (m_locator != null)
        {
            return m_locator;
        }

        if (m_locatorName != "" && World.Find(m_locatorName) is { } named)
        {
            return named.Transform;
        }

        return SceneManager.sceneRoot;
    }
}
