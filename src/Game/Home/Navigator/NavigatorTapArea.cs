using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Where a tap on the navigator lands: over her model wherever the room's camera shows her, or, without a model, where
/// it is laid out over her picture.
/// </summary>
internal sealed class NavigatorTapArea(RectTransform area)
{
    /// <summary>Metres of her tap area: its width, and its top above her head's centre.</summary>
    private const float kTapWidth = 0.6f;
    private const float kTapOverHead = 0.25f;

    /// <summary>Metres above her feet where her head is taken to be when her model has no head bone.</summary>
    private const float kHeadHeight = 1.4f;

    private readonly RectTransform m_tapArea = area;

    // Her tap area as laid out over her picture.
    private (Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)? m_pictureTapArea;

    /// <summary>Her tap area covers her from her feet to above her head, where the room's camera shows her now.</summary>
    public void Follow(HomeCharaSimple chara)
    {
        if (Work.homeData.cameraTrans.OrNull()?.Get<Camera>() is not { } camera
            || m_tapArea.Parent is not RectTransform parent)
        {
            return;
        }

        m_pictureTapArea ??= (m_tapArea.AnchorMin, m_tapArea.AnchorMax, m_tapArea.Pivot, m_tapArea.AnchoredPosition,
            m_tapArea.SizeDelta);
        Vector3 feet = chara.Transform.Position;
        Vector3 head = chara.transformChrHead.OrNull()?.Position ?? feet + Vectors.Up * kHeadHeight;
        Vector3 bottom = camera.WorldToScreenPoint(feet);
        Vector3 top = camera.WorldToScreenPoint(head + Vectors.Up * kTapOverHead);
        Vector3 side = camera.WorldToScreenPoint(feet + camera.Transform.Right * kTapWidth);
        if (bottom.Z <= 0f || top.Z <= 0f
            || !RectPoints.ScreenToLocal(parent, bottom.AsVector2(), UICamera.mainCamera, out Vector2 from)
            || !RectPoints.ScreenToLocal(parent, top.AsVector2(), UICamera.mainCamera, out Vector2 to)
            || !RectPoints.ScreenToLocal(parent, side.AsVector2(), UICamera.mainCamera, out Vector2 aside))
        {
            return;
        }

        Vector2 middle = new Vector2(0.5f, 0.5f);
        (m_tapArea.AnchorMin, m_tapArea.AnchorMax, m_tapArea.Pivot) = (middle, middle, new Vector2(0.5f, 0f));
        m_tapArea.SizeDelta = new Vector2(MathF.Abs(aside.X - from.X), MathF.Abs(to.Y - from.Y));
        m_tapArea.LocalPosition = new Vector3(from, 0);
    }

    /// <summary>Without a model she is her picture again, and a tap lands where it is laid out.</summary>
    public void Restore()
    {
        if (m_pictureTapArea is { } laidOut)
        {
            (m_tapArea.AnchorMin, m_tapArea.AnchorMax, m_tapArea.Pivot) = (laidOut.anchorMin, laidOut.anchorMax, laidOut.pivot);
            (m_tapArea.AnchoredPosition, m_tapArea.SizeDelta) = (laidOut.position, laidOut.size);
        }
    }
}
