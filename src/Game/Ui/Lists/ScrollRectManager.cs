using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Holds a list still while a panel opens, whose changing size would otherwise set it drifting.</summary>
public class ScrollRectManager : Component
{
    [Stored] internal ScrollView? m_ScrollRect;
    [Stored] internal Entity? m_Content;

    /// <summary>How far down the list is held.</summary>
    public int setY { get; set; }

    public void ScrollReset() => Hold(0);

    public void SetContentY(int setY)
    {
        if (m_Content != null)
        {
            var content = m_Content.Require<RectTransform>();
            content.AnchoredPosition = content.AnchoredPosition with { Y = setY };
        }
    }

    protected override void OnUpdate()
    {
        if (m_ScrollRect == null || m_Content == null)
        {
            return;
        }

        if (UIAnimation.GetOpenAnimationListCount() < 1)
        {
            setY = (int)m_Content.Require<RectTransform>().AnchoredPosition.Y;
        }
        else
        {
            Hold(setY);
        }
    }

    private void Hold(int y)
    {
        SetContentY(y);
        m_ScrollRect.OrNull()?.StopMovement();
    }
}
