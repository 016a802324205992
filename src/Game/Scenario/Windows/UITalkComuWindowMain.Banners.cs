using Solvaren.Engine.Tweening;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

// The banner that names the place. It has its own animation, so that no other banner can leave it on screen.
public sealed partial class UITalkComuWindowMain
{
    public void SetBgNameOn(string name)
    {
        if (m_bgNameState == BannerState.Show)
        {
            m_tweenBgName?.Kill();
            m_tweenBgName = Slide(m_bgNameShown.X - kBgNameHideX, () => ShowBgName(name));
            return;
        }

        ShowBgName(name);
    }

    public void SetBgNameOff(bool isDirect)
    {
        if (!isDirect && m_tweenBgName is { IsActive: true })
        {
            if (m_bgNameState == BannerState.Show)
            {
                m_tweenBgName.Kill();
                m_tweenBgName = Slide(m_bgNameShown.X - kBgNameHideX, () => m_bgName.SetShown(false));
            }
            else if (m_bgNameState != BannerState.Out)
            {
                m_tweenBgName.Kill();
                m_bgName.SetShown(false);
            }
        }
        else
        {
            m_tweenBgName?.Kill();
            m_bgName.SetShown(false);
        }

        m_bgNameState = BannerState.Hide;
    }

    private void ShowBgName(string name)
    {
        m_tweenBgName?.Kill();
        m_bgNameText.Text = name;
        m_bgNameState = BannerState.In;
        m_bgName.AnchoredPosition = m_bgNameShown with { X = m_bgNameShown.X - kBgNameHideX };
        m_bgName.SetShown(true);
        m_tweenBgName = Slide(m_bgNameShown.X, () =>
        {
            m_bgName.AnchoredPosition = m_bgNameShown;
            m_bgNameState = BannerState.Show;
            m_tweenBgName = Tweens.Delay(kBgNameStay, HideBgName, unscaled: true);
        });
    }

    private void HideBgName()
    {
        m_bgNameState = BannerState.Out;
        m_tweenBgName = Slide(m_bgNameShown.X - kBgNameHideX, () =>
        {
            m_bgNameState = BannerState.Hide;
            m_bgName.SetShown(false);
            m_tweenBgName = null;
        });
    }

    private Tween Slide(float x, Action arrived) =>
        Tweens.Float(m_bgName.AnchoredPosition.X, x, kSlideSeconds, value =>
                m_bgName.AnchoredPosition = m_bgName.AnchoredPosition with { X = value })
            .WithEase(Ease.InOutQuad)
            .OnComplete(arrived);
}
