using Solvaren.Engine.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// The faces that pictures show, where the painter marked them: portraits, card art and the lanes' faces. What a screen
/// draws after such a picture, over her face, hides it as it would hide the face of an idol on the stage.
/// </summary>
internal static class PaintedFaces
{
    /// <summary>Where on the screen the picture shows a face, in screen units; null for a picture without one.</summary>
    public static Rect? FaceOn(Image picture)
    {
        if (picture.Sprite.OrNull() is not { Face: { Width: > 0 } face } sprite
            || picture.Kind is ImageKind.Sliced or ImageKind.Tiled)
        {
            return null;
        }

        var rectangle = picture.RectTransform;
        Rect area = rectangle.Rect;
        if (picture.PreserveAspect)
        {
            Vector2 native = sprite.Rect.Size;
            Vector2 size = native * Math.Min(area.Width / native.X, area.Height / native.Y);
            area = new Rect(area.Min + ((area.Size - size) * rectangle.Pivot), size);
        }

        // A sprite's bleed is drawn outside the picture's rectangle.
        Vector2 inner = sprite.Rect.Size - new Vector2(2 * sprite.Bleed);
        Vector2 scale = area.Size / inner;
        Vector2 Local(Vector2 pixel) => area.Min + ((pixel - sprite.Rect.Min - new Vector2(sprite.Bleed)) * scale);
        Vector2 min = RectPoints.LocalToScreen(rectangle, Local(face.Min));
        Vector2 max = RectPoints.LocalToScreen(rectangle, Local(face.Max));
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>
    /// Whether the screen draws the element after the picture, and so over it: later on the same canvas, or on a
    /// screen of its own drawn later, such as the lyrics over a live. A page or a window of a canvas of its own inside
    /// the picture's screen stands over the whole of what it covers.
    /// </summary>
    public static bool IsDrawnAfter(Component element, Component picture)
    {
        if (Canvas.Around(element.Transform) is not { } over || Canvas.Around(picture.Transform) is not { } under)
        {
            return false;
        }

        if (over == under)
        {
            return LayoutSteps.DrawOrder(element.Transform).SequenceCompareTo(LayoutSteps.DrawOrder(picture.Transform)) > 0;
        }

        return over.RootCanvas != under.RootCanvas && Order(over.RootCanvas).CompareTo(Order(under.RootCanvas)) > 0;
    }

    /// <summary>When a screen is drawn: those of cameras by their depth, then those over the window by their order.</summary>
    private static (int, float, int) Order(Canvas canvas) => canvas.Mode == CanvasMode.Overlay
        ? (1, 0, canvas.SortingOrder)
        : (0, canvas.Camera.OrNull()?.Depth ?? 0, canvas.SortingOrder);
}
