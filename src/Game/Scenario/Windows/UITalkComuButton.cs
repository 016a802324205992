using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>A choice panel of a fixed number of buttons, one above the other.</summary>
public sealed class UITalkComuButton : Component
{
    [Stored] internal UITalkComuButtonSlot[] m_slots = [];

    public int count => m_slots.Length;

    /// <summary>A caption as a button shows it: "\n" and "@r" break the line, "@s" is a space.</summary>
    public static string GetCaption(string caption) =>
        caption.Replace("\\n", "\n", StringComparison.Ordinal).Replace("@r", "\n", StringComparison.Ordinal)
            .Replace("@s", " ", StringComparison.Ordinal);

    /// <summary>How much lighter, on each of red, green and blue, a choice already read is written.</summary>
    private const float kReadLighten = 0.4f;

    public void SetButton(int position, bool isRead, string caption, Action action) =>
        SetButtonLock(position, isRead, caption, false, "", action);

    /// <summary>A locked button says what opens it, and cannot be pressed. A place the panel lacks is left alone.</summary>
    public void SetButtonLock(int position, bool isRead, string caption, bool isLock, string lockMessage, Action action)
    {
        if ((uint)position >= (uint)m_slots.Length)
        {
            return;
        }

        UITalkComuButtonSlot slot = m_slots[position];
        slot.m_text.Text = GetCaption(caption);
        slot.m_text.Color = isRead ? Lighten(slot.inkColour) : slot.inkColour;
        slot.m_lockText.Text = lockMessage;
        slot.m_lock.SetShown(isLock);
        slot.m_text.SetShown(!isLock);
        slot.m_button.Interactable = !isLock;
        slot.m_button.Clicked.RemoveAllListeners();
        slot.m_button.Clicked.AddListener(action);
        slot.isLocked = isLock;
    }

    /// <summary>A read choice is written lighter: 0.4 more of red, green and blue, its opacity kept.</summary>
    public static Color Lighten(Color ink) => ink with
    {
        R = ink.R + kReadLighten,
        G = ink.G + kReadLighten,
        B = ink.B + kReadLighten,
    };

    public void SetValid(bool isValid)
    {
        foreach (UITalkComuButtonSlot slot in m_slots)
        {
            slot.m_button.Interactable = isValid && !slot.isLocked;
        }
    }

    /// <summary>Where a place of the panel stands in the world; the origin for a place the panel lacks.</summary>
    public Vector3 GetButtonPosition(int position) =>
        (uint)position < (uint)m_slots.Length ? m_slots[position].Transform.Position : Vector3.Zero;
}
