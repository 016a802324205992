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
    [Stored] internal TextLabel m_text = null!;

    private Tween? m_tween;
    private Routine? m_routine;
    private Func<bool>? m_isSkipHandler;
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
        m_routine = StartRoutine(yShow(callback));
    }

    public void Off()
    {
        StopRoutine(m_routine);
        m_tween?.Kill();
        m_group.Alpha = 0f;
        step = Step.None;
        Entity.SetShown(false);
    }

    protected override void OnEnable() => InputEvent.touchDown += OnTouchDown;

    protected override void OnDisable() => InputEvent.touchDown -= OnTouchDown;

    protected override void OnDestroy()
    {
        m_tween?.Kill();
        m_isSkipHandler = null;
    }

    /// <summary>A touch while the caption stays sends it away at once; while it fades in, it does nothing.</summary>
    private void OnTouchDown(InputEventData data) => m_isTouched |= step == Step.Wait;

    // The band's fade takes a tenth of a second longer than the text's, and its end ends the step.
    private IEnumerator yShow(Action? callback)
    {
        m_group.Alpha = 0f;
        yield return yWaitReal(kShowDelay);
        step = Step.Show;
        yield return yFade(0f, 1f);
        step = Step.Wait;
        m_isTouched = false;
        yield return yWaitReal(isSkip ? kStaySkip : kStay, () => m_isTouched);
        step = Step.Hide;
        yield return yFade(1f, 0f);
        Off();
        callback?.Invoke();
    }

    private IEnumerator yFade(float from, float to)
    {
        float seconds = (isSkip ? kFadeSkip : kFade) + kBandLonger;
        m_tween = Tweens.Float(from, to, seconds, alpha => m_group.Alpha = alpha).WithEase(Ease.OutQuad).Unscaled();
        yield return WaitFor.While(() => m_tween.IsActive);
    }

    private static IEnumerator yWaitReal(float seconds, Func<bool>? isCut = null)
    {
        double end = Time.UnscaledNowExact + seconds;
        yield return WaitFor.While(() => Time.UnscaledNowExact < end && isCut?.Invoke() != true);
    }
}
