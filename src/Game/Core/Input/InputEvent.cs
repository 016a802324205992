using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

public interface IEPinchListener
{
    void OnPinchBegan();

    /// <summary>The fingers' distance as a multiple of that at the start.</summary>
    void OnPinch(float scale);
}

/// <summary>
/// Turns the first finger, the back key and two-finger pinches into static events. The events outlive scenes, so a
/// subscriber removes itself when it goes.
/// </summary>
public sealed class InputEvent : Component
{
    /// <summary>How far a tap may wander, in the UI camera's world units.</summary>
    [Stored] internal float m_tapThreshold = 16;

    /// <summary>Seconds after which a tap becomes a hold.</summary>
    [Stored] internal float m_holdThreshold = 0.8f;

    private const float kPinchPerNotch = 1.1f;

    private static readonly List<PointerHit> s_hits = [];

    // Replaced, never changed, so that a listener may add or remove listeners while it is notified.
    private static IEPinchListener[] s_pinchListener = [];
    private static int s_invalidCount;

    private readonly InputEventData m_evData = new(null);
    private bool m_isTouching;

    // The fingers' distance when the pinch began, or 0 while there is none.
    private float m_pinchBegan;

    public static event Action? back;

    public static event Action<InputEventData>? touchDown;

    public static event Action<InputEventData>? touchUp;

    /// <summary>Raised in every frame of a touch, whether or not it moves.</summary>
    public static event Action<InputEventData>? dragged;

    public static event Action<InputEventData>? hold;

    public static bool invalid => s_invalidCount > 0;

    public static bool IsTouch => Touches.All is [{ IsHeld: true }, ..];

    public static bool IsTouchBegin => Touches.All is [{ Phase: TouchPhase.Began }, ..];

    public static bool IsTouchEnded => Touches.All is [{ IsHeld: false }, ..];

    /// <summary>The first finger in screen pixels; (-1, -1) without one and while input is off.</summary>
    public static Vector2 mousePosition => !invalid && Touches.All is [var first, ..] ? first.Position : -Vector2.One;

    public static bool IsTouchUI
    {
        get
        {
            if (EventSystem.Current.OrNull() is not { } system)
            {
                return false;
            }

            if (system.Selected != null)
            {
                return IsUiLayer(system.Selected);
            }

            system.RaycastAll(new PointerData(system) { Position = mousePosition }, s_hits);
            return s_hits.Exists(hit => IsUiLayer(hit.Entity));
        }
    }

    /// <summary><see cref="mousePosition"/> in the UI camera's world space.</summary>
    public static Vector2 GetMousePos() => UICamera.mainCamera == null
        ? mousePosition
        : UICamera.mainCamera.ScreenToWorldPoint(new Vector3(mousePosition, 0)).AsVector2();

    /// <summary>Turns touches and the interface off until the matching <see cref="Validate"/>. Calls nest.</summary>
    public static void Invalidate() => SetInvalidCount(s_invalidCount + 1);

    /// <summary>Lowers the count; one too many is reported, and the count stays below 0 until it is raised.</summary>
    public static void Validate()
    {
        if (s_invalidCount <= 0)
        {
            Log.Warning("Validate() CallCount error.");
        }

        SetInvalidCount(s_invalidCount - 1);
    }

    public static void AddPinchListener(IEPinchListener listener) =>
        s_pinchListener = [.. s_pinchListener.Union([listener])];

    public static void RemovePinchListener(IEPinchListener listener) =>
        s_pinchListener = [.. s_pinchListener.Except([listener])];

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
        {
            back?.Invoke();
        }

        UpdateTouch();
        UpdatePinch();
        UpdateWheel();
    }

    private static bool IsUiLayer(Entity? entity) => entity != null && entity.Layer is 5 or 9 or 10;

    private static void SetInvalidCount(int count)
    {
        s_invalidCount = count;
        EventSystem.Current.SetActive(!invalid);
    }

    private void UpdateTouch()
    {
        if (invalid)
        {
            m_isTouching = false;
        }
        else if (m_isTouching && IsTouch)
        {
            MoveTouch();
        }
        else if (m_isTouching)
        {
            m_isTouching = false;
            touchUp?.Invoke(m_evData);
        }
        else if (IsTouch)
        {
            BeginTouch();
        }
    }

    private void BeginTouch()
    {
        InputEventData touch = m_evData;
        touch.screenPosBegan = touch.screenPrev = touch.screenPos = mousePosition;
        touch.posBegan = touch.prev = touch.pos = GetMousePos();
        touch.screenMove = touch.move = Vector2.Zero;
        touch.tapped = true;
        touch.duration = 0;
        m_isTouching = true;

        // The event system has already handled this frame's press, so its selection is up to date.
        touch.touchUI = IsTouchUI;
        touchDown?.Invoke(touch);
    }

    private void MoveTouch()
    {
        InputEventData touch = m_evData;
        bool wasShort = touch.duration < m_holdThreshold;
        touch.prev = touch.pos;
        touch.pos = GetMousePos();
        touch.move = touch.pos - touch.prev;
        touch.tapped &= Vector2.DistanceSquared(touch.posBegan, touch.pos) <= m_tapThreshold * m_tapThreshold;
        touch.duration += Time.Delta;
        touch.screenPrev = touch.screenPos;
        touch.screenPos = mousePosition;
        touch.screenMove = touch.screenPos - touch.screenPrev;

        dragged?.Invoke(touch);
        if (touch.tapped && wasShort && touch.duration >= m_holdThreshold)
        {
            hold?.Invoke(touch);
        }
    }

    // A mouse cannot pinch, so each turn of its wheel is a short pinch of its own. Fingers put down away from the
    // interface would let go of the control pressed last, so a turn there does too: else the button that opened a
    // view would keep the view's listeners taking the pinch for a touch of the interface.
    private static void UpdateWheel()
    {
        if (invalid || Mouse.Wheel.Y == 0)
        {
            return;
        }

        if (EventSystem.Current.OrNull() is { Selected: not null } system)
        {
            system.RaycastAll(new PointerData(system) { Position = Mouse.Position }, s_hits);
            if (!s_hits.Exists(hit => IsUiLayer(hit.Entity)))
            {
                system.Select(null);
            }
        }

        foreach (IEPinchListener listener in s_pinchListener)
        {
            listener.OnPinchBegan();
            listener.OnPinch(MathF.Pow(kPinchPerNotch, Mouse.Wheel.Y));
        }
    }

    private void UpdatePinch()
    {
        if (invalid || Touches.All is not [var first, var second, ..])
        {
            m_pinchBegan = 0;
            return;
        }

        float distance = Vector2.Distance(first.Position, second.Position);
        if (m_pinchBegan > 0)
        {
            foreach (IEPinchListener listener in s_pinchListener)
            {
                listener.OnPinch(distance / m_pinchBegan);
            }
        }
        else if (distance > 0)
        {
            m_pinchBegan = distance;
            s_pinchListener.ForEach(listener => listener.OnPinchBegan());
        }
    }
}
