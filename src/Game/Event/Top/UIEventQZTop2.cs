using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The top page of an event in the second layout, which the battle event's top builds on: a time bonus is a rate,
/// the page tells the next reward of the event's points, and it leads to the battle selection.
/// </summary>
public class UIEventQZTop2 : UIEventQZTop
{
    [Stored] internal TextLabel? m_nextMissionPt;
    [Stored] internal TextLabel? m_nextMissionName;
    [Stored] internal RewardDataSetter? m_nextMissionRewardSetter;
    [Stored] internal Entity? m_nextMissionClearIcon;

    /// <summary>Its authored text is the format of the rate.</summary>
    [Stored] internal TextLabel? m_timeBonusRateText;

    private string m_timeBonusRateFormat = "";

    protected override bool isSecondLayout => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_timeBonusRateFormat = TextOf(m_timeBonusRateText);
    }

    protected override void SetUI()
    {
        base.SetUI();
        SetNextMission();
        SetText(m_timeBonusRateText, Format(m_timeBonusRateFormat, m_data.bonusTimeRate));
    }

    private void SetNextMission()
    {
        if (m_masterData is not { missionSheetId: > 0 } record
            || (m_nextMissionPt == null && m_nextMissionName == null && m_nextMissionRewardSetter == null))
        {
            return;
        }

        var next = EventNextMission.Find(record.missionSheetId);
        SetText(m_nextMissionPt, EventNextMission.PointText(next, m_data.eventPointTotal));
        SetText(m_nextMissionName, EventNextMission.NameText(next));
        if (next == null)
        {
            m_nextMissionRewardSetter.SetShown(false);
            m_nextMissionClearIcon.SetShown(true);
        }
        else if (m_nextMissionRewardSetter != null && RewardMaster.Get(next.rewardId) is { reward: [var first, ..] })
        {
            m_nextMissionRewardSetter.SetReward(first);
        }
    }
}
