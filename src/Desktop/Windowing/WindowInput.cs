/*
 * Translates SDL events into InputFeed calls, with positions converted by the window. Handle
 * stamps the event's time and passes the event to Feed, which sorts it by type. The left mouse
 * button and real fingers share one set of finger numbers, and m_mouseIsDown and m_fingers record
 * which presses were accepted, so that moves and releases follow only those. FollowTextFocus
 * stands apart from the events: it compares the engine's caret with the last one seen and tells
 * SDL about changes.
 */
using SDL;
using Solvaren.Engine.Input;
using static SDL.SDL3;

namespace Solvaren.Desktop.Windowing;

/// <summary>Feeds the window's mouse, fingers, keys and typing to the engine.</summary>
internal sealed unsafe class WindowInput(GameWindow window)
{
    /// <summary>
    /// Real fingers can get this number too. Whichever presses first holds it until released.
    /// </summary>
    private const int MouseFinger = 0;

    /// <summary>
    /// Maps SDL's finger ids to engine finger numbers, from an accepted press until lift, cancel or
    /// loss of focus.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> m_fingers = [];
    private bool m_mouseIsDown;
    /// <summary>
    /// The caret last passed to SDL, or null while text input is off.
    /// </summary>
    private Rect? m_caret;

    /// <summary>Feeds one event, as happening at its own time, which may lie well before the frame that sees it.</summary>
    public void Handle(in SDL_Event e)
    {
        InputFeed.EventTime = SecondsOf(e.common.timestamp);
        try
        {
            Feed(e);
        }
        finally
        {
            // Cleared even when Feed throws, or later input would carry this event's time.
            InputFeed.EventTime = null;
        }
    }

    /// <summary>
    /// An event's time on the frame's clock, SDL's ticks. One stamped from the system's own clock is never taken as
    /// later than now; one that SDL did not stamp happened now.
    /// </summary>
    internal static double SecondsOf(ulong timestamp)
    {
        ulong now = SDL_GetTicksNS();
        return (timestamp == 0 ? now : Math.Min(timestamp, now)) / 1e9;
    }

    private void Feed(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(window.ToScreen(new Vector2(e.motion.x, e.motion.y)));
                // Relative motion is a distance, but ToScreen converts points. Subtracting the
                // converted zero removes any offset: if y became 720 - y, a motion of 5 would give
                // 715 - 720 = -5.
                InputFeed.MouseMotion(window.ToScreen(new Vector2(e.motion.xrel, e.motion.yrel))
                    - window.ToScreen(Vector2.Zero));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                InputFeed.MouseSecondary(e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                SetMouseButton(e.button.down, window.ToScreen(new Vector2(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // The cast keeps the number, so Keys must number its keys as SDL's scancodes do.
                InputFeed.KeyDown((Keys)e.key.scancode);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputFeed.KeyUp((Keys)e.key.scancode);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(e.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Both records are emptied along with the engine's touches, so a release that
                // arrives later finds no press to end.
                m_mouseIsDown = false;
                m_fingers.Clear();
                InputFeed.CancelAll();
                break;
        }
    }

    /// <summary>
    /// Has the system's input method on only while a field has focus; it would swallow the lane keys.
    /// </summary>
    public void FollowTextFocus()
    {
        Rect? caret = TextInput.IsActive ? TextInput.Caret : null;
        if (caret == m_caret)
        {
            return;
        }

        m_caret = caret;
        if (caret is not { } place)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // YMax is the caret's upper edge, whereas SDL measures height downwards. Starting from
        // that corner makes both sizes positive.
        Vector2 corner = window.ToPoints(new Vector2(place.XMin, place.YMax));
        Vector2 size = window.ToPoints(new Vector2(place.XMax, place.YMin)) - corner;
        // The casts cut off fractions, and the added 1 keeps a thin caret from having no width:
        // 0.4 by 18.6 becomes 1 by 19.
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X + 1, h = (int)size.Y + 1 };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    private void MoveMouse(Vector2 position)
    {
        InputFeed.MouseMove(position);
        if (m_mouseIsDown)
        {
            InputFeed.TouchMove(MouseFinger, position);
        }
    }

    private void SetMouseButton(bool down, Vector2 position)
    {
        InputFeed.MouseMove(position);
        // If a real finger already holds the number, the press is dropped and m_mouseIsDown stays
        // false, so the button's release cannot end that finger's touch.
        if (down && !InputFeed.IsFingerDown(MouseFinger))
        {
            m_mouseIsDown = true;
            InputFeed.TouchDown(MouseFinger, position);
        }
        else if (!down && m_mouseIsDown)
        {
            m_mouseIsDown = false;
            InputFeed.TouchUp(MouseFinger, position);
        }
    }

    private void HandleFinger(in SDL_TouchFingerEvent touch)
    {
        // SDL gives finger positions as fractions of the window: 0.5 across a width of 1280 points
        // is 640.
        Vector2 position = window.ToScreen(new Vector2(touch.x, touch.y) * window.SizeInPoints());
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            PressFreeFinger(touch.fingerID, position);
        }
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            // A finger whose press found no free number has no entry, so its moves and its lift
            // are ignored.
            if (m_fingers.TryGetValue(touch.fingerID, out int moved))
            {
                InputFeed.TouchMove(moved, position);
            }
        }
        else if (m_fingers.Remove(touch.fingerID, out int lifted))
        {
            if (touch.type == SDL_EventType.SDL_EVENT_FINGER_UP)
            {
                InputFeed.TouchUp(lifted, position);
            }
            else
            {
                InputFeed.TouchCancel(lifted);
            }
        }
    }

    /// <summary>
    /// Takes the lowest number that the engine does not hold down, the mouse's included: with 0
    /// held by the mouse, the first finger becomes 1. When all are taken, the press is dropped.
    /// </summary>
    private void PressFreeFinger(SDL_FingerID id, Vector2 position)
    {
        for (int finger = 0; finger < Touches.MaxFingers; finger++)
        {
            if (!InputFeed.IsFingerDown(finger))
            {
                m_fingers[id] = finger;
                InputFeed.TouchDown(finger, position);
                return;
            }
        }
    }
}
