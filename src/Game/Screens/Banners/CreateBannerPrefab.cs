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

    private UIBanner? m_instance;
    private LockObject m_lock = null!;

    public UIBanner? instance => m_instance;

    protected override void OnEnable()
    {
        m_instance.OrNull()?.Entity.Destroy();
        m_instance = null;
        if (!Work.IsTutorialEnd())
        {
            return;
        }

        m_instance = m_UIBanner.Entity.InstantiateUnder(m_locator).Require<UIBanner>();
        m_instance.Entity.SetActive(true);
        m_instance.SetParam(m_Position);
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
}
