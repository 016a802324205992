using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A labelled picture: a text, and the image of its own object.</summary>
public sealed class RhythmHaveText : Component
{
    [Stored] internal TextLabel? m_text;
    private Image? m_image;

    public Image? image => m_image.OrNull() ?? (m_image = Get<Image>());

    public void SetText(string text)
    {
        if (m_text != null)
        {
            m_text.Text = text;
        }
    }
}
