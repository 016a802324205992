/*
 * Compares the rectangle with its canvas at start, and whenever SetSize is called, and enlarges
 * both sides by one factor so the proportions hold. It never shrinks the picture.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Enlarges a background picture until it covers its canvas.</summary>
public class UIBGController : Component
{
    public void SetSize()
    {
        if (Get<Image>() is not { } image || FindCanvas(image) is not { } canvas)
        {
            return;
        }

        var size = RectTransform.Rect.Size;
        if (size.X == 0 || size.Y == 0)
        {
            return;
        }

        // The larger ratio wins: 1000 by 500 on a 1200 by 800 canvas needs 1.2 and 1.6, so it
        // becomes 1600 by 800.
        var needed = canvas.RectTransform.Rect.Size / size;
        var scale = MathF.Max(needed.X, needed.Y);
        if (scale > 1)
        {
            RectTransform.SizeDelta += size * (scale - 1);
        }
    }

    protected override void OnStart() => SetSize();

    private static Canvas? FindCanvas(Image image) => image.Canvas != null
        ? image.Canvas
        : SceneManager.sceneRoot.OrNull()?.GetAllInChildren<Canvas>(includeInactive: true)
            .FirstOrDefault(canvas => canvas.RootCanvas == canvas);
}
