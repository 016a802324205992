using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// An idol built for the home joins it: on a free place of the room, walking with an agent, or on the navigator's spot;
/// her graph starts, and clicks on her model reach it.
/// </summary>
internal sealed class HomeActorRegister(HomeActorManager manager)
{
    /// <summary>Metres a second of an idol's walk.</summary>
    private const float kWalkSpeed = 1.1f;

    /// <summary>Metres a second per second with which her walk gathers speed.</summary>
    private const float kWalkAcceleration = 3f;

    /// <summary>Degrees a second of her turn as she walks.</summary>
    private const float kTurnSpeed = 300f;

    /// <summary>Metres round her that the other walkers keep off.</summary>
    private const float kWalkerRadius = 0.25f;

    /// <summary>Seconds a room idol takes to fade in once her first motion starts; the navigator is quicker.</summary>
    private const float kFadeInSeconds = 2f;

    private const float kNaviFadeInSeconds = 1f;

    /// <summary>Puts a built idol on a free place of the room and starts her graph.</summary>
    public void AddActor(HomeChara chara, BehaviourGraph graph)
    {
        if (manager.location is not { } location)
        {
            return;
        }

        var data = new HomeActorManager.Data { actorId = chara.actorData.actorId, chara = chara, isDuetRest = true };
        chara.durationTransmissionRelease = kFadeInSeconds;
        location.Update();
        if (manager.actorDuet.GetLocationStartPos(data) is >= 0 and int duetPos)
        {
            (data.positionId, data.isDuetRest) = (duetPos, false);
        }
        else
        {
            data.positionId = location.GetLocationStartPos(
                data, manager.actorDuet.duetInfo?.posMain ?? -1, manager.actorDuet.duetInfo?.posSide ?? -1);
        }

        if (location.GetPoint(data.positionId) is { } point)
        {
            chara.Transform.Position = point.position;
            chara.Transform.Euler = point.angles;
        }

        var link = chara.Entity.Add<HomeActorLink>();
        (link.data, link.manager) = (data, manager);
        LetWalk(link);
        link.runner = chara.Entity.Add<GraphRunner>();
        link.runner.Graph = graph;
        link.SetStartup(isFirst: true);
        link.ConnectModeController(manager.modeController);
        HearClicks(link);
        manager.Add(data);
    }

    /// <summary>Gives her the agent that walks her round the room, unless she has one.</summary>
    public static void LetWalk(HomeActorLink link)
    {
        if (link.agent.OrNull() != null)
        {
            return;
        }

        var agent = link.Entity.GetOrAdd<NavAgent>();
        SetWalkPace(agent);
        (agent.AngularSpeed, agent.Radius) = (kTurnSpeed, kWalkerRadius);
        link.agent = agent;
    }

    /// <summary>
    /// Puts her agent to the pace of her own few steps, as she fades out or in; her walks round the room go at her
    /// mover's pace.
    /// </summary>
    public static void SetWalkPace(NavAgent agent) => (agent.Speed, agent.Acceleration) = (kWalkSpeed, kWalkAcceleration);

    /// <summary>A click on her model is a tap on her while she is one of the room's idols; the navigator's is elsewhere.</summary>
    private void HearClicks(HomeActorLink link)
    {
        HomeChara chara = link.data.chara;
        chara.clickHandler += _ =>
        {
            if (!link.data.isNavi)
            {
                link.OnTap(manager.IsRepeatedTap(chara) ? HomeActorLink.Trigger.TapEx : HomeActorLink.Trigger.Tap);
            }
        };
    }

    /// <summary>
    /// Starts the navigator's graph on her model, on her own spot at the front: her talks are her own, and her graph
    /// waits for her start-up as the idols' do. It is told whether a greeting is due: not when she greeted the player
    /// in the last five hours, as the home is built again after the title or she is chosen anew.
    /// </summary>
    /// <param name="talkMasterId">The talk she opens with, as the home chose it; 0 for a greeting.</param>
    public HomeActorLink AddNavi(HomeChara chara, BehaviourGraph graph, int talkMasterId)
    {
        manager.RemoveNavi();
        chara.durationTransmissionRelease = kNaviFadeInSeconds;
        var naviData = new HomeActorManager.Data
        {
            actorId = chara.actorData.actorId,
            chara = chara,
            isNavi = true,
            positionId = HomeLocationMaster.LOCATOR_NAVI,
        };
        var link = chara.Entity.Add<HomeActorLink>();
        (link.data, link.manager) = (naviData, manager);
        link.runner = chara.Entity.Add<GraphRunner>();
        link.runner.Graph = graph;
        link.runner.Parameters.SetBool(HomeActorLink.kParamNameIsNavi, true);
        link.SetStartup(isFirst: true);

        if (link.runner.Parameters.Exists(HomeActorLink.kParamNameTalkMasterId, GraphParameterKind.Int))
        {
            link.runner.Parameters.SetInt(HomeActorLink.kParamNameTalkMasterId, talkMasterId);
        }

        link.ConnectModeController(manager.modeController);
        HearClicks(link);
        manager.SetNavi(naviData);
        manager.SetDressReaction(naviData, false);
        return link;
    }
}
