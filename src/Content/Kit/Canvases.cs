using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>Which canvas is drawn over which. The back key goes to the highest.</summary>
public static class SortOrder
{
    public const int Screen = 10;
    public const int Overlay = 30;
    public const int Header = 50;
    public const int Popup = 100;
    public const int WebView = 200;
    public const int Message = 300;
    public const int Error = 400;
}

/// <summary>Whole screens.</summary>
public static class Canvases
{
    /// <summary>A canvas of 1136 by 640 for the UI camera, over a painted background if one is given.</summary>
    /// <param name="parent">The scene's root; null for the root of a template.</param>
    public static RectTransform Screen(
        string name, Backdrop? backdrop = null, Transform? parent = null, int order = SortOrder.Screen)
    {
        var root = Placement.Piece(name, Metrics.ScreenWidth, Metrics.ScreenHeight).Fill();
        root.SetParent(parent, keepWorld: false);
        var canvas = root.Layered(order).Entity.Require<Canvas>();
        canvas.Mode = CanvasMode.Camera;
        root.Add<CanvasScaler>();
        root.Add<UICanvas>();
        if (backdrop != null)
        {
            root.Picture(backdrop.Art, "Background").Fill();
        }

        return root;
    }

    /// <summary>A canvas of 1136 by 640 that one camera draws at a distance before it, on a layer of the scene.</summary>
    public static RectTransform Seen(string name, Transform parent, int layer, Camera camera, float distance)
    {
        var root = Placement.Piece(name, Metrics.ScreenWidth, Metrics.ScreenHeight).Fill();
        root.SetParent(parent, keepWorld: false);
        root.Entity.Layer = layer;
        root.Add<Canvas>().With(canvas =>
        {
            canvas.Mode = CanvasMode.Camera;
            canvas.Camera = camera;
            canvas.PlaneDistance = distance;
        });
        root.Add<CanvasScaler>();
        return root;
    }

    /// <summary>Gives a part of a screen its own place in the drawing order.</summary>
    public static T Layered<T>(this T part, int order)
        where T : Component
    {
        var canvas = part.Add<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        part.Add<CanvasRaycaster>();
        return part;
    }

    /// <summary>Units that a streak's lead reaches left of its page: the margin of the widest window, 32:9.</summary>
    private const float StreakLeadWidth = Metrics.ScreenHeight * 32 / 9 - Metrics.ScreenWidth;

    /// <summary>
    /// The name of a screen, on a streak at the left edge, just under the header. On a page narrower than the window
    /// the streak's lead carries it on to the window's edge, so that it never begins in the air.
    /// </summary>
    public static TextLabel ScreenTitle(
        this Component screen, string text, Icon icon, Tone tone, float y = Metrics.HeaderHeight + Metrics.Gap)
    {
        var streak = screen.Picture(Surfaces.Streak(tone), "ScreenTitle").At(Anchor.TopLeft, 0, y);
        streak.Picture(Surfaces.StreakLead(tone), "Lead").At(Anchor.Left, -StreakLeadWidth, 0, StreakLeadWidth, 44);
        streak.Picture(icon.On(tone), "Icon").At(Anchor.Left, Metrics.Margin, -1, 30, 30);
        return streak.LabelOn(tone, text).Aligned(Alignment.MiddleLeft).Fill(64, 0, 48, 2);
    }
}
