/*
 * Process walks the current touches and keeps one PointerData in m_pointers for each finger it
 * follows, from press to release. ProcessTouch starts a pointer, moves it on through Follow or
 * ends it through Cancel, and both ways of ending go through Lift, which alone takes pointers off
 * the list. The wheel has a PointerData of its own outside that list, so it takes no part in
 * presses, drags or hovering.
 */
using Solvaren.Engine.Input;

namespace Solvaren.Engine.Ui;

/// <summary>Turns fingers (the mouse is one) and the wheel into pointer events.</summary>
public class TouchInputModule : InputModule
{
    private readonly List<PointerData> m_pointers = [];
    private PointerData? m_wheel;

    /// <summary>How many fingers the interface follows at once.</summary>
    protected virtual int MaxTouches => Touches.MaxFingers;

    /// <summary>The finger that has been down longest; null while none is.</summary>
    protected PointerData? FirstPointer => m_pointers.Count > 0 ? m_pointers[0] : null;

    public override void Process()
    {
        SendUpdateToSelected();
        foreach (var touch in Touches.All)
        {
            // A handler may have switched the event system off.
            if (EventSystem.IsActiveAndEnabled)
            {
                ProcessTouch(touch);
            }
        }

        if (Mouse.Wheel != Vector2.Zero)
        {
            m_wheel ??= new PointerData(EventSystem);
            m_wheel.Position = Mouse.Position;
            m_wheel.Scroll = Mouse.Wheel;
            Raycast(m_wheel);
            UiEvents.Bubble(m_wheel.Hit.Entity, m_wheel, UiEvents.Scroll);
        }
    }

    public override bool IsPointerOverEntity(int pointerId) => Find(pointerId)?.Entered != null;

    public override void DeactivateModule()
    {
        ClearSelection();
        base.DeactivateModule();
    }

    /// <summary>Lets go of every press without a click, and deselects. Fingers that are down count no more.</summary>
    protected void ClearSelection()
    {
        // Lift removes the pointer before it calls handlers, so each turn makes progress, and
        // handlers may change the list, which a foreach would not survive.
        while (m_pointers.Count > 0)
        {
            Cancel(m_pointers[0]);
        }

        // Comes last, so that a selection made by a handler of the release is cleared too.
        EventSystem.Select(null);
    }

    private PointerData? Find(int pointerId)
    {
        foreach (var pointer in m_pointers)
        {
            if (pointer.PointerId == pointerId)
            {
                return pointer;
            }
        }

        return null;
    }

    private void ProcessTouch(Touch touch)
    {
        var pointer = Find(touch.FingerId);
        if (pointer != null && touch.Phase is TouchPhase.Began or TouchPhase.Canceled)
        {
            Cancel(pointer);
            pointer = null;
        }

        // A finger over the limit stays ignored until it is pressed anew: with a limit of 2, the
        // third is not added when it begins, and Find returns null for it afterwards.
        if (touch.Phase == TouchPhase.Began && m_pointers.Count < MaxTouches)
        {
            pointer = new PointerData(EventSystem) { PointerId = touch.FingerId, Position = touch.Position };
            m_pointers.Add(pointer);
            Raycast(pointer);
            ProcessPress(pointer);
        }
        else if (pointer != null)
        {
            Follow(pointer, touch);
        }
    }

    private void Follow(PointerData pointer, Touch touch)
    {
        pointer.Reset();
        // Needs the old position, so it precedes the overwrite: from x = 100 to 130 gives 30.
        pointer.Delta = touch.Position - pointer.Position;
        pointer.Position = touch.Position;
        Raycast(pointer);
        UpdateHover(pointer, pointer.Hit.Entity);
        ProcessDrag(pointer);
        if (!touch.IsHeld)
        {
            Lift(pointer);
        }
    }

    private void Cancel(PointerData pointer)
    {
        pointer.EligibleForClick = false;
        pointer.Hit = default;
        Lift(pointer);
    }

    private void Lift(PointerData pointer)
    {
        // A handler called by Follow may have cancelled this pointer already; Remove then returns
        // false, and the release is not sent twice.
        if (m_pointers.Remove(pointer))
        {
            ProcessRelease(pointer);
            UpdateHover(pointer, null);
        }
    }
}
