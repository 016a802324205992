using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Holds a list still while a panel opens, whose changing size would otherwise set it drifting.</summary>
public class ScrollRectManager : Component
{
    [Stored] internal ScrollView? m_ScrollRect;
    [Stored] internal Entity? m_Content;

    /// <summary>The height at which the content is held.</summary>
    public int setY { get; set; }

    public void ScrollReset() => Hold(0);

    public void SetContentY(int setY)
    {
        if (m_Content != null)
        {
            m_Content.Transform.LocalPosition = new Vector3(m_Content.Transform.LocalPosition.X, setY, 0);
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
            setY = (int)m_Content.Transform.LocalPosition.Y;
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
