/*
 * Fills its labels and icons from the master data when AddBoost is called, then rewrites the time
 * left in each update. The field m_limitTime links the two. It is null until the first known boost
 * arrives, which keeps OnUpdate idle and marks the call that sets the idol.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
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

        // Tested before m_limitTime is set below. An unknown boost id has already returned, so it
        // does not use up the first call.
        if (m_limitTime == null)
        {
            m_actorName.SetText(ActorMaster.Get(idolId)?.name);
            m_cardIcon.OrNull()?.SetActorId(idolId);
        }

        m_limitTime = limitTime;
        m_name.SetText(boost.name);
        m_info.SetText(boost.skillDesc);
        m_count.SetText(Lang.Fixed("のこり{0}回", boost.instanceCnt - usedCount));
        m_BoostIcon.OrNull()?.SetAppealSkillId(appealSkillId);
        m_BoostIcon.OrNull()?.SetPopupSkillList(false);
    }

    /// <summary>
    /// Arms run from the longest span down, so 1 day 5 hours gives only the day. A negative span
    /// fails the day and hour tests: -3 seconds is worded as run out, while -0.5 seconds still
    /// reads 00:00.
    /// </summary>
    internal static string Describe(TimeSpan left) => left switch
    {
        { Days: > kMostDaysShown } => Lang.Fixed("あと"),
        { Days: >= 1 } => Lang.Fixed("あと{0}日", left.Days),
        { Hours: >= 1 } => Lang.Fixed("あと{0}時間", left.Hours),
        { TotalSeconds: <= -1 } => Lang.Fixed("<color=red>時間切れ</color>"),
        _ => Lang.Fixed("あと{0}", ElapseTimeString.Clock(left)),
    };

    protected override void OnUpdate()
    {
        if (m_limitTime is { } limit)
        {
            m_limitText.SetText(Describe(limit - Work.currentTime));
        }
    }
}
