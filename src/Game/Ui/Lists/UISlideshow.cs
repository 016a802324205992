/*
 * Shows one picture at a time and turns pages in two steps. ToPrev or ToNext stores the step in
 * m_diff and starts the slide; SwitchViewData then applies the step and refreshes picture, page
 * numbers and buttons. It has to run for each turn, since it alone moves m_index and clears
 * m_isMove, without which ToPrev and ToNext do nothing.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>
/// Pages of pictures that can be closed once the last has been seen. A <see cref="SlideAnimation"/> turns them.
/// </summary>
public class UISlideshow : Component
{
    [Stored] internal Sprite[] m_spriteList = [];
    [Stored] internal Image m_image = null!;
    [Stored] internal TextLabel? m_nowPage;
    [Stored] internal TextLabel? m_maxPage;
    [Stored] internal Button m_closeButton = null!;
    [Stored] internal Button m_leftButton = null!;
    [Stored] internal Button m_rightButton = null!;

    private int m_index;
    private int m_diff;
    private bool m_isMove;
    private bool m_canClose;

    private bool isLastPage => m_index == m_spriteList.Length - 1;

    public void ToPrev()
    {
        if (!m_isMove && m_index != 0)
        {
            ChangeDeck(-1);
        }
    }

    public void ToNext()
    {
        if (!m_isMove && !isLastPage)
        {
            ChangeDeck(1);
        }
    }

    public void ChangeDeck(int diff)
    {
        m_diff = diff;
        m_isMove = true;
        var slide = Entity.Require<SlideAnimation>();
        if (diff < 1)
        {
            slide.ToLeft();
        }
        else
        {
            slide.ToRight();
        }
    }

    public void SwitchViewData()
    {
        // Wraps at both ends: with 5 pictures, index 0 and step -1 give 4. Only a direct
        // ChangeDeck call gets that far.
        m_index = (int)MathEx.Repeat(m_index + m_diff, m_spriteList.Length);
        m_image.Sprite = m_spriteList[m_index];
        m_nowPage.SetText($"{m_index + 1}");
        m_maxPage.SetText($"{m_spriteList.Length}");
        // Stays true after paging back; a single picture can be closed from the start.
        m_canClose |= isLastPage;
        m_leftButton.Interactable = m_index > 0;
        m_rightButton.Interactable = !isLastPage;
        m_closeButton.Interactable = m_canClose;
        m_isMove = false;
    }

    protected override void OnEnable() => SwitchViewData();
}
