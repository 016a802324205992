/*
 * Looks for an event top once, at construction, and forwards each call to the one it found. The
 * target is chosen anew on every call, through the interface that both layouts share, so callers
 * need not know which layout is there. Once that top is destroyed, methods and the setter do
 * nothing and getters give null or 0; a top that appears later is not picked up, as no second
 * search is made.
 */
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The raid pages' way to the event top under them: the second layout's when the scene has one, else the first
/// layout's; without either it does nothing.
/// </summary>
public sealed class RaidTopController
{
    /// <summary>
    /// Stays null when the second layout was found, so destroying that one later does not bring the
    /// first into play.
    /// </summary>
    private readonly UIEventQZTopRaid? m_eventTop;
    private readonly UIEventQZTopRaid2? m_eventTop2;

    public RaidTopController()
    {
        m_eventTop2 = World.FindFirst<UIEventQZTopRaid2>();
        if (m_eventTop2 == null)
        {
            m_eventTop = World.FindFirst<UIEventQZTopRaid>();
        }
    }

    public Action? onStartupHandler
    {
        get => top?.onStartupHandler;
        set
        {
            if (top is { } page)
            {
                page.onStartupHandler = value;
            }
        }
    }

    // A top that has been destroyed counts as none.
    private IBaseEventQZTopRaid? top => m_eventTop2 != null ? m_eventTop2 : m_eventTop != null ? m_eventTop : null;

    /// <summary>
    /// Makes the same choice as top, but typed as Component, through which SetActive reaches the
    /// Entity; the two must stay in step.
    /// </summary>
    private Component? topComponent => m_eventTop2 != null ? m_eventTop2 : m_eventTop != null ? m_eventTop : null;

    public void SetActive(bool active) => topComponent.OrNull()?.Entity.SetActive(active);

    public void ChangeActor() => top?.ChangeActor();

    public void UpdateExtraUI() => top?.UpdateExtraUI();

    public void ChangeBG(UIEventQZTopRaid.TypeBG type) => top?.ChangeBG(type);

    public int GetDisplayActorId() => top?.GetDisplayActorId() ?? 0;

    public void UpdateUI() => top?.UpdateUI();

    public void UpdateEventInfo() => top?.UpdateEventInfo();

    public CommonPopupLoader? GetCommonPopupLoaderCreate() => top?.GetCommonPopupLoaderCreate();

    public CommonPopupLoader? GetCommonPopupLoaderMember() => top?.GetCommonPopupLoaderMember();

    public CommonPopupLoader? GetCommonPopupLoaderReward() => top?.GetCommonPopupLoaderReward();

    public CommonPopupLoader? GetCommonPopupLoaderRewardFailed() => top?.GetCommonPopupLoaderRewardFailed();

    public CommonPopupLoader? GetCommonPopupLoaderRewardEntry() => top?.GetCommonPopupLoaderRewardEntry();

    public CommonPopupLoader? GetCommonPopupLoaderMission() => top?.GetCommonPopupLoaderMission();
}
