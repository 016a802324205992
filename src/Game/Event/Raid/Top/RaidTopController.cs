using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The raid pages' way to the event top under them; without one it does nothing. The events' tops have one layout, so
/// this is the only one it looks for.
/// </summary>
public sealed class RaidTopController
{
    private readonly UIEventQZTopRaid? m_top = World.FindFirst<UIEventQZTopRaid>();

    public Action? onStartupHandler
    {
        get => m_top.OrNull()?.onStartupHandler;
        set
        {
            if (m_top != null)
            {
                m_top.onStartupHandler = value;
            }
        }
    }

    public void SetActive(bool active) => m_top.OrNull()?.Entity.SetActive(active);

    public void ChangeActor() => m_top.OrNull()?.ChangeActor();

    public void UpdateExtraUI() => m_top.OrNull()?.UpdateExtraUI();

    public void ChangeBG(UIEventQZTopRaid.TypeBG type) => m_top.OrNull()?.ChangeBG(type);

    public int GetDisplayActorId() => m_top.OrNull()?.GetDisplayActorId() ?? 0;

    public void UpdateUI() => m_top.OrNull()?.UpdateUI();

    public void UpdateEventInfo() => m_top.OrNull()?.UpdateEventInfo();

    public CommonPopupLoader? GetCommonPopupLoaderCreate() => m_top.OrNull()?.GetCommonPopupLoaderCreate();

    public CommonPopupLoader? GetCommonPopupLoaderMember() => m_top.OrNull()?.GetCommonPopupLoaderMember();

    public CommonPopupLoader? GetCommonPopupLoaderReward() => m_top.OrNull()?.GetCommonPopupLoaderReward();

    public CommonPopupLoader? GetCommonPopupLoaderRewardFailed() => m_top.OrNull()?.GetCommonPopupLoaderRewardFailed();

    public CommonPopupLoader? GetCommonPopupLoaderRewardEntry() => m_top.OrNull()?.GetCommonPopupLoaderRewardEntry();

    public CommonPopupLoader? GetCommonPopupLoaderMission() => m_top.OrNull()?.GetCommonPopupLoaderMission();
}
