using Solvaren.Engine.Tweening;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>The letterbox: a bar above and a bar below the picture, which slide in and out together.</summary>
public sealed class UITalkComuFrameContrlller : Component
{
    [Stored] internal RectTransform m_image1 = null!;
    [Stored] internal RectTransform m_image2 = null!;

    private Tween? m_tween;

    public bool isShown { get; private set; }

    /// <summary>Shows or hides the bars over some seconds; the callback runs when they have arrived.</summary>
    public void Set(bool isShow, float seconds, Action? callback)
    {
        m_tween?.Kill(complete: true);
        isShown = isShow;
        Entity.SetShown(true);
        float height = m_image1.Rect.Height;
        float from = isShow ? height : 0f;
        float to = isShow ? 0f : height;
        m_tween = Tweens.Float(from, to, seconds, Place).WithEase(Ease.OutQuad).OnComplete(() =>
        {
            Entity.SetShown(isShow);
            callback?.Invoke();
        });
        Place(seconds > 0f ? from : to);
        if (seconds <= 0f)
        {
            m_tween.Kill(complete: true);
        }
    }

    /// <summary>Ends a slide where it was going.</summary>
    public void Complete() => m_tween?.Kill(complete: true);

    protected override void OnDestroy() => m_tween?.Kill();

    private void Place(float offset)
    {
        m_image1.AnchoredPosition = m_image1.AnchoredPosition with { Y = offset };
        m_image2.AnchoredPosition = m_image2.AnchoredPosition with { Y = -offset };
    }
}
