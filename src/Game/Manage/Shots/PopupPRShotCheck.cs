/*
 * Shows the scene in Work.dressingData.recommendShotData rebuilt and reports the player's answer
 * through one of two callbacks. SetParam stores them, sets the dressing data's scene fields and
 * opens the view; Decide or Close then runs its callback before closing the popup.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The body of the popup that shows a composed scene rebuilt, to be saved or not.</summary>
public sealed class PopupPRShotCheck : Component
{
    [Stored] internal DressingShotView m_DressingShot = null!;
    [Stored] internal Entity m_RawLoadingImage = null!;

    private Action? m_yesloadDelegate;
    private Action? m_noloadDelegate;

    public DressingShotView view => m_DressingShot;

    public void SetParam(Action? yes, Action? no)
    {
        (m_yesloadDelegate, m_noloadDelegate) = (yes, no);
        m_DressingShot.Close();
        // With no composed scene, the view opens on what the scene fields already hold.
        if (Work.dressingData.recommendShotData is { } shot)
        {
            DressingData.SetDressingShotObject(shot);
        }

        m_RawLoadingImage.SetActive(true);
        m_DressingShot.Open();
    }

    /// <summary>The yes button.</summary>
    public void Decide()
    {
        m_yesloadDelegate?.Invoke();
        Require<UICloseCommonPopup>().ClosePopup();
    }

    /// <summary>The no button, and the back key.</summary>
    public void Close()
    {
        m_noloadDelegate?.Invoke();
        Require<UICloseCommonPopup>().ClosePopup();
    }

    protected override void OnLateUpdate()
    {
        // SetParam raises the loading image; it goes once ResourceManager has no async load
        // running.
        if (m_RawLoadingImage.ActiveSelf && !ResourceManager.IsRunningAsyncLoad)
        {
            m_RawLoadingImage.SetActive(false);
        }
    }

    protected override void OnDisable() => m_DressingShot.Close();
}
