using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// The answers that the player may give an idol who talks in the room, one button each. A touch on the room instead
/// ends her talk unanswered. While they are on screen the home does not count toward watching by itself; whatever
/// takes them off the screen (an answer, the end of the talk, the home hidden or gone) lets the count go on.
/// </summary>
public sealed class UIHomeTalkButton : Component
{
    [Stored] internal ButtonEx[] m_buttons = [];

    private readonly List<Action> m_actions = [];

    // Ends the talk when the player touches the room rather than an answer.
    private Action? m_endHandler;

    // Where the answers were laid out, before any mirroring.
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)? m_layout;

    /// <summary>Adds an answer; those past the last button are left out.</summary>
    public void SetButton(string text, Action chosen)
    {
        if (m_actions.Count >= m_buttons.Length)
        {
            return;
        }

        m_buttons[m_actions.Count].m_buttonText.OrNull()?.Text = text;
        m_actions.Add(chosen);
    }

    /// <summary>
    /// Puts the answers at the side of the screen where they were laid out, or mirrors them to the other, so that
    /// they keep clear of the idol who asks.
    /// </summary>
    public void SetSide(bool isMirrored)
    {
        var rect = (RectTransform)Transform;
        m_layout ??= (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
        (Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position) = m_layout.Value;
        if (isMirrored)
        {
            (anchorMin, anchorMax) = (new Vector2(1f - anchorMax.X, anchorMin.Y), new Vector2(1f - anchorMin.X, anchorMax.Y));
            (pivot, position) = (pivot with { X = 1f - pivot.X }, position with { X = -position.X });
        }

        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchorMin, anchorMax, pivot, position);
    }

    /// <summary>Shows the answers that were added.</summary>
    /// <param name="endHandler">What a touch on the room, away from the answers, does before they close.</param>
    public void SetButtonFinish(Action? endHandler = null)
    {
        m_endHandler = endHandler;
        for (int i = 0; i < m_buttons.Length; i++)
        {
            m_buttons[i].SetShown(i < m_actions.Count);
        }

        this.SetShown(m_actions.Count > 0);
        Work.homeData.isTimeLimitNormalMode = m_actions.Count == 0;
    }

    public void CloseButton()
    {
        m_actions.Clear();
        m_endHandler = null;
        this.SetShown(false);
        Work.homeData.isTimeLimitNormalMode = true;
    }

    /// <summary>The handler of the answer buttons.</summary>
    public void Choose(int index)
    {
        if (index < m_actions.Count)
        {
            Action chosen = m_actions[index];
            CloseButton();
            chosen();
        }
    }

    protected override void OnEnable()
    {
        InputEvent.touchDown += OnTouchDown;
        Work.homeData.isTimeLimitNormalMode = m_actions.Count == 0;
    }

    protected override void OnDisable()
    {
        InputEvent.touchDown -= OnTouchDown;
        Work.homeData.isTimeLimitNormalMode = true;
    }

    private void OnTouchDown(InputEventData data)
    {
        if (data.touchUI || m_actions.Count == 0)
        {
            return;
        }

        Action? end = m_endHandler;
        CloseButton();
        end?.Invoke();
    }
}
