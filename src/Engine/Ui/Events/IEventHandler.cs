namespace Solvaren.Engine.Ui;

/// <summary>Marks an interface through which components receive events from <see cref="UiEvents"/>.</summary>
public interface IEventHandler;

/// <summary>The pointer came over the entity or one of its descendants.</summary>
public interface IPointerEnterHandler : IEventHandler
{
    void OnPointerEnter(PointerData data);
}

/// <summary>The pointer left the entity and its descendants, or was lifted.</summary>
public interface IPointerExitHandler : IEventHandler
{
    void OnPointerExit(PointerData data);
}

public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerData data);
}

/// <summary>Goes to the entity that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerData data);
}

/// <summary>
/// Follows the pointer-up, if the pointer is still over the pressed entity and nothing else was dragged.
/// </summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerData data);
}

/// <summary>The pointer went down on something that can be dragged.</summary>
public interface IPotentialDragHandler : IEventHandler
{
    void OnPotentialDrag(PointerData data);
}

public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerData data);
}

/// <summary>Only an entity with this handler gets the other drag events.</summary>
public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerData data);
}

public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerData data);
}

/// <summary>A drag ended over the entity.</summary>
public interface IDropHandler : IEventHandler
{
    void OnDrop(PointerData data);
}

/// <summary>The wheel turned over the entity.</summary>
public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerData data);
}

public interface ISelectHandler : IEventHandler
{
    void OnSelect(EventData data);
}

public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(EventData data);
}

/// <summary>Called every frame on the selected entity.</summary>
public interface IUpdateSelectedHandler : IEventHandler
{
    void OnUpdateSelected(EventData data);
}
