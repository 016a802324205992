using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>A balloon with the time left to the player's boost that runs out first; hidden when she has none.</summary>
public sealed class AppealBalloonBase : Component
{
    [Stored] internal Entity m_AppealBalloonImage = null!;
    [Stored] internal ElapseTimeString m_ets = null!;

    private DateTime? m_limitTimeSkill;

    protected override void OnEnable() => FindNextExpiry();

    protected override void OnUpdate()
    {
        if (m_limitTimeSkill <= Work.currentTime)
        {
            FindNextExpiry();
        }

        if (m_limitTimeSkill is { } limit)
        {
            m_ets.SetAppealSkillBalloon(limit);
        }
    }

    private void FindNextExpiry()
    {
        m_limitTimeSkill = Work.actorDataList
            .SelectMany(idol => idol.GetAppealSkillDataList())
            .Min(boost => (DateTime?)boost.limitTime);
        m_AppealBalloonImage.SetActive(m_limitTimeSkill != null);
    }
}
