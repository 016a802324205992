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

    public void SetCallNavi() => Call(manager?.list.FirstOrDefault(data =>
        data != charaData && data.actorId == Net.Work.homeData.naviActorId && data.chara.OrNull() is { } navi
        && navi.Entity.ActiveInHierarchy));

    public void SetCallTalkingAnyone() => Call(manager?.list.FirstOrDefault(data => data != charaData && data.isTalk));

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
