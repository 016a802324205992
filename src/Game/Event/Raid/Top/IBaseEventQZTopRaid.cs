using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// What the raid pages ask of the event top under them, in either layout. What both layouts do alike is their
/// <see cref="raid"/>'s.
/// </summary>
public interface IBaseEventQZTopRaid
{
    RaidTopCommon raid { get; }

    Action? onStartupHandler
    {
        get => raid.onStartupHandler;
        set => raid.onStartupHandler = value;
    }

    void UpdateEventInfo() => raid.UpdateEventInfo();

    int GetDisplayActorId() => raid.displayActorId;

    void UpdateUI();

    void UpdateExtraUI();

    void ChangeActor();

    void ChangeBG(UIEventQZTopRaid.TypeBG type);

    CommonPopupLoader? GetCommonPopupLoaderCreate() => raid.m_popupCreate;

    CommonPopupLoader? GetCommonPopupLoaderMember() => raid.m_popupMember;

    CommonPopupLoader? GetCommonPopupLoaderReward() => raid.m_popupReward;

    CommonPopupLoader? GetCommonPopupLoaderRewardFailed() => raid.m_popupRewardFailed;

    CommonPopupLoader? GetCommonPopupLoaderRewardEntry() => raid.m_popupRewardEntry;

    CommonPopupLoader? GetCommonPopupLoaderMission() => raid.m_popupMission;
}
