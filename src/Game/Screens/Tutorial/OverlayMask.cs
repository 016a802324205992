namespace Solvaren.Game.Screens;

/// <summary>
/// Dims the screen around a hole: nine rectangles in a grid of three by three, row by row from the top left, of
/// which the middle one is the hole.
/// </summary>
public sealed class OverlayMask : Component
{
    public const int CENTER_INDEX = 4;

    /// <summary>In canvas units from the middle of the screen.</summary>
    [Stored] internal Vector2 m_centerPoint;
    [Stored] internal Vector2 m_size;
    [Stored] internal bool m_useCenterItemSetting;

    /// <summary>
    /// Places the hole. Its edges are reckoned against the canvas that the mask lies on, in the same units as the
    /// hole, so that the hole lies over its control whatever the window's size in pixels.
    /// </summary>
    public void CreateMask(float centerX, float centerY, float sizeX, float sizeY)
    {
        (m_centerPoint, m_size) = (new Vector2(centerX, centerY), new Vector2(sizeX, sizeY));
        Vector2 canvas = canvasSize;
        float left = (canvas.X / 2 + centerX - sizeX / 2) / canvas.X;
        float right = (canvas.X / 2 + centerX + sizeX / 2) / canvas.X;
        float bottom = (canvas.Y / 2 + centerY - sizeY / 2) / canvas.Y;
        float top = (canvas.Y / 2 + centerY + sizeY / 2) / canvas.Y;
        (Vector2 Min, Vector2 Max)[] anchors =
        [
            (new(0, top), new(left, 1)), (new(left, top), new(right, 1)), (new(right, top), new(1, 1)),
            (new(0, bottom), new(left, top)), (new(left, bottom), new(right, top)), (new(right, bottom), new(1, top)),
            (new(0, 0), new(left, bottom)), (new(left, 0), new(right, bottom)), (new(right, 0), new(1, bottom)),
        ];
        foreach ((int index, Transform child) in Transform.Children.Take(anchors.Length).Index())
        {
            if (child is RectTransform rect)
            {
                (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (anchors[index].Min, anchors[index].Max, Vector2.Zero);
            }
        }
    }

    protected override void OnStart()
    {
        if (m_useCenterItemSetting && Transform.ChildCount > CENTER_INDEX
            && Transform.GetChild(CENTER_INDEX) is RectTransform centre)
        {
            m_size = centre.Size;
            m_centerPoint = new Vector2(centre.LocalPosition.X, centre.LocalPosition.Y);
        }

        if (m_size.X != 0 && m_size.Y != 0)
        {
            CreateMask(m_centerPoint.X, m_centerPoint.Y, m_size.X, m_size.Y);
        }
    }

    /// <summary>The size of the rectangle that the mask fills, in canvas units.</summary>
    private Vector2 canvasSize => Transform is RectTransform { Size: { X: > 0, Y: > 0 } size } ? size : Screen.Size;
}
