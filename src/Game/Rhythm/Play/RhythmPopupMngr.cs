using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The pause menu, and the question before retiring. The back key resumes from either.</summary>
public sealed class RhythmPopupMngr : Component
{
    [Stored] internal CommonPopupLoader m_retirePopup = null!;
    [Stored] internal CommonPopupLoader m_confirmPopup = null!;

    /// <summary>Gives both menus the sequence's resume, and the question its retire.</summary>
    public void Init(Action resume, Action retire)
    {
        m_retirePopup.onButton1.AddListener(resume);
        m_confirmPopup.onButton1.AddListener(resume);
        m_confirmPopup.onButton2.AddListener(retire);
    }

    public void SetActiveRetire() => Open(m_retirePopup);

    public void SetActiveConfirm() => Open(m_confirmPopup);

    private static void Open(CommonPopupLoader popup)
    {
        popup.SetBackKey(UICommonPopup.BACK_KEY.ONE);
        popup.SetActive(true);
    }
}
