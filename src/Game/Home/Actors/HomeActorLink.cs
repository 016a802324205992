using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>Ties an idol in the room to her record, her behaviour graph and the agent that walks her.</summary>
public sealed class HomeActorLink : Component
{
    public const string kActorCtrlPath = "Home/Controller/ActorCtrl";

    public HomeActorManager.Data data { get; internal set; } = null!;

    public HomeActorManager manager { get; internal set; } = null!;

    public GraphRunner runner { get; internal set; } = null!;

    public NavAgent agent { get; internal set; } = null!;

    public enum Trigger
    {
        Startup,
        Begin,
        Tap,
        Back,
    }

    public void SendTrigger(Trigger trigger) => runner.SendTrigger(trigger.ToString());
}
