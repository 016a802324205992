using Solvaren.Game.Cutscenes;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>
/// The top of a raid event, in the second layout: over what both raid tops do, it works out whether the event is
/// open, tallying or over, as an event top does, and its template sets the raid's rules.
/// </summary>
public sealed class UIEventQZTopRaid2 : UIEventQZTop2, IBaseEventQZTopRaid
{
    [Stored] internal RaidTopCommon m_raid = new();
    [Stored] internal bool m_isFirstFreeAttack;
    [Stored] internal bool m_isOwnerFirstFreeAttack = true;
    [Stored] internal bool m_isOwnerBonus;
    [Stored] internal bool m_isAllFriendBonus = true;
    [Stored] internal bool m_isSellPotion;

    public RaidTopCommon raid => m_raid;

    /// <summary>The screen's fade, made on first use; none when it cannot be loaded.</summary>
    public FadeCamera? fadeCamera => m_raid.fadeCamera;

    /// <summary>Covers or uncovers the screen, until the first answer has been handled.</summary>
    public void Fade(bool isFadeOut, float duration) => m_raid.Fade(isFadeOut, duration);

    private RaidRules rules =>
        new(m_isFirstFreeAttack, m_isOwnerFirstFreeAttack, m_isOwnerBonus, m_isAllFriendBonus, m_isSellPotion);

    public void UpdateUI() => RaidTopCommon.ShowPoints(m_data, SetUI);

    // Nothing to refresh: the second layout has no panel of the next reward.
    public void UpdateExtraUI()
    {
    }

    public void ChangeActor() => m_raid.ChangeActor(this);

    public void ChangeBG(UIEventQZTopRaid.TypeBG type) => m_raid.ChangeBG(type, this);

    protected override void OnStart()
    {
        base.OnStart();
        m_raid.Start(m_masterData is { isOpen: true });
    }

    protected override void GetEventQZData() =>
        m_raid.Request(UpdateUI, () => m_lock.Lock(ApiCommand.eventQZ.GetEventQZDataRaid(this, m_eventId, OnGetEventData)));

    protected override void OnGetEventData(CommandResult? result, CommandError? error) =>
        m_raid.OnAnswer(result, error, new RaidTopAnswer(this, m_eventId, rules, CloseEventPage, ImportEventData, () =>
        {
            m_openState = m_masterData?.isOpen != false ? 0 : m_data.isCollecting ? 1 : 2;
            UpdateUI();
            UpdateEventPlayerPrefs();
        }));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_raid.Destroy();
    }
}
