using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// A caption across the middle of the screen: a tenth of a second after it is set it fades in, stays two seconds or
/// until a touch, and fades out, in real seconds; while the story skips, each step is short.
/// </summary>
public sealed class UITalkComuTelop : Component
{
    // Seconds, in real time.
    private const float kShowDelay = 0.1f;
    private const float kFade = 0.5f;
    private const float kFadeSkip = 0.1f;
    private const float kBandLonger = 0.1f;
    private const float kStay = 2f;
    private const float kStaySkip = 0.1f;

    [Stored] internal CanvasGroup m_group = null!;
    [Stored] internal Image m_band = null!;
    [Stored] internal TextLabel m_text = null!;

    private Tween? m_tween;

    // The text's outline is drawn into its letters, so it fades with them.
    private Tween? m_tweenText;
    private Routine? m_routine;
    private Func<bool>? m_isSkipHandler;
    private Action? m_callback;
    private bool m_isTouched;

    public enum Step
    {
        None,
        Show,
        Wait,
        Hide,
    }

    public Step step { get; private set; }

    private bool isSkip => m_isSkipHandler?.Invoke() ?? false;

    public void Set(string text, Action? callback, Func<bool> isSkip)
    {
        Off();
        m_text.Text = text;
        m_isSkipHandler = isSkip;
        Entity.SetShown(true);
        m_callback = callback;
        m_routine = StartRoutine(yShow());
    }

    public void Off()
    {
        StopRoutine(m_routine);
        KillFades();
        m_group.Alpha = 0f;
        step = Step.None;
        m_callback = null;
        Entity.SetShown(false);
    }

    /// <summary>
    /// A caption whose window was hidden while it showed (a hidden entity's routines end) starts again when the window
    /// comes back, so that the story it holds goes on.
    /// </summary>
    protected override void OnEnable()
    {
        InputEvent.touchDown += OnTouchDown;
        if (m_callback != null && m_routine is not { IsRunning: true })
        {
            m_routine = StartRoutine(yShow());
        }
    }

    protected override void OnDisable() => InputEvent.touchDown -= OnTouchDown;

    protected override void OnDestroy()
    {
        KillFades();
        m_isSkipHandler = null;
    }

    /// <summary>A touch while the caption stays sends it away at once; while it fades in, it does nothing.</summary>
    private void OnTouchDown(InputEventData data) => m_isTouched |= step == Step.Wait;

    private IEnumerator yShow()
    {
        KillFades();
        m_group.Alpha = 0f;
        yield return yWaitReal(kShowDelay);
        m_band.RenderAlpha = 0f;
        m_text.RenderAlpha = 0f;
        m_group.Alpha = 1f;
        step = Step.Show;
        yield return yFade(0f, 1f);
        step = Step.Wait;
        m_isTouched = false;
        yield return yWaitReal(isSkip ? kStaySkip : kStay, () => m_isTouched);
        step = Step.Hide;
        yield return yFade(1f, 0f);
        Action? callback = m_callback;
        Off();
        callback?.Invoke();
    }

    /// <summary>The band's fade takes a tenth of a second longer than the text's, and its end ends the step.</summary>
    private IEnumerator yFade(float from, float to)
    {
        float seconds = isSkip ? kFadeSkip : kFade;
        m_tween = Fade(m_band, from, to, seconds + kBandLonger);
        m_tweenText = Fade(m_text, from, to, seconds);

        // The step ends by the clock, not by the tweens, which a story that pauses its tweens would hold for ever.
        yield return yWaitReal(seconds + kBandLonger);
        m_tweenText.Kill(complete: true);
        m_tween.Kill(complete: true);
    }

    private static Tween Fade(Graphic graphic, float from, float to, float seconds) =>
        Tweens.Float(from, to, seconds, alpha => graphic.RenderAlpha = alpha).WithEase(Ease.OutQuad).Unscaled();

    private void KillFades()
    {
        m_tween?.Kill();
        m_tweenText?.Kill();
    }

    private static IEnumerator yWaitReal(float seconds, Func<bool>? isCut = null)
    {
        double end = Time.UnscaledNowExact + seconds;
        yield return WaitFor.While(() => Time.UnscaledNowExact < end && isCut?.Invoke() != true);
    }
}
