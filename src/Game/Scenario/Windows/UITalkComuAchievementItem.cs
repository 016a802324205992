using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// One notice of something the story unlocked: it slides in from the left below the ones before it, stays, slides
/// back and goes.
/// </summary>
public sealed class UITalkComuAchievementItem : Component
{
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal TextLabel m_message = null!;
    [Stored] internal float m_moveX = 500f;
    [Stored] internal float m_durationIn = 0.5f;
    [Stored] internal float m_durationStay = 2.5f;
    [Stored] internal float m_durationOut = 0.5f;

    /// <summary>The gap between notices stacked one below the other.</summary>
    [Stored] internal float m_diffY = 4f;

    private Tween? m_tween;

    /// <summary>Seconds from the start of the slide in to the end of the slide out.</summary>
    public float getDisplayTime => m_durationIn + m_durationStay + m_durationOut;

    /// <summary>Places the notice at its place in the stack and shows it once the delay, in real seconds, is over.</summary>
    public void SetText(int pos, string? title, string? msg, float delay)
    {
        m_title.Text = title ?? "";
        m_message.Text = msg ?? "";
        Vector2 stay = RectTransform.AnchoredPosition - new Vector2(0f, pos * (RectTransform.SizeDelta.Y + m_diffY));
        float hidden = stay.X - m_moveX;
        RectTransform.AnchoredPosition = stay with { X = hidden };
        m_tween?.Kill();
        m_tween = Tweens.Delay(delay, () => Slide(hidden, stay.X, m_durationIn, () =>
            m_tween = Tweens.Delay(m_durationStay, () => Slide(stay.X, hidden, m_durationOut, () => Entity.SetActive(false)), unscaled: true)),
            unscaled: true);
    }

    protected override void OnDestroy() => m_tween?.Kill();

    private void Slide(float from, float to, float seconds, Action done) =>
        m_tween = Tweens.Float(from, to, seconds, x => RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = x })
            .WithEase(Ease.InOutQuad).Unscaled().OnComplete(done);
}
