using Solvaren.Engine.Tweening;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// A banner of the main window that slides in from the left, stays a while and slides out again. Each banner has its
/// own animation, so that starting one never leaves another standing on the screen.
/// </summary>
public sealed class UITalkComuBanner(RectTransform banner, float hideDistance, float staySeconds)
{
    private const float kSlideSeconds = 0.5f;

    private Vector2 m_shown;
    private Tween? m_tween;

    public enum MoveState
    {
        Hide,
        In,
        Show,
        Out,
    }

    public MoveState state { get; private set; }

    private float hiddenX => m_shown.X - hideDistance;

    /// <summary>Takes the banner's present place as the one where it is shown, and hides it.</summary>
    public void Init()
    {
        m_shown = banner.AnchoredPosition;
        SetOff(true);
    }

    /// <summary>Slides the banner in; one already shown slides out first, and is filled when it comes back.</summary>
    public void SetOn(Action fill)
    {
        if (state == MoveState.Show)
        {
            m_tween?.Kill();
            m_tween = Slide(hiddenX, () => Show(fill));
            return;
        }

        Show(fill);
    }

    /// <summary>Takes the banner away: one that is shown slides out, unless it must go at once.</summary>
    public void SetOff(bool isDirect)
    {
        if (!isDirect && m_tween is { IsActive: true })
        {
            if (state == MoveState.Show)
            {
                m_tween.Kill();
                m_tween = Slide(hiddenX, () => banner.SetShown(false));
            }
            else if (state != MoveState.Out)
            {
                m_tween.Kill();
                banner.SetShown(false);
            }
        }
        else
        {
            m_tween?.Kill();
            banner.SetShown(false);
        }

        state = MoveState.Hide;
    }

    public void Kill() => m_tween?.Kill();

    private void Show(Action fill)
    {
        m_tween?.Kill();
        fill();
        state = MoveState.In;
        banner.AnchoredPosition = m_shown with { X = hiddenX };
        banner.SetShown(true);
        m_tween = Slide(m_shown.X, () =>
        {
            banner.AnchoredPosition = m_shown;
            state = MoveState.Show;
            m_tween = Tweens.Delay(staySeconds, Hide, unscaled: true);
        });
    }

    private void Hide()
    {
        state = MoveState.Out;
        m_tween = Slide(hiddenX, () =>
        {
            banner.AnchoredPosition = m_shown with { X = hiddenX };
            state = MoveState.Hide;
            banner.SetShown(false);
            m_tween = null;
        });
    }

    private Tween Slide(float x, Action arrived) =>
        Tweens.Float(banner.AnchoredPosition.X, x, kSlideSeconds, value =>
                banner.AnchoredPosition = banner.AnchoredPosition with { X = value })
            .WithEase(Ease.InOutQuad)
            .Unscaled()
            .OnComplete(arrived);
}
