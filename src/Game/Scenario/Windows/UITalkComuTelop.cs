using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>A caption across the middle of the screen: it fades in, stays, and fades out, in real seconds.</summary>
public sealed class UITalkComuTelop : Component
{
    private const float kFadeSeconds = 0.5f;
    private const float kStaySeconds = 2f;

    [Stored] internal CanvasGroup m_group = null!;
    [Stored] internal TextLabel m_text = null!;

    private Tween? m_tween;
    private Routine? m_routine;

    public void Set(string text, Action? callback, Func<bool> isSkip)
    {
        Off();
        m_text.Text = text;
        Entity.SetShown(true);
        m_routine = StartRoutine(yShow(callback, isSkip));
    }

    public void Off()
    {
        StopRoutine(m_routine);
        m_tween?.Kill();
        m_group.Alpha = 0f;
        Entity.SetShown(false);
    }

    private IEnumerator yShow(Action? callback, Func<bool> isSkip)
    {
        m_group.Alpha = 0f;
        if (!isSkip())
        {
            m_tween = Tweens.Float(0f, 1f, kFadeSeconds, alpha => m_group.Alpha = alpha).Unscaled();
            yield return WaitFor.While(() => m_tween.IsActive && !isSkip());
            m_tween.Kill(complete: true);
            double end = Time.UnscaledNowExact + kStaySeconds;
            yield return WaitFor.While(() => Time.UnscaledNowExact < end && !isSkip());
            m_tween = Tweens.Float(1f, 0f, kFadeSeconds, alpha => m_group.Alpha = alpha).Unscaled();
            yield return WaitFor.While(() => m_tween.IsActive && !isSkip());
        }

        Off();
        callback?.Invoke();
    }
}
