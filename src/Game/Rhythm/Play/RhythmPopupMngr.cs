using Solvaren.Engine.Animation;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The pause menu, the question before retiring, and two further popups that open one from the other: B from the
/// pause menu, which it takes the place of, and A over B. The back key resumes from the first two.
/// </summary>
public sealed class RhythmPopupMngr : Component
{
    [Stored] internal CommonPopupLoader m_retirePopup = null!;
    [Stored] internal CommonPopupLoader m_confirmPopup = null!;
    [Stored] internal CommonPopupLoader m_BPopup = null!;
    [Stored] internal CommonPopupLoader m_APopup = null!;

    private CommandStatus m_commandStatus;

    public enum CommandStatus
    {
        Non,
        Success,
        Used,
    }

    /// <summary>Gives the menus the sequence's resume, and the question its retire.</summary>
    public void Init(Action resume, Action retire)
    {
        m_retirePopup.onButton1.AddListener(resume);
        m_confirmPopup.onButton1.AddListener(resume);
        m_confirmPopup.onButton2.AddListener(retire);
        m_APopup.onButton2.AddListener(resume);
        m_retirePopup.SetBackKey(UICommonPopup.BACK_KEY.ONE);
        m_confirmPopup.SetBackKey(UICommonPopup.BACK_KEY.ONE);
    }

    public void SetActiveRetire() => Open(m_retirePopup);

    public void SetActiveConfirm() => Open(m_confirmPopup);

    /// <summary>In place of the pause menu, while it is open.</summary>
    public void SetActiveBPopup()
    {
        if (m_retirePopup.instance == null)
        {
            return;
        }

        m_retirePopup.SetActive(false);
        Open(m_BPopup);
    }

    /// <summary>Over the B popup, while it is open.</summary>
    public void SetActiveAPopup()
    {
        if (m_BPopup.instance != null)
        {
            Open(m_APopup);
        }
    }

    /// <summary>Marks a command as done, unless its success was already told.</summary>
    public void SuccessCommand()
    {
        if (m_commandStatus != CommandStatus.Used)
        {
            m_commandStatus = CommandStatus.Success;
        }
    }

    /// <summary>True once after a command succeeded; false before and ever after.</summary>
    public bool IsCommandSuccess()
    {
        if (m_commandStatus != CommandStatus.Success)
        {
            return false;
        }

        m_commandStatus = CommandStatus.Used;
        return true;
    }

    /// <summary>Opens a popup that animates while the live's time stands still.</summary>
    private static void Open(CommonPopupLoader popup)
    {
        popup.SetActive(true);
        if (popup.instance.OrNull()?.GetInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.UnscaledTime = true;
        }
    }
}
