using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Sends the idol who stands at a front spot back to her place, to make room; one within reach is put back at once
/// instead of walking past.
/// </summary>
public sealed class StateActorSetTriggerBack : BaseStateActor
{
    /// <summary>Metres within which the idol in front is put back at once.</summary>
    private const float kNearbyDistance = 2f;

    [Stored] private Target m_target;

    private StateActorSetTriggerBack()
    {
    }

    public StateActorSetTriggerBack(Target target) => m_target = target;

    public enum Target
    {
        ActorOnFront,
    }

    public override void OnStateBegin()
    {
        if (m_target == Target.ActorOnFront && charaData is { } data && data.actorId != Work.homeData.naviActorId)
        {
            SetBackFrontChara(data);
        }
    }

    private void SetBackFrontChara(HomeActorManager.Data data)
    {
        HomeChara? idol = chara;
        if (idol == null || manager?.GetActorOnFront(data) is not { } front || front.chara.OrNull() is not { } other)
        {
            return;
        }

        if (Vector3.Distance(idol.Transform.Position, other.Transform.Position) <= kNearbyDistance)
        {
            front.isForcedTeleport = true;
        }

        other.GetInChildren<HomeActorLink>().OrNull()?.OnBack();
    }
}
