using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Idol;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>A node of an idol's graph: it reaches her, her record and the room's places through her link.</summary>
public abstract class BaseStateActor : GraphNode
{
    protected HomeActorLink? homeActorLink => Live(Entity.Get<HomeActorLink>());

    protected HomeChara? chara => homeActorLink == null ? null : Live(homeActorLink.data.chara);

    protected HomeActorManager.Data? charaData => homeActorLink == null ? null : homeActorLink.data;

    protected HomeActorManager? manager => homeActorLink == null ? null : homeActorLink.manager;

    protected NavAgent? agent => homeActorLink == null ? null : Live(homeActorLink.agent);

    protected HomeMovePoint? GetPoint(int id) => manager is { location: { } location } ? location.GetPoint(id) : null;

    /// <summary>Plays one of the idol's standard motions, when she has a motion controller.</summary>
    protected void PlayStandard(StandardMotion standard)
    {
        HomeChara? idol = chara;
        ActorMotionControllerEx? controller = idol == null ? null : Live(idol.actorMotion);
        if (controller != null)
        {
            controller.ActionStandard(standard);
        }
    }

    private static T? Live<T>(T? value)
        where T : EngineObject => value == null ? null : value;
}
