namespace Solvaren.Game.Core;

/// <summary>Anchors a rectangle to the usable part of the screen, once, when it is created.</summary>
public sealed class SafeAreaAdjuster : Component
{
    [Stored] internal RectTransform? m_targetNode;

    public static Rect GetSafeArea() => new(0, 0, Screen.Width, Screen.Height);

    public static void ApplySafeArea(Rect area, RectTransform target)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        target.AnchorMin = area.Min / screen;
        target.AnchorMax = area.Max / screen;
    }

    protected override void OnCreate()
    {
        if (m_targetNode == null)
        {
            m_targetNode = Transform as RectTransform;
        }

        if (m_targetNode != null)
        {
            ApplySafeArea(GetSafeArea(), m_targetNode);
        }
    }
}
