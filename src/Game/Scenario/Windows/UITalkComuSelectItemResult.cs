using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// One row of a list: a picture, the mark of its kind, a text, and the button that the whole row is. The developer's
/// story window lists what a story has shown with it.
/// </summary>
public sealed class UITalkComuSelectItemResult : Component
{
    [Stored] internal ButtonEx m_button = null!;
    [Stored] internal TextLabel m_message = null!;
    [Stored] internal Image m_icon = null!;
    [Stored] internal Image m_iconType = null!;

    public void SetRoot(Transform parent) => UITalkComuSelectItem.SetRoot(this, parent);

    /// <param name="sprite">None hides the picture.</param>
    public void SetIcon(Sprite? sprite) => Show(m_icon, sprite);

    /// <param name="sprite">None hides the mark.</param>
    public void SetTypeIcon(Sprite? sprite) => Show(m_iconType, sprite);

    public void SetText(string? msg) => m_message.Text = msg ?? "";

    public void SetButton(Action? action) => UITalkComuSelectItem.SetButton(m_button, action);

    private static void Show(Image image, Sprite? sprite)
    {
        if (sprite != null)
        {
            image.Sprite = sprite;
        }

        image.Enabled = sprite != null;
    }
}
