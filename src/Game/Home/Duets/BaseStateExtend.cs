using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>A node of the duet graph: it reaches the home's idols and the duet under way through the graph's link.</summary>
public abstract class BaseStateExtend : GraphNode
{
    private HomeExtendLink? m_homeExtendLink;

    /// <summary>The duet graph's link, on the graph's own object, kept once found.</summary>
    protected HomeExtendLink? homeExtendLink => m_homeExtendLink = m_homeExtendLink.OrNull() ?? Entity.Get<HomeExtendLink>().OrNull();

    protected HomeActorManager? manager => homeExtendLink.OrNull() is { } link ? link.charaManager : null;

    protected HomeActorDuet? duet => manager?.actorDuet;

    /// <summary>The idol of a role and her record, when both are there.</summary>
    protected (HomeChara idol, HomeActorManager.Data data)? GetRole(HomeActorDuet.Target target) =>
        duet?.GetTargetChara(target) is { } idol && manager!.GetActorData(idol.actorData.actorId) is { } data
            ? (idol, data)
            : null;

    protected static IEnumerable<HomeActorDuet.Target> Roles(HomeActorDuet.Target target) => target switch
    {
        HomeActorDuet.Target.None => [HomeActorDuet.Target.Main, HomeActorDuet.Target.Side],
        _ => [target],
    };
}
