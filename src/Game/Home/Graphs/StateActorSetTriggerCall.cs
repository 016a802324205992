/*
 * On entry the node searches the room's list, then the navigator's data, for one entry other than
 * its own idol's, and calls the link found among that idol's children. When nobody matches, or she
 * has no link, nothing happens.
 */
namespace Solvaren.Game.Home;

/// <summary>
/// Calls another idol: the navigator, or whoever is talking. Her own talk stops, voice and all, and her graph hears
/// "Call".
/// </summary>
public sealed class StateActorSetTriggerCall : BaseStateActor
{
    [Stored] private Target m_target;

    private StateActorSetTriggerCall()
    {
    }

    public StateActorSetTriggerCall(Target target) => m_target = target;

    public enum Target
    {
        Navi,
        TalkingAnyone,
    }

    public override void OnStateBegin()
    {
        if (chara == null || manager == null)
        {
            return;
        }

        switch (m_target)
        {
            case Target.Navi:
                SetCallNavi();
                break;
            case Target.TalkingAnyone:
                SetCallTalkingAnyone();
                break;
        }
    }

    /// <summary>
    /// Either the flag or the matching id marks the navigator; an entry whose character is gone or
    /// inactive is passed over.
    /// </summary>
    public void SetCallNavi() => Call(Everyone().FirstOrDefault(data =>
        data != charaData && (data.isNavi || data.actorId == Net.Work.homeData.naviActorId)
        && data.chara.OrNull() is { } navi && navi.Entity.ActiveInHierarchy));

    /// <summary>
    /// With two idols talking, only the earlier in the list is called, since the search stops at
    /// its first match.
    /// </summary>
    public void SetCallTalkingAnyone() => Call(Everyone().FirstOrDefault(data => data != charaData && data.isTalk));

    /// <summary>The room's idols, and the navigator after them.</summary>
    private IEnumerable<HomeActorManager.Data> Everyone() => manager is not { } home ? []
        : home.naviData is { } navi ? home.list.Append(navi) : home.list;

    private static void Call(HomeActorManager.Data? data)
    {
        HomeChara? other = data?.chara.OrNull();
        HomeActorLink? link = other == null ? null : other.GetInChildren<HomeActorLink>().OrNull();
        if (link != null)
        {
            link.OnCall();
        }
    }
}
