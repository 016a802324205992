using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>What the raid pages ask of the event top under them.</summary>
public interface IBaseEventQZTopRaid
{
    Action? onStartupHandler { get; set; }

    void UpdateEventInfo();

    int GetDisplayActorId();

    void UpdateUI();

    void UpdateExtraUI();

    void ChangeActor();

    void ChangeBG(UIEventQZTopRaid.TypeBG type);

    CommonPopupLoader? GetCommonPopupLoaderCreate();

    CommonPopupLoader? GetCommonPopupLoaderMember();

    CommonPopupLoader? GetCommonPopupLoaderReward();

    CommonPopupLoader? GetCommonPopupLoaderRewardFailed();

    CommonPopupLoader? GetCommonPopupLoaderRewardEntry();

    CommonPopupLoader? GetCommonPopupLoaderMission();
}
