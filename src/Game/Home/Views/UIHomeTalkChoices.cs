using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// The answers that the player may give an idol who talks in the room, one button each. A touch on the room instead
/// ends her talk unanswered.
/// </summary>
public sealed class UIHomeTalkChoices : Component
{
    [Stored] internal ButtonEx[] m_buttons = [];

    private readonly List<Action> m_actions = [];

    // Ends the talk when the player touches the room rather than an answer.
    private Action? m_endHandler;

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
    /// <param name="endHandler">What a touch on the room, away from the answers, does before they close.</param>
    public void Open(Action? endHandler = null)
    {
        m_endHandler = endHandler;
        for (int i = 0; i < m_buttons.Length; i++)
        {
            m_buttons[i].SetShown(i < m_actions.Count);
        }

        this.SetShown(m_actions.Count > 0);
    }

    public void Close()
    {
        m_actions.Clear();
        m_endHandler = null;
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

    protected override void OnEnable() => InputEvent.touchDown += OnTouchDown;

    protected override void OnDisable() => InputEvent.touchDown -= OnTouchDown;

    private void OnTouchDown(InputEventData data)
    {
        if (data.touchUI || m_actions.Count == 0)
        {
            return;
        }

        Action? end = m_endHandler;
        Close();
        end?.Invoke();
    }
}
