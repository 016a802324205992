/*
 * Colours the number and swaps two pictures to show whether its page is the chosen one; the bar of
 * page numbers calls it for each button when the page changes.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>The look of one page-number button: its number, and its picture chosen or not.</summary>
public sealed class UIVRPageSelectorIcon : Component
{
    [Stored] internal TextLabel? m_numText;
    [Stored] internal Image? m_deselectedImage;
    [Stored] internal Image? m_selectedImage;
    [Stored] internal Color m_selectedColor = Color.Black;
    [Stored] internal Color m_unselectedColor = Color.White;

    public void SetUsedVisible(bool value)
    {
        m_numText.OrNull()?.Color = value ? m_selectedColor : m_unselectedColor;
        m_selectedImage.OrNull()?.Enabled = value;
        m_deselectedImage.OrNull()?.Enabled = !value;
    }

    public void SetNumText(string text) => m_numText.OrNull()?.Text = text;
}
