/*
 * Resizes its panel between two sizes, at once through SetMin and SetMax or in about a tenth of a
 * second through a drag, StartMoveMin or StartMoveMax. Both ways end in Settle, which sets the
 * exact size, m_isMin and the two marker objects. While m_isMove is set, drags are ignored.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A panel that shrinks when it is dragged down and grows when it is dragged up.</summary>
public class DragRectSizeChanger : Component, IDragHandler
{
    [Stored] public float minWidth;
    [Stored] public float maxWidth;
    [Stored] public float minHeight;
    [Stored] public float maxHeight;

    /// <summary>Shown while the panel can be made small.</summary>
    [Stored] public Entity? moveMinObject;
    [Stored] public Entity? moveMaxObject;

    [Stored] internal bool m_horizontal;
    [Stored] internal bool m_vertical;
    [Stored] internal bool m_isMin;

    private const float kChangesPerSecond = 10;

    private bool m_isMove;

    public void OnDrag(PointerData eventData)
    {
        if (!m_isMove && (m_isMin ? eventData.Delta.Y > 0 : eventData.Delta.Y < 0))
        {
            StartMove(toMin: !m_isMin);
        }
    }

    public void StartMoveMin() => StartMove(toMin: true);

    public void StartMoveMax() => StartMove(toMin: false);

    public void SetMin() => Settle(toMin: true);

    public void SetMax() => Settle(toMin: false);

    /// <summary>
    /// A move cut off before its last line would otherwise leave the flag set and later drags
    /// ignored.
    /// </summary>
    protected override void OnDisable() => m_isMove = false;

    private void StartMove(bool toMin)
    {
        StopAllRoutines();
        m_isMove = true;
        StartRoutine(yMove(toMin));
    }

    private IEnumerator yMove(bool toMin)
    {
        var end = SizeAt(toMin ? 0 : 1);
        // Starts from the opposite extreme, not the present size: towards the minimum, done = 0.25
        // gives growth 0.75. A panel already at its end size skips the loop.
        for (var done = 0f; done < 1 && RectTransform.SizeDelta != end; done += kChangesPerSecond * Time.Delta)
        {
            RectTransform.SizeDelta = SizeAt(toMin ? 1 - done : done);
            yield return null;
        }

        Settle(toMin);
        m_isMove = false;
    }

    private void Settle(bool toMin)
    {
        RectTransform.SizeDelta = SizeAt(toMin ? 0 : 1);
        m_isMin = toMin;
        moveMinObject.SetShown(!toMin);
        moveMaxObject.SetShown(toMin);
    }

    /// <summary>
    /// An axis without its flag keeps its present size, so it cannot hold up the end test in yMove.
    /// </summary>
    private Vector2 SizeAt(float growth) => new(
        m_horizontal ? MathEx.Lerp(minWidth, maxWidth, growth) : RectTransform.SizeDelta.X,
        m_vertical ? MathEx.Lerp(minHeight, maxHeight, growth) : RectTransform.SizeDelta.Y);
}
