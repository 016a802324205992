using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The raid stamina as pips and a number, with the time to the next point.</summary>
public sealed class UIRaidStamina : Component
{
    [Stored] internal TextLabel? m_textPoint;
    [Stored] internal TextLabel? m_textPointOver;
    [Stored] internal TextLabel? m_textPointMax;
    [Stored] internal TextLabel? m_textTime;
    [Stored] internal Entity[] m_on = [];
    [Stored] internal Entity? m_max;

    private int m_beforeStamina = -1;
    private bool m_isLifeMax;

    /// <summary>The display's recovery button: the raid stamina's recovery items.</summary>
    public void PopupStaminaRecover(CommonPopupLoader loader)
    {
        if (loader != null)
        {
            loader.SetActive(true);
            loader.addObject.OrNull()?.GetInChildren<StaminaRecoveryList>()?.SetRecoverType(StaminaRecoveryList.RecoverType.RAID);
        }
    }

    /// <param name="all">Redraws the pips and numbers even when the stamina has not changed.</param>
    public void UpdateStamina(bool all)
    {
        var raid = Work.raidData;
        int stamina = raid.stamina;
        int max = raid.staminaMax;
        if (stamina != m_beforeStamina || all)
        {
            m_beforeStamina = stamina;
            string shown = stamina.ToString(CultureInfo.InvariantCulture);
            m_textPoint.SetText(shown);
            m_textPoint.SetShown(stamina < max);
            m_textPointOver.SetText(shown);
            m_textPointOver.SetShown(stamina >= max);
            m_textPointMax.SetText(max.ToString(CultureInfo.InvariantCulture));
            for (int i = 0; i < max && i < m_on.Length; i++)
            {
                m_on[i].SetShown(i < stamina);
            }

            m_isLifeMax = raid.stamina >= raid.staminaMax;
        }

        // Only the minutes and seconds: a wait of an hour and more shows as its last hour.
        var left = raid.staminaNextRecover - Work.currentTime;
        m_textTime.SetText(m_isLifeMax ? "" : $"{left.Minutes:D2}:{left.Seconds:D2}");
        m_max.SetShown(m_isLifeMax);
    }

    protected override void OnEnable() => UpdateStamina(true);

    protected override void OnUpdate() => UpdateStamina(false);
}
