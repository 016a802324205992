using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The battle stamina: the points and the most the gauge refills to, a cell for each point, and the time to the next.
/// Stamina above the maximum, from items, shows in a text of its own.
/// </summary>
public sealed class EventQZBattleStaminaGauge : Component
{
    [Stored] internal TextLabel? m_staminaNow;
    [Stored] internal TextLabel? m_staminaNowOver;
    [Stored] internal TextLabel? m_staminaMax;
    [Stored] internal TextLabel? m_updateTime;
    [Stored] internal Entity[] m_gaugeList = [];
    [Stored] internal Entity? m_maxIcon;

    /// <summary>Lists the items that restore battle stamina.</summary>
    [Stored] internal CommonPopupLoader? m_recoverPopup;

    private int m_beforeStamina;
    private bool m_isLifeMax;

    // The countdown is written again only when its second changes.
    private int m_shownSeconds = -1;

    protected override void OnEnable() => UpdateStamina(all: true);

    protected override void OnUpdate() => UpdateStamina(all: false);

    /// <summary>Opens the list of the items that restore battle stamina.</summary>
    public void PopupStaminaRecover()
    {
        if (m_recoverPopup != null)
        {
            m_recoverPopup.SetActive(true);
            m_recoverPopup.addObject.OrNull()?.Get<StaminaRecoveryList>()?.SetRecoverType(StaminaRecoveryList.RecoverType.EVENT_BATTLE);
        }
    }

    public void UpdateStamina(bool all)
    {
        var battle = Work.eventBattleData;
        int stamina = battle.stamina;
        int max = battle.staminaMax;
        if (stamina != m_beforeStamina || all)
        {
            m_beforeStamina = stamina;
            Show(m_staminaNow, stamina, stamina < max);
            Show(m_staminaNowOver, stamina, stamina >= max);
            Show(m_staminaMax, max, true);
            for (int cell = 0; cell < max && cell < m_gaugeList.Length; cell++)
            {
                m_gaugeList[cell].SetShown(cell < stamina);
            }

            m_isLifeMax = stamina >= max;
            m_shownSeconds = -1;
        }

        if (m_updateTime != null)
        {
            TimeSpan left = battle.staminaNextRecover - Work.currentTime;
            int seconds = m_isLifeMax ? -2 : Math.Max(0, (int)left.TotalSeconds);
            if (seconds != m_shownSeconds)
            {
                m_shownSeconds = seconds;
                m_updateTime.Text = m_isLifeMax ? "" : Countdown(left);
            }
        }

        m_maxIcon.SetShown(m_isLifeMax);
    }

    /// <summary>Minutes and seconds, as "04:05".</summary>
    public static string Countdown(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", Math.Max(0, left.Minutes), Math.Max(0, left.Seconds));

    private static void Show(TextLabel? text, int value, bool shown)
    {
        if (text != null)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
            text.SetShown(shown);
        }
    }
}
