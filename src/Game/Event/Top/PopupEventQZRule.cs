using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The rules of an event, a picture a page. It closes only once the last page has been seen; until then a next button
/// stands where the close button will be.
/// </summary>
public sealed class PopupEventQZRule : Component
{
    private const string kPageSound = "SE_SYS_PAGE";

    [Stored] internal TextLabel? m_nowPage;
    [Stored] internal TextLabel? m_maxPage;
    [Stored] internal ButtonEx m_closeButton = null!;
    [Stored] internal ButtonEx m_nextButton = null!;
    [Stored] internal ButtonEx m_leftButton = null!;
    [Stored] internal ButtonEx m_rightButton = null!;
    [Stored] internal Image m_image = null!;

    /// <summary>Slides the page out and in; its change event calls <see cref="SwitchViewData"/>.</summary>
    [Stored] internal SlideAnimation m_slide = null!;

    private Sprite[] m_ruleSprite = [];
    private int m_index;
    private int m_diff;
    private bool m_isMove;
    private bool m_canClose;

    public int index => m_index;

    public bool canClose => m_canClose;

    public void SetSprite(Sprite[] images)
    {
        m_ruleSprite = images;
        SwitchViewData();
    }

    /// <summary>Applies the step that the slide was started for, and shows the page.</summary>
    public void SwitchViewData()
    {
        int count = m_ruleSprite.Length;
        if (count == 0)
        {
            m_isMove = false;
            return;
        }

        m_index = ((m_index + m_diff) % count + count) % count;
        m_diff = 0;
        m_image.Sprite = m_ruleSprite[m_index];
        if (m_nowPage != null)
        {
            m_nowPage.Text = $"{m_index + 1}";
        }

        if (m_maxPage != null)
        {
            m_maxPage.Text = $"{count}";
        }

        m_leftButton.SetShown(m_index > 0);
        m_rightButton.SetShown(m_index < count - 1);
        m_canClose |= m_index == count - 1;
        m_closeButton.SetShown(m_canClose);
        m_nextButton.SetShown(!m_canClose);
        m_isMove = false;
    }

    public void ToPrevSlide()
    {
        if (CanGoBack())
        {
            SoundManager.Play(kPageSound);
            ChangeDeck(-1);
        }
    }

    public void ToNextSlide()
    {
        if (CanGoOn())
        {
            SoundManager.Play(kPageSound);
            ChangeDeck(1);
        }
    }

    public void ToPrev()
    {
        if (CanGoBack())
        {
            ChangeDeck(-1);
        }
    }

    public void ToNext()
    {
        if (CanGoOn())
        {
            ChangeDeck(1);
        }
    }

    public void ChangeDeck(int diff)
    {
        m_diff = diff;
        m_isMove = true;
        if (diff < 1)
        {
            m_slide.ToLeft();
        }
        else
        {
            m_slide.ToRight();
        }
    }

    /// <summary>Shows a picture without changing the page.</summary>
    public void ImageOnlySetImage(Sprite? sprite)
    {
        if (sprite != null)
        {
            m_image.Sprite = sprite;
        }
    }

    private bool CanGoBack() => !m_isMove && m_index != 0;

    private bool CanGoOn() => !m_isMove && m_index < m_ruleSprite.Length - 1;
}
