using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>One deck's button on the deck page of a VR music video: "Unit" and its number, chosen or not.</summary>
public sealed class UIVRDeckIcon : Component
{
    [Stored] internal TextLabel? m_categoryText;
    [Stored] internal TextLabel? m_deckNoText;
    [Stored] internal Image? m_deselectedIcon;
    [Stored] internal Image? m_selectedIcon;
    [Stored] internal Button? m_button;

    public Button? button => m_button.OrNull();

    /// <summary>The list index of the deck that the button chooses.</summary>
    public int deckIndex { get; set; }

    public void SetCategoryText(string text) => m_categoryText.OrNull()?.Text = text;

    public void SetDeckNoText(string text) => m_deckNoText.OrNull()?.Text = text;

    /// <summary>The chosen deck's look, which the look passes over.</summary>
    public void SetUsedVisible(bool used)
    {
        Color ink = used ? Color.Black : Color.White;
        m_categoryText.OrNull()?.Color = ink;
        m_deckNoText.OrNull()?.Color = ink;
        if (m_deselectedIcon != null)
        {
            (m_deselectedIcon.Enabled, m_deselectedIcon.RaycastTarget) = (!used, !used);
        }

        if (m_selectedIcon != null)
        {
            (m_selectedIcon.Enabled, m_selectedIcon.RaycastTarget) = (used, !used && m_selectedIcon.RaycastTarget);
        }
    }

    public void SetInteractive(bool value)
    {
        m_deselectedIcon.OrNull()?.RaycastTarget = value;
        m_selectedIcon.OrNull()?.RaycastTarget = value;
        m_button.OrNull()?.Interactable = value;
    }

    /// <summary>The button is taken from the icon's own object when the template sets none.</summary>
    public Button TakeButton() => m_button = m_button.OrNull() ?? Get<Button>() ?? Entity.Add<Button>();

    protected override void OnCreate() => m_button = m_button.OrNull() ?? Get<Button>();
}
