namespace Solvaren.Engine.Ui;

/// <summary>
/// Turns some kind of input into events. Sits beside an <see cref="Ui.EventSystem"/>, and offers subclasses the steps
/// that every pointer goes through: hover, press, drag and release.
/// </summary>
public abstract class InputModule : Component
{
    private const float DoubleClickSeconds = 0.3f;

    private EventSystem? m_system;
    private (Entity? Target, float Time, int Count) m_lastPress;

    protected EventSystem EventSystem => m_system == null ? m_system = Entity.Require<EventSystem>() : m_system;

    /// <summary>The hits of the last <see cref="Raycast"/>, front to back.</summary>
    protected List<PointerHit> Hits { get; } = [];

    /// <summary>Called once a frame while this is the active module.</summary>
    public abstract void Process();

    public abstract bool IsPointerOverEntity(int pointerId);

    public virtual bool ShouldActivateModule() => IsActiveAndEnabled;

    public virtual void ActivateModule() => Hits.Clear();

    public virtual void DeactivateModule() => Hits.Clear();

    /// <summary>Sends exit to the entities that the pointer has left and enter to those it has come over.</summary>
    protected static void UpdateHover(PointerData pointer, Entity? target)
    {
        var hovered = pointer.Hovered;
        if (target == pointer.Entered && (target != null || hovered.Count == 0))
        {
            return;
        }

        pointer.Entered = target;
        for (int i = 0; i < hovered.Count;)
        {
            var entity = hovered[i];
            if (entity != null && target != null && target.Transform.IsChildOf(entity.Transform))
            {
                i++;
                continue;
            }

            hovered.RemoveAt(i);
            UiEvents.Send(entity, pointer, UiEvents.PointerExit);
        }

        int place = 0;
        var node = target == null ? null : target.Transform;
        for (; node != null && !hovered.Contains(node.Entity); node = node.Parent)
        {
            hovered.Insert(Math.Min(place++, hovered.Count), node.Entity);
            UiEvents.Send(node.Entity, pointer, UiEvents.PointerEnter);
        }
    }

    /// <summary>Ends a press: up, then click or drop, then the end of the drag.</summary>
    protected static void ProcessRelease(PointerData pointer)
    {
        var under = pointer.Hit.Entity;
        UiEvents.Send(pointer.Pressed, pointer, UiEvents.PointerUp);
        if (pointer.EligibleForClick
            && pointer.Pressed != null
            && pointer.Pressed == UiEvents.FindHandler<IPointerClickHandler>(under))
        {
            UiEvents.Send(pointer.Pressed, pointer, UiEvents.PointerClick);
        }
        else if (pointer.IsDragging)
        {
            UiEvents.Bubble(under, pointer, UiEvents.Drop);
        }

        var dragged = pointer.IsDragging ? pointer.Dragged : null;
        pointer.EligibleForClick = false;
        pointer.Pressed = null;
        UiEvents.Send(dragged, pointer, UiEvents.EndDrag);
        pointer.IsDragging = false;
        pointer.Dragged = null;
    }

    /// <summary>Finds what is at the pointer's position and keeps the foremost as its hit.</summary>
    protected void Raycast(PointerData pointer)
    {
        EventSystem.RaycastAll(pointer, Hits);
        pointer.Hit = Hits.Count > 0 ? Hits[0] : default;
    }

    /// <summary>Begins a press on the pointer's hit.</summary>
    protected void ProcessPress(PointerData pointer)
    {
        var under = pointer.Hit.Entity;
        pointer.EligibleForClick = true;
        pointer.Delta = Vector2.Zero;
        pointer.IsDragging = false;
        pointer.UseDragThreshold = true;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.Hit;
        DeselectUnlessUnder(under);
        UpdateHover(pointer, under);

        var pressed = UiEvents.FindHandler<IPointerDownHandler>(under);
        var clickable = UiEvents.FindHandler<IPointerClickHandler>(under);
        pointer.Pressed = pressed != null ? pressed : clickable;
        bool repeated = pointer.Pressed == m_lastPress.Target
            && Time.UnscaledNow - m_lastPress.Time < DoubleClickSeconds;
        pointer.ClickCount = repeated ? m_lastPress.Count + 1 : 1;
        pointer.ClickTime = Time.UnscaledNow;
        m_lastPress = (pointer.Pressed, pointer.ClickTime, pointer.ClickCount);
        UiEvents.Send(pressed, pointer, UiEvents.PointerDown);

        pointer.Dragged = UiEvents.FindHandler<IDragHandler>(under);
        UiEvents.Send(pointer.Dragged, pointer, UiEvents.PotentialDrag);
    }

    /// <summary>Begins or continues a drag, if the held pointer has moved.</summary>
    protected void ProcessDrag(PointerData pointer)
    {
        if (pointer.Dragged == null || pointer.Delta == Vector2.Zero)
        {
            return;
        }

        if (!pointer.IsDragging)
        {
            float threshold = pointer.UseDragThreshold ? EventSystem.DragThreshold * Screen.Height : 0;
            if (Vector2.Distance(pointer.PressPosition, pointer.Position) < threshold)
            {
                return;
            }

            pointer.IsDragging = true;
            UiEvents.Send(pointer.Dragged, pointer, UiEvents.BeginDrag);

            // A button in a list lets go when the list starts to move.
            if (pointer.Pressed != pointer.Dragged)
            {
                UiEvents.Send(pointer.Pressed, pointer, UiEvents.PointerUp);
                pointer.EligibleForClick = false;
                pointer.Pressed = null;
            }
        }

        UiEvents.Send(pointer.Dragged, pointer, UiEvents.Drag);
    }

    /// <summary>Clears the selection unless the entity is the selected control or a part of it.</summary>
    protected void DeselectUnlessUnder(Entity? entity)
    {
        if (UiEvents.FindHandler<ISelectHandler>(entity) != EventSystem.Selected)
        {
            EventSystem.Select(null);
        }
    }

    /// <summary>Gives the selected entity its turn, and tells whether it claimed the keyboard.</summary>
    protected bool SendUpdateToSelected()
    {
        var data = EventSystem.Data;
        data.Reset();
        UiEvents.Send(EventSystem.Selected, data, UiEvents.UpdateSelected);
        return data.Used;
    }
}
