using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>The look of one page number: dark on its selected plate, light on the other.</summary>
public sealed class UIVRPageSelectorIcon : Component
{
    [Stored] internal TextLabel? m_numText;
    [Stored] internal Image? m_deselectImage;
    [Stored] internal Image? m_selectImage;
    [Stored] internal Color m_selectedColor = Color.Black;
    [Stored] internal Color m_unselectedColor = Color.White;

    public void SetUsedVisible(bool value)
    {
        m_numText.OrNull()?.Color = value ? m_selectedColor : m_unselectedColor;
        m_selectImage.OrNull()?.Enabled = value;
        m_deselectImage.OrNull()?.Enabled = !value;
    }

    public void SetNumText(string text) => m_numText.OrNull()?.Text = text;
}
