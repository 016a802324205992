using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>
/// A count on a button of the home's menu. It goes stale on every update of its counts and, after the first frame
/// in which no panel is opening, shows its count ("99+" above 99), or hides for none.
/// </summary>
public abstract class HomeBadge : Component
{
    private const int kBadgeMax = 99;

    [Stored] internal TextLabel? m_countText;
    [Stored] internal Entity m_badge = null!;

    /// <summary>The button's picture, which takes <see cref="m_onSprite"/> while there is something to count.</summary>
    [Stored] internal Image? m_buttonImage;
    [Stored] internal Sprite? m_onSprite;

    private Sprite? m_offSprite;

    private bool m_isChaeckActive;

    /// <summary>False makes the badge count again.</summary>
    public bool isChaeckActive
    {
        set => m_isChaeckActive = value;
    }

    protected abstract int count { get; }

    /// <summary>Where the badge stays hidden, and stale.</summary>
    protected virtual bool isSilenced => false;

    protected override void OnStart() => m_offSprite = m_buttonImage.OrNull()?.Sprite;

    protected override void OnEnable()
    {
        m_isChaeckActive = false;
        Work.homeData.badgeCount.updateListener += MarkStale;
        Subscribe(MarkStale);
    }

    protected override void OnDisable()
    {
        Work.homeData.badgeCount.updateListener -= MarkStale;
        Unsubscribe(MarkStale);
    }

    /// <summary>Subscribes to the update of what the badge counts.</summary>
    protected abstract void Subscribe(Action refresh);

    protected abstract void Unsubscribe(Action refresh);

    protected override void OnLateUpdate()
    {
        if (m_isChaeckActive || UIAnimation.GetOpenAnimationListCount() > 0 || m_badge == null)
        {
            return;
        }

        if (isSilenced)
        {
            m_badge.SetActive(false);
            return;
        }

        int number = count;
        if (m_countText != null)
        {
            ShowCount(m_countText, number);
        }

        m_badge.SetActive(number > 0);
        Sprite? sprite = number > 0 ? m_onSprite : m_offSprite;
        if (m_buttonImage != null && sprite != null)
        {
            m_buttonImage.Sprite = sprite;
        }

        m_isChaeckActive = true;
    }

    /// <summary>Writes the count into the badge's text: "99+" above 99.</summary>
    protected virtual void ShowCount(TextLabel text, int number) => text.Text = number > kBadgeMax ? "99+" : $"{number}";

    private void MarkStale() => m_isChaeckActive = false;
}
