using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// Whether the face of an idol who rests on a place of the room would stand under the home's menus, banners or
/// buttons, as the room's camera shows it now in the window's shape: such a place is not offered to an idol who comes
/// to rest, and one who rests there moves on at her next choice.
/// </summary>
/// <param name="camera">The room's camera.</param>
/// <param name="screen">The home's screen, whose own texts, pictures and controls stand over the room.</param>
/// <param name="menus">Its menus, banners and buttons, which the home hides while it is watched.</param>
internal sealed class HomeFaceClearance(Camera camera, RectTransform screen, Transform? menus)
{
    /// <summary>
    /// In metres above the floor: the face of a standing idol, from the chin of the shortest to the crown of the
    /// tallest with what she wears on it.
    /// </summary>
    private const float kFaceLow = 1.23f, kFaceHigh = 1.75f;

    /// <summary>In metres across the floor from her place: the face's half width and half depth, as she sways.</summary>
    private const float kFaceWidth = 0.22f, kFaceDepth = 0.15f;

    /// <summary>Metres that a seated idol's face stands lower than a standing one's.</summary>
    private const float kSeatedDrop = 0.4f;

    /// <summary>Screen units that a face and a box may share before the face counts as under it.</summary>
    private const float kTolerance = 2f;

    /// <summary>
    /// The share of a face's box, allowing for height and sway, that two heads' middles stand apart across the screen
    /// within which one stands in the other.
    /// </summary>
    private const float kHeadsMeet = 0.9f;

    private readonly List<Rect> m_boxes = [];

    /// <summary>Whether the face of an idol resting on the place would stand under the interface.</summary>
    public bool IsFaceHidden(HomeMovePoint point)
    {
        if (!camera.Entity.ActiveInHierarchy || Face(point) is not { } face)
        {
            return false;
        }

        CollectBoxes();
        foreach (Rect box in m_boxes)
        {
            if (Math.Min(face.XMax, box.XMax) - Math.Max(face.X, box.X) > kTolerance
                && Math.Min(face.YMax, box.YMax) - Math.Max(face.Y, box.Y) > kTolerance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the face of an idol resting on the place would stand behind the face of one standing on the front spot:
    /// farther from the camera, her head in the other's on the screen, the two less than a face apart across it. The
    /// boxes allow for height and sway, so that two heads side by side count only where they would meet.
    /// </summary>
    public bool IsFaceBehind(HomeMovePoint point, HomeMovePoint front)
    {
        if (!camera.Entity.ActiveInHierarchy || Face(point) is not { } face || Face(front) is not { } before)
        {
            return false;
        }

        Vector3 eye = camera.Transform.Position;
        float across = Math.Abs(face.Center.X - before.Center.X);
        return Vector3.Distance(eye, point.position) > Vector3.Distance(eye, front.position)
            && across < Math.Min(face.Width, before.Width) * kHeadsMeet
            && Math.Min(face.YMax, before.YMax) - Math.Max(face.Y, before.Y) > kTolerance;
    }

    /// <summary>Where the face appears in the window; none when any of it is behind the camera.</summary>
    private Rect? Face(HomeMovePoint point)
    {
        Vector3 at = point.position;
        float drop = point.IsChair() ? kSeatedDrop : 0f;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var world = new Vector3(
                at.X + ((corner & 1) == 0 ? -kFaceWidth : kFaceWidth),
                at.Y - drop + ((corner & 2) == 0 ? kFaceLow : kFaceHigh),
                at.Z + ((corner & 4) == 0 ? -kFaceDepth : kFaceDepth));
            Vector3 viewport = camera.WorldToViewportPoint(world);
            if (viewport.Z <= 0)
            {
                return null;
            }

            Vector2 onScreen = camera.ViewportToScreenPoint(viewport).AsVector2();
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The boxes of what the screen draws over the room: its own texts, pictures and controls on show, not those of an
    /// overlay of their own (a popup, the answers to a talk) nor a curtain over the whole window. The menus count as
    /// shown while the home is watched without them, as they come back over the same faces.
    /// </summary>
    private void CollectBoxes()
    {
        m_boxes.Clear();
        Collect(screen, 1f);
    }

    private void Collect(Transform node, float alpha)
    {
        Entity entity = node.Entity;
        if ((!entity.ActiveSelf && node != menus) || (node != screen && entity.Get<Overlay>() != null))
        {
            return;
        }

        if (entity.Get<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
        }

        // A carousel slides its pages through its window: the whole window counts, wherever the page stands now.
        if (entity.Get<RectMask>() != null && node is RectTransform window && alpha > 0.05f)
        {
            AddBox(ScreenBox(window));
            return;
        }

        foreach (Graphic graphic in entity.GetAll<Graphic>())
        {
            if (graphic.Enabled && node is RectTransform rectangle
                && graphic.Color.A * graphic.RenderAlpha * alpha > 0.05f)
            {
                AddBox(ScreenBox(rectangle));
            }
        }

        for (int child = 0; child < node.ChildCount; child++)
        {
            Collect(node.GetChild(child), alpha);
        }
    }

    private void AddBox(Rect box)
    {
        bool isCurtain = box.Width >= Screen.Width - kTolerance && box.Height >= Screen.Height - kTolerance;
        if (box.Width > 0 && box.Height > 0 && !isCurtain)
        {
            m_boxes.Add(box);
        }
    }

    private static Rect ScreenBox(RectTransform rectangle)
    {
        Rect rect = rectangle.Rect;
        Vector2 a = RectPoints.LocalToScreen(rectangle, rect.Min), b = RectPoints.LocalToScreen(rectangle, rect.Max);
        Vector2 c = RectPoints.LocalToScreen(rectangle, new Vector2(rect.XMin, rect.YMax));
        Vector2 d = RectPoints.LocalToScreen(rectangle, new Vector2(rect.XMax, rect.YMin));
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
