/*
 * Tells subclasses the direction of a flick while the finger is still down. A press arms the flag,
 * and drag events measure the whole distance from the press point until an axis passes the
 * threshold. Release or leaving the element disarms it.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

/// <summary>Recognises one flick for each press. A diagonal one counts on both axes.</summary>
public abstract class UIFlickBehavior : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IDragHandler
{
    /// <summary>In screen pixels, along one axis.</summary>
    public const float flickMove = 20;

    private bool m_isPointDown;

    public void OnPointerDown(PointerData eventData) => m_isPointDown = true;

    public void OnPointerUp(PointerData eventData) => m_isPointDown = false;

    public void OnPointerExit(PointerData eventData) => m_isPointDown = false;

    public void OnDrag(PointerData eventData)
    {
        if (m_isPointDown)
        {
            Vector2 move = eventData.Position - eventData.PressPosition;
            // Both axes are tested under one check of the flag, so a move of (30, -25) calls
            // RightFlick and then DownFlick.
            Recognise(move.X, RightFlick, LeftFlick);
            Recognise(move.Y, UpFlick, DownFlick);
        }
    }

    protected abstract void RightFlick();

    protected abstract void LeftFlick();

    protected abstract void UpFlick();

    protected abstract void DownFlick();

    private void Recognise(float move, Action forward, Action backward)
    {
        // Exactly 20 pixels is not yet a flick.
        if (Math.Abs(move) > flickMove)
        {
            // Later drag events of this press are now ignored until the next pointer down.
            m_isPointDown = false;
            (move > 0 ? forward : backward)();
        }
    }
}
