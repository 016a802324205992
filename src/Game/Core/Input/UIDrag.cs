/*
 * Shows something following the finger during a drag: the subclass creates the entity in
 * BeginDrag, drag events move it, and the end of the drag destroys it.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

/// <summary>Moves a stand-in entity with the finger for the length of a drag.</summary>
public abstract class UIDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    protected Entity? m_draggingObject;

    public void OnBeginDrag(PointerData eventData) => BeginDrag();

    public void OnDrag(PointerData eventData)
    {
        // Nothing moves if BeginDrag left the field null.
        if (m_draggingObject != null && m_draggingObject.Transform is RectTransform rect && UICamera.mainCamera != null)
        {
            Vector3 finger = UICamera.mainCamera.ScreenToWorldPoint(new Vector3(InputEvent.mousePosition, 0));
            // For a rectangle of 100 by 60, the position becomes the finger's less 50 and 30.
            rect.Position = finger - new Vector3(rect.Rect.Size / 2, 0);
        }
    }

    public void OnEndDrag(PointerData eventData)
    {
        m_draggingObject.OrNull()?.Destroy();
        m_draggingObject = null;
    }

    /// <summary>Creates <see cref="m_draggingObject"/>.</summary>
    protected abstract void BeginDrag();
}
