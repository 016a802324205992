using Solvaren.Game.Cutscenes;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>
/// The top of a raid event, in the first layout: over what both raid tops do, it shows the points to the next reward,
/// and its rules are fixed: a free first attack for everyone, an owner's bonus, and recovery items for sale.
/// </summary>
public sealed class UIEventQZTopRaid : UIEventQZTop, IBaseEventQZTopRaid
{
    private static readonly RaidRules s_rules = new(
        isFirstFreeAttack: true, isOwnerFirstFreeAttack: true, isOwnerBonus: true, isAllFriendBonus: false,
        isSellPotion: true);

    [Stored] internal RaidTopCommon m_raid = new();

    public enum TypeBG
    {
        Top = 0,
        Normal = 1,
        Stage1 = 2,
        Stage2 = 3,
        Stage3 = 4,
    }

    public RaidTopCommon raid => m_raid;

    /// <summary>The screen's fade, made on first use; none when it cannot be loaded.</summary>
    public FadeCamera? fadeCamera => m_raid.fadeCamera;

    /// <summary>Covers or uncovers the screen, until the first answer has been handled.</summary>
    public void Fade(bool isFadeOut, float duration) => m_raid.Fade(isFadeOut, duration);

    public void UpdateUI() => RaidTopCommon.ShowPoints(m_data, SetUI);

    public void UpdateExtraUI() => m_raid.UpdateNextReward();

    public void UpdateNextReward() => m_raid.UpdateNextReward();

    public void ChangeActor() => m_raid.ChangeActor(this);

    public void ChangeBG(TypeBG type) => m_raid.ChangeBG(type, this);

    protected override void OnStart()
    {
        base.OnStart();
        m_raid.Start(m_masterData is { isOpen: true });
    }

    protected override void GetEventQZData() =>
        m_raid.Request(UpdateUI, () => m_lock.Lock(ApiCommand.eventQZ.GetEventQZDataRaid(this, m_eventId, OnGetEventData)));

    protected override void OnGetEventData(CommandResult? result, CommandError? error) =>
        m_raid.OnAnswer(result, error, new RaidTopAnswer(this, m_eventId, s_rules, CloseEventPage, ImportEventData, () =>
        {
            UpdateUI();
            UpdateNextReward();
            UpdateEventPlayerPrefs();
        }));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_raid.Destroy();
    }
}
