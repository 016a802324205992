/*
 * Shows stamina as numbers and a bar, and switches between a countdown layout and a full layout.
 * Refresh redraws everything from Work.userData; it runs on enable, on the user data's update
 * event, and from OnUpdate when the stamina differs from the value last drawn. Between refreshes,
 * OnUpdate rewrites only the countdown.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The player's stamina, with the time until the next point.</summary>
public class LiveGauge : Component
{
    [Stored] internal TextLabel m_lifeTime = null!;
    [Stored] internal Entity? m_maxIcon;
    [Stored] internal TextLabel m_nowLife = null!;
    [Stored] internal TextLabel m_nowLifeOver = null!;
    [Stored] internal TextLabel m_maxLife = null!;
    [Stored] internal InstantBarGauge m_gauge = null!;
    [Stored] internal Entity? m_comuSoonBadge;

    private bool m_isLifeMax;
    private int beforeStamina = -1;

    public void Refresh()
    {
        var user = Work.userData;
        m_comuSoonBadge.SetShown(GaugeBase.Ratio(user.eventPoint, user.eventPointMax) > ComuGauge.kSoonRatio);

        beforeStamina = user.stamina;
        // Stamina may exceed the maximum: 120 of 100 counts as full and reads 120 in
        // m_nowLifeOver, while the bar's ratio is clamped to 1.
        m_isLifeMax = beforeStamina >= user.staminaMax;
        m_nowLife.SetShown(!m_isLifeMax);
        m_lifeTime.SetShown(!m_isLifeMax);
        m_nowLifeOver.SetShown(m_isLifeMax);
        m_maxIcon.SetShown(m_isLifeMax);
        m_nowLife.Text = m_nowLifeOver.Text = $"{beforeStamina}";
        m_maxLife.Text = $"{user.staminaMax}";
        m_gauge.SetRatioFix(beforeStamina, user.staminaMax);
    }

    protected override void OnEnable()
    {
        // Updates raised while disabled were not heard, so the display is redrawn before listening
        // resumes.
        Refresh();
        Work.userData.updateListener += Refresh;
    }

    protected override void OnDisable() => Work.userData.updateListener -= Refresh;

    protected override void OnUpdate()
    {
        if (m_isLifeMax)
        {
            return;
        }

        m_lifeTime.Text = ElapseTimeString.Clock(Work.userData.staminaNextRecover - Work.currentTime);
        if (Work.userData.stamina != beforeStamina)
        {
            Refresh();
        }
    }
}
