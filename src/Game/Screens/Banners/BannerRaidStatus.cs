/*
 * Draws the raid stamina from Work.raidData onto a banner's pips, texts and icons each time
 * UpdateStamina is called. The call compares the stamina with the last one drawn to decide whether
 * the gauge is full, and switches between a countdown and a "full" look. Once full, further calls
 * return at once.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The raid stamina on a raid event's banner: its pips, the time to the next point, and a finished fes.</summary>
public sealed class BannerRaidStatus : Component
{
    public const string kPath = "Event/EventRaidCommon/BannerRaidStatus";

    [Stored] internal Entity[] m_StaminaGaugeList = [];
    [Stored] internal TextLabel m_StaminaText = null!;
    [Stored] internal TextLabel m_StaminaTextRed = null!;
    [Stored] internal TextLabel m_MaxStaminaText = null!;
    [Stored] internal TextLabel m_StaminaTimeText = null!;
    [Stored] internal Entity m_MaxStaminaIcon = null!;
    [Stored] internal Entity m_raidBadge = null!;
    [Stored] internal Entity m_gaugeFesEBase = null!;

    /// <summary>
    /// No real stamina is -1, so the first call always counts as a change.
    /// </summary>
    private int m_beforeStamina = -1;
    private int m_isFinish;

    /// <summary>The stamina was full when last drawn, and so nothing more changes on the panel.</summary>
    public bool isLifeMax { get; private set; }

    public void UpdateStamina(bool all)
    {
        if (isLifeMax)
        {
            return;
        }

        var raid = Work.raidData;
        (m_isFinish, int stamina, int max) = (raid.isFinish, raid.stamina, raid.staminaMax);
        // Fullness is worked out again only when the stamina changed or the caller asks for all; a
        // new maximum alone does not trigger it.
        if (stamina != m_beforeStamina || all)
        {
            m_beforeStamina = stamina;
            isLifeMax = stamina >= max;
        }

        var left = raid.staminaNextRecover - Work.currentTime;
        // Stops at the smaller of the maximum and the number of pips. With stamina 3 of 5, pips 0
        // to 2 light up and 3 and 4 go dark.
        for (int i = 0; i < max && i < m_StaminaGaugeList.Length; i++)
        {
            m_StaminaGaugeList[i].SetActive(i < stamina);
        }

        string value = stamina.ToString(CultureInfo.InvariantCulture);
        (m_StaminaText.Text, m_StaminaTextRed.Text) = (value, value);
        // A full gauge shows the red number and the icon; otherwise the plain number and the
        // countdown show.
        m_StaminaTimeText.SetShown(!isLifeMax);
        m_StaminaText.SetShown(!isLifeMax);
        m_StaminaTextRed.SetShown(isLifeMax);
        m_MaxStaminaIcon.SetActive(isLifeMax);
        if (!isLifeMax)
        {
            // Both parts are padded to two digits, so 4 minutes 5 seconds reads "04:05".
            m_StaminaTimeText.Text =
                string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);
        }

        m_MaxStaminaText.Text = max.ToString(CultureInfo.InvariantCulture);
        m_MaxStaminaText.SetShown(true);
        m_gaugeFesEBase.SetActive(true);
        m_raidBadge.SetActive(m_isFinish >= 1);
    }
}
