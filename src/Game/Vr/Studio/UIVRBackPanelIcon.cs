using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>One paper of the studio's back-panel menu: its name, on a plate that shows whether it is up now.</summary>
public class UIVRBackPanelIcon : Component
{
    [Stored] internal TextLabel? m_nameText;
    [Stored] internal Image? m_deselectImage;
    [Stored] internal Image? m_selectImage;

    /// <summary>In use: dark words on the selected plate; otherwise light words on the other.</summary>
    public virtual void SetUsedVisible(bool value)
    {
        m_nameText.OrNull()?.Color = value ? Color.Black : Color.White;
        m_selectImage.OrNull()?.Enabled = value;
        m_deselectImage.OrNull()?.Enabled = !value;
    }

    public void SetBackPanelNameText(string text) => m_nameText.OrNull()?.Text = text;
}
