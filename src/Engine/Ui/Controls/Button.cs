/*
 * Raises Clicked for a click that Accepts lets through: left button, control active, enabled and
 * interactable.
 */
namespace Solvaren.Engine.Ui;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [field: Stored]
    public StoredEvent Clicked { get; set; } = new();

    public virtual void OnPointerClick(PointerData data)
    {
        if (Accepts(data))
        {
            Clicked.Invoke();
        }
    }
}
