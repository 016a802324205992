/*
 * Keeps the raid or battle stamina panel in step with the banner on show. At each page change
 * SwitchViewData calls ShowStatus, which builds the panel that the banner's kind needs and hides
 * the parent of one it does not. OnUpdate then runs UpdateEventStamina every frame, which shows a
 * parent still hidden once its stamina maximum is not zero, and refreshes the raid panel. A panel
 * is kept once built, so later turns only switch its parent on or off.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

// What an event's banner shows besides its picture: the player's raid stamina, or their battle stamina.
public sealed partial class UIBanner
{
    public const string kEventBattleStatusPath = "Event/EventBattlePrefabs/EventBattleCommon/BannerEventBattleStatus";

    [Stored] internal RectTransform m_RaidParam = null!;
    [Stored] internal RectTransform m_EventBattleParam = null!;

    private BannerRaidStatus? m_BannerRaidStatusObject;
    private Entity? m_BannerEventBattleStatusObject;

    public static bool IsRaid(int kind) => kind is 90 or 91;

    public static bool IsEventBattle(int kind) => kind is 100 or 101;

    /// <summary>Every frame, and once more with <paramref name="all"/> when the raid's stamina has been fetched.</summary>
    public void UpdateEventStamina(bool all)
    {
        // The list starts empty and can be refilled with nothing, and m_index would then point at
        // no banner.
        if (m_BannerDataList.Count == 0)
        {
            return;
        }

        var banner = m_BannerDataList[m_index];
        if (IsEventBattle(banner.kind_id) && Work.eventBattleData.staminaMax != 0 && !m_EventBattleParam.Entity.ActiveSelf)
        {
            m_EventBattleParam.Entity.SetActive(true);
            CreateEventBattleStatus();
        }

        if (!IsRaid(banner.kind_id) || Work.raidData.staminaMax == 0)
        {
            return;
        }

        // Shown again first, so that a full panel, which changes no more, comes back after another banner.
        if (!m_RaidParam.Entity.ActiveSelf)
        {
            m_RaidParam.Entity.SetActive(true);
            CreateRaidStatus();
        }

        // A full raid panel is left alone, even when all is true.
        if (m_BannerRaidStatusObject.OrNull() is { isLifeMax: true })
        {
            return;
        }

        m_BannerRaidStatusObject.OrNull()?.UpdateStamina(all);
    }

    public void CreateRaidStatus()
    {
        // Turns and frames both lead here, so a panel already built is kept; after a failed load
        // the field stays null and the next call tries again.
        if (m_BannerRaidStatusObject != null)
        {
            return;
        }

        if (ResourceManager.Load<Entity>(BannerRaidStatus.kPath).OrNull() is { } template)
        {
            var copy = template.InstantiateUnder(m_RaidParam);
            copy.SetActive(true);
            m_BannerRaidStatusObject = copy.Require<BannerRaidStatus>();
        }
    }

    /// <summary>The battle stamina's panel, which keeps itself up to date.</summary>
    public void CreateEventBattleStatus()
    {
        if (m_BannerEventBattleStatusObject != null)
        {
            return;
        }

        if (ResourceManager.Load<Entity>(kEventBattleStatusPath).OrNull() is { } template)
        {
            m_BannerEventBattleStatusObject = template.InstantiateUnder(m_EventBattleParam);
            m_BannerEventBattleStatusObject.SetActive(true);
        }
    }

    protected override void OnUpdate() => UpdateEventStamina(false);

    private void ShowStatus(BannerData banner)
    {
        if (IsRaid(banner.kind_id))
        {
            // The raid's parent is not switched on here: UpdateEventStamina does that, once the
            // raid's maximum is not zero.
            CreateRaidStatus();
        }
        else
        {
            m_RaidParam.Entity.SetActive(false);
        }

        bool isBattle = IsEventBattle(banner.kind_id);
        // Unlike the raid's, this parent follows the banner's kind at once, whatever the stamina
        // maximum.
        m_EventBattleParam.Entity.SetActive(isBattle);
        if (isBattle)
        {
            CreateEventBattleStatus();
        }
    }
}
