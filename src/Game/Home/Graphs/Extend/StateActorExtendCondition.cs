namespace Solvaren.Game.Home;

/// <summary>A condition on the duet graph that the idol plays a role in; false while she plays none.</summary>
public abstract class StateActorExtendCondition : StateActorCondition
{
    protected StateActorExtendCondition()
    {
    }

    protected StateActorExtendCondition(string nextState, bool boolValue)
        : base(nextState, boolValue)
    {
    }

    /// <summary>The duet graph's link, while the idol plays an active role in the duet under way.</summary>
    protected HomeExtendLink? activeLink =>
        manager?.actorDuet is { } duet && duet.extendLink.OrNull() is { } link && duet.IsActiveDuet(charaData) ? link : null;

    protected override bool? Test() => activeLink.OrNull() is { } link && Test(link);

    protected abstract bool Test(HomeExtendLink link);
}
