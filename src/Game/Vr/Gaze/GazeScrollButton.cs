using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// A button that scrolls its view while the look stays on it, at a speed in shares of the view a second, and is
/// clicked like any button once the look has rested on it for its own, longer time.
/// </summary>
public sealed class GazeScrollButton : Button, IGazeTarget, IPointerStayHandler
{
    [Stored] internal float m_gazeTholdTime = 2f;
    [Stored] internal ScrollView? m_scrollRect;
    [Stored] internal Vector2 m_velocity;
    [Stored] internal StoredEvent m_OnStay = new();

    public float gazeTholdTime => m_gazeTholdTime;

    public StoredEvent onStay
    {
        get => m_OnStay;
        set => m_OnStay = value;
    }

    public void OnPointerStay(PointerEventDataEx eventData)
    {
        if (m_scrollRect.OrNull() is { } view)
        {
            // The view's position runs against the speed: a positive speed goes back towards the start.
            if (view.Horizontal && m_velocity.X != 0)
            {
                view.HorizontalPosition = Math.Clamp(view.HorizontalPosition - (m_velocity.X * Time.Delta), 0, 1);
            }

            if (view.Vertical && m_velocity.Y != 0)
            {
                view.VerticalPosition = Math.Clamp(view.VerticalPosition - (m_velocity.Y * Time.Delta), 0, 1);
            }
        }

        m_OnStay.Invoke();
    }
}
