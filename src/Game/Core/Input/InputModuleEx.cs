/*
 * Runs the base touch handling, then times how long the first finger rests on one entity. Process
 * picks that entity when the touch begins and hands it to Hold in later frames. Lifting or
 * dragging the finger forgets it, so nothing more is timed until a new touch begins.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

/// <summary>Feeds the interface with the first finger only, and adds long presses.</summary>
public class InputModuleEx : TouchInputModule
{
    /// <summary>In seconds.</summary>
    [Stored] internal float m_longPressThreshold = 0.8f;

    private static readonly Action<IPointerLongPressHandler, PointerLongEventData> s_PointerLongPressHandler =
        (handler, data) => handler.OnPointerLongPress(data);

    private static readonly Action<IPointerLongHoldHandler, PointerLongEventData> s_PointerLongHoldHandler =
        (handler, data) => handler.OnPointerLongHold(data);

    private Entity? m_selectedObject;
    private float m_pressTime;
    private PointerLongEventData? m_pointerData;

    protected override int MaxTouches => 1;

    public override void Process()
    {
        base.Process();
        PointerData? pointer = FirstPointer;
        if (pointer == null || !InputEvent.IsTouch || pointer.IsDragging)
        {
            m_selectedObject = null;
        }
        else if (InputEvent.IsTouchBegin)
        {
            m_selectedObject = pointer.Selected != null ? pointer.Selected : pointer.Entered;
            m_pressTime = 0;
        }
        else if (m_selectedObject != null)
        {
            Hold(m_selectedObject, pointer.Position);
        }
    }

    private void Hold(Entity held, Vector2 position)
    {
        // Unscaled time keeps long presses working while the game is slowed or paused.
        m_pressTime += Time.UnscaledDelta;
        m_pointerData ??= new PointerLongEventData(EventSystem);
        // Passes 1 if the hold goes on with no handler taking the long press.
        m_pointerData.progress = m_pressTime / m_longPressThreshold;
        m_pointerData.Position = position;

        UiEvents.Bubble(held, m_pointerData, s_PointerLongHoldHandler);
        // Offered again each frame past the threshold until a handler takes it; forgetting the
        // entity then prevents a second long press from the same touch.
        if (m_pressTime >= m_longPressThreshold
            && UiEvents.Bubble(held, m_pointerData, s_PointerLongPressHandler) != null)
        {
            m_selectedObject = null;
            ClearSelection();
        }
    }
}
