using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Fits a web view to a rectangle of the UI, once that has been laid out.</summary>
public sealed class LoadingScreenWebView : Component
{
    [Stored] internal RectTransform? m_content;
    [Stored] internal PageViewer m_webView = null!;
    [Stored] internal Rect m_viewArea;

    /// <summary>The area's position is that of its centre, from the centre of the screen, with y upwards.</summary>
    internal static void SetMargins(PageViewer view, Rect area)
    {
        Vector2 screen = UIScreen.size;
        float side = (screen.X - area.Width) / 2;
        float above = (screen.Y - area.Height) / 2;
        view.SetMargins(
            (int)(side + area.X), (int)(above - area.Y), (int)(side - area.X), (int)(above + area.Y),
            (int)screen.X, (int)screen.Y);
    }

    protected override void OnStart() => Canvas.BeforeRender += Fit;

    protected override void OnDestroy() => Canvas.BeforeRender -= Fit;

    private void Fit()
    {
        Canvas.BeforeRender -= Fit;
        if (m_content != null)
        {
            Vector3 centre = m_content.Position;
            Vector3 scale = m_content.LossyScale;
            m_viewArea = new Rect(centre.X, centre.Y, m_content.Rect.Width * scale.X, m_content.Rect.Height * scale.Y);
        }

        SetMargins(m_webView, m_viewArea);
    }
}
