using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>The answers that the player may give an idol who talks in the room, one button each.</summary>
public sealed class UIHomeTalkChoices : Component
{
    [Stored] internal ButtonEx[] m_buttons = [];

    private readonly List<Action> m_actions = [];

    /// <summary>Adds an answer; those past the last button are left out.</summary>
    public void Add(string text, Action chosen)
    {
        if (m_actions.Count >= m_buttons.Length)
        {
            return;
        }

        m_buttons[m_actions.Count].m_buttonText.OrNull()?.Text = text;
        m_actions.Add(chosen);
    }

    /// <summary>Shows the answers that were added.</summary>
    public void Open()
    {
        for (int i = 0; i < m_buttons.Length; i++)
        {
            m_buttons[i].SetShown(i < m_actions.Count);
        }

        this.SetShown(m_actions.Count > 0);
    }

    public void Close()
    {
        m_actions.Clear();
        this.SetShown(false);
    }

    /// <summary>The handler of the answer buttons.</summary>
    public void Choose(int index)
    {
        if (index < m_actions.Count)
        {
            Action chosen = m_actions[index];
            Close();
            chosen();
        }
    }
}
