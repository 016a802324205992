/*
 * CrossFadeAlpha and CrossFadeTint of a graphic start fades here, and Run puts the fader on the
 * shared list s_running. StepAll advances the listed faders and drops those with no fade left.
 */
namespace Solvaren.Engine.Ui;

/// <summary>Runs the cross-fades of one graphic, so that graphics at rest need no update of their own.</summary>
internal sealed class GraphicFader(Graphic graphic)
{
    private static readonly List<GraphicFader> s_running = [];

    /// <summary>
    /// Must not be readonly, or Step would advance a copy and the fade would never end.
    /// </summary>
    private Fade m_alpha;
    private Fade m_tint;
    private bool m_listed;

    public static void StepAll() => s_running.RemoveAll(static fader => !fader.Step());

    public void FadeAlpha(float alpha, float seconds, bool unscaled)
    {
        m_alpha = new Fade(Color.White.WithAlpha(graphic.RenderAlpha), Color.White.WithAlpha(alpha), seconds, unscaled);
        Run();
    }

    public void FadeTint(Color tint, float seconds, bool unscaled)
    {
        m_tint = new Fade(graphic.Tint, tint, seconds, unscaled);
        Run();
    }

    /// <summary>
    /// A default Fade lasts 0 seconds, so it is not running. The fader stays listed until the next
    /// step, and m_listed keeps a new fade from adding it twice.
    /// </summary>
    public void StopAlpha() => m_alpha = default;

    public void StopTint() => m_tint = default;

    private void Run()
    {
        UiFrame.Start();
        if (!m_listed)
        {
            m_listed = true;
            s_running.Add(this);
        }
    }

    private bool Step()
    {
        if (m_alpha.IsRunning)
        {
            graphic.ShowAlpha(m_alpha.Step().A);
        }

        if (m_tint.IsRunning)
        {
            graphic.Tint = m_tint.Step();
        }

        return m_listed = graphic != null && (m_alpha.IsRunning || m_tint.IsRunning);
    }

    private struct Fade(Color from, Color to, float seconds, bool unscaled)
    {
        private float m_elapsed;

        public readonly bool IsRunning => m_elapsed < seconds;

        public Color Step()
        {
            m_elapsed += unscaled ? Time.UnscaledDelta : Time.Delta;
            // Fading 0 to 1 over 0.5 seconds gives 0.5 after 0.25; past the end, the exact target
            // is returned.
            return IsRunning ? Color.Lerp(from, to, m_elapsed / seconds) : to;
        }
    }
}
