using Solvaren.Game.Core;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The button of one difficulty, in its two looks.</summary>
public sealed class UIDifficultyBtn : Component
{
    public const string kLockedText = "Clear the difficulty before this one on this song to open it.";

    [Stored] internal int m_difficulty;
    [Stored] internal ButtonEx m_unSelectBtn = null!;
    [Stored] internal Entity m_selectedBtn = null!;

    /// <summary>Says that auto play is open on this difficulty.</summary>
    [Stored] internal Entity m_OmakaseImage = null!;

    public event Action<int>? decideHandler;

    public int difficulty => m_difficulty;

    public void Select() => ShowSelected(true);

    public void DeSelect() => ShowSelected(false);

    public void ButtonEnable(bool flg) => m_unSelectBtn.Interactable = flg;

    public void SetOmakaseImage(bool isSkip) => m_OmakaseImage.SetActive(isSkip);

    public void ButtonTap() => decideHandler?.Invoke(m_difficulty);

    /// <summary>A tap on a difficulty that is not open yet says how to open it, rather than nothing.</summary>
    public void TapWhileLocked()
    {
        if (!m_unSelectBtn.Interactable && m_unSelectBtn.Entity.ActiveInHierarchy)
        {
            SoundManager.Play(SystemSe.Back);
            DeviceService.ShowToast(kLockedText);
        }
    }

    private void ShowSelected(bool selected)
    {
        m_unSelectBtn.Entity.SetActive(!selected);
        m_selectedBtn.SetActive(selected);
    }
}
