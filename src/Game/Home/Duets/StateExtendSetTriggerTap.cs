namespace Solvaren.Game.Home;

/// <summary>Taps the idol of a role, as the player's touch would, with the same rules.</summary>
public sealed class StateExtendSetTriggerTap : BaseStateExtend
{
    [Stored] private HomeActorDuet.Target m_target;

    private StateExtendSetTriggerTap()
    {
    }

    public StateExtendSetTriggerTap(HomeActorDuet.Target target) => m_target = target;

    public override void OnStateBegin()
    {
        if (duet?.GetTargetChara(m_target) is { } idol && idol.GetInChildren<HomeActorLink>().OrNull() is { } link)
        {
            link.OnTap(HomeActorLink.Trigger.Tap);
        }
    }
}
