using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The headset's own fade: a pane just in front of the eyes, which each eye sees over the whole of its view. It
/// shows its colour at once and fades from there to that colour, wholly covering, or to clear, in real time.
/// </summary>
public sealed class VRScreenFade : Component
{
    [Stored] internal Image m_image = null!;

    private Color m_fadeColor = Color.Black.WithAlpha(0);

    /// <summary>Seconds that a fade takes.</summary>
    public float fadeTime { get; set; } = 2;

    /// <summary>The colour, and how much the pane covers now; set, it shows at once and ends a fade under way.</summary>
    public Color fadeColor
    {
        get => m_fadeColor;
        set
        {
            m_fadeColor = value;
            m_image.Color = value with { A = 1 };
            m_image.RenderAlpha = value.A;
        }
    }

    /// <summary>How much the pane covers the view now.</summary>
    public float alpha => m_image.RenderAlpha;

    public void FadeToColor() => m_image.CrossFadeAlpha(1, fadeTime, unscaled: true);

    public void FadeToClear() => m_image.CrossFadeAlpha(0, fadeTime, unscaled: true);
}
