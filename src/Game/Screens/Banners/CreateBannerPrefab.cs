using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>Makes the home's carousel of one corner afresh each time the home shows.</summary>
public sealed class CreateBannerPrefab : Component
{
    [Stored] internal UIBanner m_UIBanner = null!;
    [Stored] internal RectTransform m_locator = null!;
    [Stored] internal UIBanner.Position m_Position = UIBanner.Position.LeftBottom;

    /// <summary>
    /// Seconds that a new carousel waits at most for its first picture, while the one shown before stays in sight.
    /// </summary>
    public const float kMostHandOverSeconds = 1f;

    private UIBanner? m_instance;
    private LockObject m_lock = null!;

    // A new carousel shows once it has its picture, so that coming home never shows an empty frame; until then the
    // carousel of the last showing stays in sight over it, where there was one.
    private UIBanner? m_leaving;
    private bool m_isWaiting;
    private float m_handOverSeconds;

    public UIBanner? instance => m_instance;

    protected override void OnEnable()
    {
        m_leaving.OrNull()?.Entity.Destroy();
        (m_leaving, m_instance) = (m_instance.OrNull(), null);
        if (!Work.IsTutorialEnd())
        {
            HandOver();
            return;
        }

        m_instance = m_UIBanner.Entity.InstantiateUnder(m_locator).Require<UIBanner>();
        m_instance.Entity.SetActive(true);
        m_instance.SetParam(m_Position);
        (m_handOverSeconds, m_isWaiting) = (0, true);
        m_leaving.OrNull()?.Transform.SetAsLastSibling();
        SetShown(m_instance, false);
        UpdateHandOver();
        if (m_lock.isLocked || Work.homeData.isUpdateEventStatus)
        {
            return;
        }

        // A raid banner shows the player's raid stamina, which is fetched once until the home asks again.
        var raid = Work.homeData.bannerList.GetBannerList((int)m_Position)
            .Find(banner => UIBanner.IsRaid(banner.kind_id));
        if (raid == null)
        {
            return;
        }

        var command = ApiCommand.eventQZ.GetEventRaidMyPageData(this, raid.move_param, (result, error) =>
        {
            if (result != null)
            {
                Work.Import(result);
            }

            if (error == null)
            {
                Work.homeData.isUpdateEventStatus = true;
                m_instance.OrNull()?.UpdateEventStamina(true);
            }
        });
        command.HideIndicator().IgnoreError();
        m_lock.Lock(command);
    }

    protected override void OnCreate() => m_lock = new LockObject(this);

    protected override void OnUpdate()
    {
        m_handOverSeconds += Time.UnscaledDelta;
        UpdateHandOver();
    }

    private static void SetShown(UIBanner carousel, bool value)
    {
        CanvasGroup group = carousel.Entity.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts, group.Interactable) = (value ? 1 : 0, value, value);
    }

    private void UpdateHandOver()
    {
        if (m_isWaiting && (m_instance.OrNull() is not { } carousel || carousel.count == 0
            || carousel.isPictureShown || m_handOverSeconds >= kMostHandOverSeconds))
        {
            HandOver();
        }
    }

    private void HandOver()
    {
        m_leaving.OrNull()?.Entity.Destroy();
        (m_leaving, m_isWaiting) = (null, false);
        if (m_instance.OrNull() is { } carousel)
        {
            SetShown(carousel, true);
        }
    }
}
