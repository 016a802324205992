using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Announces a boost that has just been won, and counts its time down.</summary>
public sealed class UIBoostText : Component
{
    private const int kMostDaysShown = 100;

    [Stored] internal ActorIcon? m_cardIcon;
    [Stored] internal TextLabel? m_actorName;
    [Stored] internal BoostIcon? m_BoostIcon;
    [Stored] internal TextLabel? m_name;
    [Stored] internal TextLabel? m_info;
    [Stored] internal TextLabel? m_count;
    [Stored] internal TextLabel? m_limitText;

    private DateTime? m_limitTime;

    /// <summary>The idol stays the one of the first call.</summary>
    public void AddBoost(int appealSkillId, DateTime limitTime, int usedCount, int idolId)
    {
        if (AppealSkillMaster.Get(appealSkillId) is not { } boost)
        {
            return;
        }

        if (m_limitTime == null)
        {
            m_actorName.SetText(ActorMaster.Get(idolId)?.name);
            m_cardIcon.OrNull()?.SetActorId(idolId);
        }

        m_limitTime = limitTime;
        m_name.SetText(boost.name);
        m_info.SetText(boost.skillDesc);
        m_count.SetText($"のこり{boost.instanceCnt - usedCount}回");
        m_BoostIcon.OrNull()?.SetAppealSkillId(appealSkillId);
        m_BoostIcon.OrNull()?.SetPopupSkillList(false);
    }

    internal static string Describe(TimeSpan left) => left switch
    {
        { Days: > kMostDaysShown } => "あと",
        { Days: >= 1 } => $"あと{left.Days}日",
        { Hours: >= 1 } => $"あと{left.Hours}時間",
        { TotalSeconds: <= -1 } => "<color=red>時間切れ</color>",
        _ => $"あと{ElapseTimeString.Clock(left)}",
    };

    protected override void OnUpdate()
    {
        if (m_limitTime is { } limit)
        {
            m_limitText.SetText(Describe(limit - Work.currentTime));
        }
    }
}
