/*
 * Shows the player's stock of the growth item after an attack and works back from it to the stock
 * before. The attack's answer has to be imported into Work before SetParam runs, as RaidController
 * does, or both numbers come out too low.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The lesson points that an attack gave, before and after.</summary>
public sealed class PopupRaidRewardEntry : PopupRaid
{
    /// <summary>The item that receives the growth points.</summary>
    public const int kItemId = 2;

    [Stored] internal PrefabLoader? m_prefabIcon;
    [Stored] internal TextLabel? m_textInfo;
    [Stored] internal TextLabel? m_textName;
    [Stored] internal TextLabel? m_textNumBefore;
    [Stored] internal TextLabel? m_textNumAfter;

    private ItemIcon? m_icon;

    public ItemIcon? icon
    {
        get
        {
            // Looked up on first use and then kept. When no ItemIcon is found the field stays
            // null, so the next read tries again.
            if (m_icon == null && m_prefabIcon != null)
            {
                m_prefabIcon.SetActive(true);
                m_icon = m_prefabIcon.Entity.GetInChildren<ItemIcon>(includeInactive: true);
                if (m_prefabIcon.instance.OrNull() is { } copy)
                {
                    UIRaidRoot.Place(copy.Transform);
                }
            }

            return m_icon;
        }
    }

    public void SetParam(RaidData.FesAttack? attack)
    {
        if (attack == null)
        {
            return;
        }

        int after = Work.itemData.GetData(kItemId)?.num ?? 0;
        // A stock of 120 with 30 gained gives 90 before. A negative gain counts as 0, and a gain
        // larger than the stock gives 0, not a negative number.
        int before = Math.Max(0, after - Math.Max(0, attack.add_growth_point));
        if (icon.OrNull() is { } shown)
        {
            shown.SetMasterId(kItemId);
            shown.SetNumVisible(true, attack.add_growth_point);
            shown.SetBgVisible(true);
        }

        m_textName.SetText(ItemMaster.Get(kItemId)?.name ?? "????");
        m_textNumBefore.SetText(before.ToString(CultureInfo.InvariantCulture));
        m_textNumAfter.SetText(after.ToString(CultureInfo.InvariantCulture));
    }
}
